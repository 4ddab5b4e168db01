/*
 * Checks the hero looks against the game's tables and against each other, so that figures can be
 * told apart by name, colour and outline. The picture tests share one path: Draw renders a sprite
 * on black into a small bitmap, whose pixels are either sorted into token colours by TokenColorOf
 * or reduced to covered and uncovered in AssertDistinctShapes. The bitmaps have one size, which
 * lets two pictures be compared pixel by pixel.
 */
using SkiaSharp;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class HeroLookTests
{
    [Fact]
    public void Every_hero_of_the_tables_has_a_figure_of_its_name_and_colour() =>
        Journey.OnBareStage(game =>
        {
            Meta.EnsureLoaded();

            // Both sides are sorted before they are compared, so their order is free, but a hero
            // that is missing or listed twice on one side fails.
            Assert.Equal(
                Meta.Hero.Values.Select(hero => (hero.Id, hero.Alias, hero.Color.ToString())).Order(),
                HeroLook.Heroes.Select(look => ((int)look.Ability, look.Name, look.Color.ToString())).Order()
            );
            Assert.Equal(HeroLook.Of(AbilitiesEnum.AbilityHulk).Color, HeroLook.Giant.Color);
            Assert.DoesNotContain(HeroLook.Giant, HeroLook.Heroes);
        });

    // A player matches units by colour, so a figure that looks like another colour misleads.
    [Fact]
    public void A_figure_shows_its_own_token_colour_at_least_twice_as_much_as_any_other() =>
        Journey.OnBareStage(game =>
        {
            Assert.All(
                HeroLook.All,
                look =>
                {
                    // A lookup gives an empty group for a colour that never occurs, so its count
                    // is 0 and needs no special case.
                    var shown = Draw(game, look.Portrait).Select(TokenColorOf).ToLookup(color => color);
                    var others = Enum.GetValues<TokenColor>().Except([look.Color, TokenColor.Wild]);
                    var (own, rival) = (shown[look.Color].Count(), others.Max(color => shown[color].Count()));
                    // The bound is strict: with 500 pixels of its own, a figure passes against a
                    // rival of 249 and fails against 250.
                    Assert.True(own > 2 * rival, $"{look.Name} has {own} pixels of its colour and {rival} of another.");
                }
            );
        });

    [Fact]
    public void Any_two_figures_differ_in_silhouette() =>
        Journey.OnBareStage(game => AssertDistinctShapes(game, HeroLook.All.Select(look => look.Portrait), 0.15f));

    [Fact]
    public void Any_two_emblems_differ_in_shape() =>
        Journey.OnBareStage(game => AssertDistinctShapes(game, HeroLook.Heroes.Select(look => look.Emblem), 0.08f));

    /// <summary>Of the area that either of two sprites covers, at least a share must be covered by one alone.</summary>
    static void AssertDistinctShapes(Game game, IEnumerable<Sprite> sprites, float leastShare)
    {
        // A pixel counts as covered when it is not pure black, the colour of the backdrop.
        var shapes = sprites
            .Select(sprite =>
                (sprite.Name, Covers: Draw(game, sprite).Select(pixel => pixel != SKColors.Black).ToArray())
            )
            .ToArray();
        // TakeWhile stops at the shape itself, so each pair comes up once. If two sprites cover
        // 100 pixels each and share 90, 20 of 110 are covered by one alone, a share of 0.18. Two
        // blank sprites give 0/0, which is NaN; the negated comparison reports them as alike,
        // where a plain "less than" would let them pass.
        var alike =
            from first in shapes
            from second in shapes.TakeWhile(shape => shape != first)
            let pixels = first.Covers.Zip(second.Covers)
            let share = pixels.Count(pair => pair.First != pair.Second)
                / (float)pixels.Count(pair => pair.First || pair.Second)
            where !(share >= leastShare)
            select $"{first.Name} and {second.Name} differ by {share:P0}";
        Assert.All(alike, Assert.Fail);
    }

    /// <summary>The sprite on black, at about its size on the board.</summary>
    static SKColor[] Draw(Game game, Sprite sprite)
    {
        game.Clear();
        game.Add(new Shade(Color.Black).Fill().Holding(new Picture(sprite).Fill()));
        using var picture = SKBitmap.Decode(game.Host.Picture(72, 128));
        return picture.Pixels;
    }

    /// <summary>Wild stands for greys, skin, the outline and hues that no token has.</summary>
    static TokenColor TokenColorOf(SKColor pixel)
    {
        pixel.ToHsv(out float hue, out float saturation, out float brightness);
        // Hue runs from 0 to 360, so red needs a range at both ends. Pale or dark pixels become
        // -1, which no range takes, and fall to Wild like hues in the gaps, such as 20.
        return (saturation < 40 || brightness < 45 ? -1 : hue) switch
        {
            >= 0 and < 15 or > 340 => TokenColor.Red,
            > 30 and < 60 => TokenColor.Yellow,
            > 85 and < 160 => TokenColor.Green,
            > 190 and < 230 => TokenColor.Blue,
            _ => TokenColor.Wild,
        };
    }
}
