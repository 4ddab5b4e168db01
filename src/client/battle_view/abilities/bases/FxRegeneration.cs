namespace Velmora.Client;

/// <summary>The sapling that stands beside a base while that regenerates, and shoots up with each heal.</summary>
/// <param name="isLow">It serves the base at the bottom of the screen.</param>
sealed class FxRegeneration(bool isLow) : Component
{
    const string Idle = "PillIdle";
    const string Use = "PillUse";

    /// <summary>From the middle of the base: in the right margin, as the icons have the left one.</summary>
    static readonly Vector2 Place = new(3.15f, 1.1f);

    readonly ClipPlayer anim = new(Clip.Named(Idle).Turn(-4, 4, 1.8f, Ease.ThereAndBack).Loop());

    public void Init()
    {
        Node.Active = true;
        anim.SkipToEnd(Use);
        anim.Play(Idle);
    }

    public void Regen() => anim.Restart(Use);

    protected override Node Layout()
    {
        anim.Add(
            Clip.Named(Use)
                .Scale(Vector2.One, new(1.25f, 1.6f), 0.45f, Ease.ThereAndBack)
                .Then()
                .Call(() => anim.Play(Idle))
        );
        var spot = BoardGeometry.BaseTarget(isLow).XY() + Place * new Vector2(1, isLow ? 1 : -1);
        return new Node(
            Fx.Halo(Tone.Green, 1.8f),
            Fx.Ring(Tone.Green),
            Fx.Moving(
                anim.Holding(Fx.Image("props/sapling", 1.1f, isLow ? Tone.Blue : Tone.Red)),
                Fx.Motion().Scale(0, 1, 0.35f, Ease.OutBack)
            ),
            Fx.Aura("plus", Tone.Green)
        )
            .At(spot.X, spot.Y)
            .Depth(Fx.Depth)
            .Hidden();
    }
}
