/*
 * Keeps the fixed hues of the kit and picks one by name, token colour, card rarity or role.
 * Kit.Skin hands a tone's Name to Art.Get, while labels and glows take the Light colour directly.
 * Roles such as Main return the shared instances, so altering a hue alters its roles too.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>One hue of the palette, lit from above. Coloured text takes its <paramref name="Light"/>.</summary>
/// <param name="Name">Its gradient in <c>content/art/palette.svg</c>.</param>
sealed record Tone(string Name, Color Light, Color Base, Color Dark)
{
    public static readonly Tone Red = new("red", 0xFFA08A, 0xF0453F, 0x9C1B35);
    public static readonly Tone Green = new("green", 0xB4F58A, 0x45C24F, 0x14733F);
    public static readonly Tone Blue = new("blue", 0x9BE0FF, 0x2F8DF5, 0x1C43A8);
    public static readonly Tone Yellow = new("yellow", 0xFFF3A0, 0xFFC42E, 0xC9730E);
    public static readonly Tone Violet = new("violet", 0xE2B0FF, 0x9A55F0, 0x5226A6);
    public static readonly Tone Steel = new("steel", 0xF2F5FF, 0xAEB8D6, 0x5D6690);
    public static readonly Tone Panel = new("panel", 0x5548A8, 0x3A2F82, 0x251C5C);

    /// <summary>
    /// The middle shade becomes Base; the order must stay light to dark.
    /// </summary>
    Tone(string name, uint light, uint middle, uint dark)
        : this(name, Color.Hex(light), Color.Hex(middle), Color.Hex(dark)) { }

    /// <summary>
    /// Matches case-sensitively, so "Red" throws where "red" succeeds. A new tone must also join
    /// this array to be found.
    /// </summary>
    public static Tone Named(string name) =>
        Array.Find([Red, Green, Blue, Yellow, Violet, Steel, Panel], tone => tone.Name == name)
        ?? throw new KeyNotFoundException($"There is no tone \"{name}\".");

    /// <summary>
    /// A colour without its own arm silently becomes Violet.
    /// </summary>
    public static Tone Of(TokenColor color) =>
        color switch
        {
            TokenColor.Red => Red,
            TokenColor.Green => Green,
            TokenColor.Blue => Blue,
            TokenColor.Yellow => Yellow,
            _ => Violet,
        };

    /// <summary>
    /// Rarities other than Legendary and Rare fall to Steel.
    /// </summary>
    public static Tone Of(CardRarity rarity) =>
        rarity switch
        {
            CardRarity.Legendary => Violet,
            CardRarity.Rare => Yellow,
            _ => Steel,
        };

    /// <summary>The one thing that a screen is for.</summary>
    public static Tone Main => Yellow;

    /// <summary>Yes, claim, buy, ready.</summary>
    public static Tone Confirm => Green;

    /// <summary>
    /// Kit.Header's back button wears this.
    /// </summary>
    public static Tone Neutral => Blue;

    /// <summary>No, leave, surrender.</summary>
    public static Tone Danger => Red;
}
