/*
 * Parse scans a tagged text once, leaving the bare text in Plain and a list of style changes keyed
 * by position. At searches that list, so its index counts characters of Plain, not of the tagged
 * source. Literal skips the scan and records no changes.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>
/// A text with its tags taken out: <c>&lt;color="#RRGGBB"&gt;</c> and <c>&lt;link="id"&gt;</c>, each up to its closing
/// tag or the end. Whatever else stands in angle brackets is text.
/// </summary>
public sealed partial class Markup
{
    /// <summary>
    /// Starts never decrease, and each entry holds the whole state from there on, not a difference.
    /// </summary>
    readonly List<(int Start, Color? Color, string? Link)> changes = [];

    Markup(string plain) => Plain = plain;

    public string Plain { get; private set; }

    /// <summary>Wraps a text in a colour tag.</summary>
    public static string Colored(string text, Color color) => $"<color=\"{color.ToHex()}\">{text}</color>";

    internal static Markup Literal(string text) => new(text);

    internal static Markup Parse(string text)
    {
        Markup markup = new(text);
        if (text.Contains('<'))
            markup.TakeOutTags(text);
        return markup;
    }

    internal (Color? Color, string? Link) At(int index)
    {
        // Backwards, so that among several tags at one start the last wins.
        for (int i = changes.Count - 1; i >= 0; i--)
            if (changes[i].Start <= index)
                return (changes[i].Color, changes[i].Link);
        return default;
    }

    void TakeOutTags(string text)
    {
        StringBuilder plain = new();
        // Colours nest, while a new link replaces the one before; a stray closing tag only
        // vanishes from the text.
        Stack<Color> colors = new();
        string? link = null;
        int taken = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            plain.Append(text, taken, tag.Index - taken);
            taken = tag.Index + tag.Length;
            if (tag.Groups["rgb"] is { Success: true } rgb)
                colors.Push(Color.Hex(uint.Parse(rgb.ValueSpan, NumberStyles.HexNumber)));
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                link = tag.Groups["id"] is { Success: true } id ? id.Value : null;
            // If only the b of abc is coloured, entries start at 1 and 2, the second with null.
            changes.Add((plain.Length, colors.Count > 0 ? colors.Peek() : null, link));
        }
        Plain = plain.Append(text.AsSpan(taken)).ToString();
    }

    [GeneratedRegex("""<color="?#(?<rgb>[0-9A-Fa-f]{6})"?>|<link="(?<id>[^"]*)">|</color>|</link>""")]
    private static partial Regex Tag();
}
