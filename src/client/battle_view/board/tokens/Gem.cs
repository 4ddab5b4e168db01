/*
 * Layout stacks glow, stone and emblem once; Show then changes only their sprites, size, tint and
 * visibility, so the same object can display another token at each call.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The look of a token that is no unit: a cut stone, or a medal with its ability's emblem.</summary>
sealed class Gem : Component
{
    const float StoneSize = 0.84f;
    const float MedalSize = 0.96f;

    /// <summary>
    /// Indexed by a token's colour number, so the order matters and a number outside 0 to 4 throws,
    /// even for a wild token.
    /// </summary>
    static readonly Tone[] Tones = [Tone.Red, Tone.Green, Tone.Blue, Tone.Yellow, Tone.Steel];
    static readonly Clip Pulse = Clip.Named("Pulse").Scale(1, 1.18f, 1.6f, Ease.ThereAndBack).Loop();

    readonly Picture stone = new();
    readonly Picture emblem = new();
    readonly Picture glow = new(Art.Get("fx/glow")) { Blend = Blend.Additive };

    public static Tone ToneOf(int color) => Tones[color];

    public void Show(TokenData token)
    {
        var tone = ToneOf(token.color);
        // Special is tested before wild: a token that is both gets the medal, but its glow takes
        // the wild tint.
        stone.Sprite =
            token.isSpecial ? Art.Get("tokens/special", tone.Name)
            : token.IsWild ? Art.Get("tokens/wild")
            : Art.Get($"tokens/{tone.Name}");
        stone.Sized(token.isSpecial ? MedalSize : StoneSize);
        // Null clears the emblem of a special token shown earlier.
        emblem.Sprite = token.isSpecial ? BoardView.HeroOr(token.specialAbility, token.color).Emblem : null;
        glow.Node.Active = token.isSpecial || token.IsWild;
        glow.Tint = token.IsWild ? Color.White.WithAlpha(0.35f) : Tone.Yellow.Light.WithAlpha(0.6f);
    }

    protected override Node Layout() =>
        new(
            glow.Sized(1.4f).Depth(0.4f).With(ClipPlayer.Auto(Pulse)),
            stone,
            emblem.Sized(0.6f * MedalSize).At(0, 0.01f)
        );
}
