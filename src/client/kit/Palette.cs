namespace Velmora.Client;

/// <summary>The colours that belong to no <see cref="Tone"/>.</summary>
static class Palette
{
    /// <summary>The one dark outline, and the ground of bars and counters.</summary>
    public static readonly Color Ink = Color.Hex(0x150F2E);

    public static readonly Color Text = Color.White;

    /// <summary>Text of second rank: hints, captions, dates.</summary>
    public static readonly Color Muted = Color.Hex(0xC4BDF2);

    /// <summary>What lies over the screen beneath a popup or a tutorial's pointer.</summary>
    public static readonly Color Dim = Color.Hex(0x0C0920, 0.78f);

    /// <summary>A price that the player cannot pay.</summary>
    public static Color clrNotEnoughCurrency => Tone.Red.Base;
}
