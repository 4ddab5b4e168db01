namespace Velmora.Client;

/// <summary>The mirror around a unit: it sways, and spins when it throws a shot back.</summary>
sealed class ReflectionShield : Component
{
    const string Idle = "ReflectionAnim";
    const string Reflecting = "ReflectionAnim2";

    readonly ClipPlayer anim;

    public ReflectionShield() =>
        anim = ClipPlayer.Auto(
            Clip.Named(Idle).Turn(0, 0, 0).Scale(1, 1.06f, 1.4f, Ease.ThereAndBack).Loop(),
            Clip.Named(Reflecting).Turn(0, -360, 0.55f).Scale(1, 1.45f, 0.55f, Ease.ThereAndBack).Then().Call(PlayIdle)
        );

    public void PlayReflection() => anim.Restart(Reflecting);

    protected override Node Layout() => new(anim.Holding(Fx.Image("marks/mirror", 1.3f)));

    void PlayIdle() => anim.Restart(Idle);
}
