namespace Velmora.Client;

/// <summary>
/// The ball of light that a path's tokens melt into. It falls with the refill and bursts when its unit is born, so that
/// the eye can follow a move to its result.
/// </summary>
sealed class UnitSeed : TokenObject
{
    public static readonly Template<TokenObject> Template = new("UnitSeed", () => new UnitSeed());

    static readonly Clip Throb = Clip.Named("Throb").Scale(1, 1.2f, 0.36f, Ease.ThereAndBack).Loop();
    static readonly Clip Spin = Clip.Named("Spin").Turn(0, -360, 2.4f, Ease.Linear).Loop();

    readonly Picture aura = new(Art.Get("fx/glow")) { Blend = Blend.Additive };
    readonly Picture rays = new(Art.Get("fx/rays")) { Blend = Blend.Additive };
    readonly Picture ball = new();

    public UnitSeed() =>
        visualContainer.Holding(
            aura.Sized(1.7f),
            rays.Sized(1.6f).With(ClipPlayer.Auto(Spin)),
            ball.Sized(0.62f).With(ClipPlayer.Auto(Throb))
        );

    /// <summary>Appears, and draws in those of the tokens that have only just been matched.</summary>
    public void Gather(IEnumerable<TokenObject> tokens)
    {
        foreach (var token in tokens.Where(token => token.WasJustMatched))
            token.FlyInto(Node.Position);
        Reveal();
        Appear(delay: 0.1f);
    }

    // The marks on its data are the coming unit's.
    protected override TokenEffects CreateEffects() => new(this) { ShowsMarks = false };

    protected override void BuildVisual(bool instant)
    {
        var tone = Gem.ToneOf(color);
        (aura.Tint, rays.Tint, ball.Sprite) = (tone.Base, tone.Light, Art.Get("tokens/seed", tone.Name));
    }
}
