/*
 * Checks the game's SVG pictures for references by id that do not lead to exactly one element, and
 * the chests for layers of unequal size. The reference test reads the completed source text, while
 * the chest test compares the sizes of the loaded pictures.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Velmora.Client;

namespace Velmora.Journeys;

/// <summary>Slips in a hand-edited picture that would otherwise show only as a hole or a wrong colour.</summary>
public sealed partial class ArtContentTests
{
    [Fact]
    public void Every_reference_in_a_picture_finds_exactly_one_definition()
    {
        var pictures = Art.Under("").Where(path => path != "palette").ToList();

        Assert.NotEmpty(pictures);
        Assert.All(pictures, path => Assert.Empty(UnsoundReferences(Art.Complete(Art.Source(path)))));
    }

    [Fact]
    public void The_layers_of_a_chest_share_one_frame()
    {
        // Cutting at the last hyphen turns body, lid and open into one name, which Distinct then
        // keeps once.
        var chests = Art.Under("chests/").Select(path => path[..path.LastIndexOf('-')]).Distinct().ToList();

        Assert.Equal(18, chests.Count);
        Assert.All(
            chests,
            chest =>
            {
                var frame = Art.Get($"{chest}-body").Size;
                Assert.Equal(frame, Art.Get($"{chest}-lid").Size);
                Assert.Equal(frame, Art.Get($"{chest}-open").Size);
            }
        );
    }

    static IEnumerable<string> UnsoundReferences(string svg)
    {
        // A missing id yields an empty group, so none and two both differ from 1.
        var definitions = XElement.Parse(svg).Descendants().ToLookup(element => (string?)element.Attribute("id"));
        return Reference()
            .Matches(svg)
            .Select(match => match.Groups[1].Value)
            .Where(id => definitions[id].Count() != 1);
    }

    [GeneratedRegex("""(?:url\(|href=")#([\w-]+)""")]
    private static partial Regex Reference();
}
