using System.Text.RegularExpressions;

namespace Velmora.Client;

// Wherever the kit takes a string, a key such as Texts.Common.Gold is translated and anything else is shown as it is.
// What a player wrote could look like a key, so it goes in through the label's `text`.
static partial class Kit
{
    const float SmallestText = 20;

    /// <summary>
    /// Heavy outlined type, from a text key or a plain text. Unsized it is as large as its text; given a size, it wraps
    /// and shrinks to stay inside.
    /// </summary>
    public static LocalizedText Label(string text = "", TextSize size = TextSize.Body, Color? color = null) =>
        Write(text, Style(size, color));

    /// <summary>Lighter type for whole sentences: it wraps at a width and grows downwards.</summary>
    public static LocalizedText Paragraph(
        string text = "",
        float width = Sizes.PopupContent,
        TextSize size = TextSize.Body,
        Color? color = null
    ) => Write(text, Style(size, color) with { Weight = 0, Outline = 0.07f, Drop = 0.05f }).Sized(width, 0);

    /// <summary>The heading of a part of a screen, between two flourishes.</summary>
    public static Flow SectionTitle(string text) => SectionTitle(Label(text, TextSize.Heading));

    /// <inheritdoc cref="SectionTitle(string)"/>
    public static Flow SectionTitle(UIText title)
    {
        var row = Row(Flourish(), title.Within(760), Flourish().Scaled(-1, 1));
        row.Padding = new(0, Space.Small, 0, 0);
        return row;

        static Picture Flourish() => Plate("flourish").Sized(210, 40);
    }

    /// <summary>An icon and a label beside it, such as a price or a prize. The icon is sized to the type.</summary>
    public static Flow Amount(string icon, UIText label) =>
        Row(Space.Tiny, Icon(icon, label.Label.Style.Size * 1.5f), label);

    /// <summary>The kit's type, for labels that stand in the world and so have sizes of their own.</summary>
    public static TextStyle Style(float size, Color? color = null) =>
        new(size)
        {
            MinSize = size * SmallestText / (float)TextSize.Body,
            Color = color ?? Palette.Text,
            Weight = 0.022f,
            Outline = 0.125f,
            OutlineColor = Palette.Ink,
            Drop = 0.08f,
        };

    static TextStyle Style(TextSize size, Color? color = null) =>
        Style((float)size, color) with
        {
            MinSize = SmallestText,
        };

    static LocalizedText Write(string text, TextStyle style)
    {
        LocalizedText label = new(style);
        label.Label.MaxWidth = Sizes.PopupContent;
        if (TextKey().IsMatch(text))
            label.Named(text).SetKey(text);
        else
            label.text = text;
        return label;
    }

    [GeneratedRegex(@"^[A-Za-z][\w-]*:[^\s:/]+$")]
    private static partial Regex TextKey();
}
