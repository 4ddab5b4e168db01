/*
 * Plays the levelling of both bases' health as a timed routine: hearts fly from the bases to a
 * pair of scales, then back, and both health bars take the new value. PlayEquilibriumFx records
 * the start of the routine, and EquilibriumWaitEnd queues a wait for its end. The two share
 * isWeighing, so the wait has to be queued after the start; before it, the flag is still false and
 * nothing would be waited for.
 */
namespace Velmora.Client;

/// <summary>Judge Evenly's Balance: both bases pour their health into a pair of scales, which swing and come level.</summary>
sealed class AbilityFxEquilibrium : AbilityFx
{
    /// <summary>
    /// Time from the start to the change of the health bars. The flash and ring start 0.3 seconds
    /// earlier, at 1.2, as the hearts set off back.
    /// </summary>
    const float UpdateHpDelay = 1.5f;
    const float FlightSeconds = 0.3f;
    const float Arm = 1.25f;

    readonly Template<Node> fxEquilibrium = Fx.Loose(
        "Balance",
        () =>
            [
                Fx.Shadow(new(BaseWidth, 3.6f), UpdateHpDelay + 0.5f),
                Fx.Flash(Tone.Yellow, 5) with
                {
                    Delay = UpdateHpDelay - 0.3f,
                },
                Fx.Ring(Tone.Yellow, 6) with
                {
                    Delay = UpdateHpDelay - 0.3f,
                },
                Fx.Prop(
                    new(Swinging(), Fx.Image("props/scales-stand", 3.2f)),
                    Fx.Motion().Scale(0.3f, 1, 0.3f, Ease.OutBack).At(UpdateHpDelay + 0.5f)
                ),
            ]
    );

    readonly Template<Projectile> fxShare = Missile.Of("heart", Flight.Upright, 0.8f, Tone.Red).Lobbed(FlightSeconds);
    readonly SoundClip sfxEquilibrium = Sounds.Named("balance");
    bool isWeighing;

    public override FxAssets Assets => new([fxEquilibrium, fxShare], [sfxEquilibrium]);

    public void PlayEquilibriumFx(int newHp) => Record(() => Run(Weigh(newHp)));

    /// <summary>
    /// The limit passed along is 2 * 1.5 = 3 seconds, twice the time Weigh needs.
    /// </summary>
    public void EquilibriumWaitEnd() =>
        View.AddAction(GameView.WaitWhile(() => isWeighing, 2 * UpdateHpDelay, "the scales"));

    /// <summary>
    /// A routine stopped midway would not reach the line that clears the flag, and a later wait
    /// would then find it still set.
    /// </summary>
    public override void CleanUp() => isWeighing = false;

    static Node Swinging()
    {
        static Clip Swing(float degrees) => Fx.Motion().Turn(degrees, 0, UpdateHpDelay + 0.3f, Ease.OutElastic);
        // Each pan turns by -32 degrees while the beam that carries it turns by 32, over the same
        // time and easing. The two cancel out, so the pans hang upright while the beam swings.
        static Node Pan(float x, Tone side) =>
            Fx.Moving(Fx.Image("props/scales-pan", 1.5f, side).At(0, -0.68f), Swing(-32)).At(x, 0);

        return Fx.Moving(new(Pan(-Arm, Tone.Blue), Pan(Arm, Tone.Red), Fx.Image("props/scales-beam", 2.8f)), Swing(32))
            .At(0, 0.95f);
    }

    IEnumerator<Wait> Weigh(int newHp)
    {
        isWeighing = true;
        spawnFx(fxEquilibrium, BoardGeometry.Center);
        Play(sfxEquilibrium);
        foreach (bool isBottom in Sides)
            Projectile.Launch(fxShare, BaseOf(isBottom), PanOf(isBottom));
        // Waits 1.5 - 0.3 = 1.2 seconds, so that the flight back, another 0.3, ends exactly at
        // UpdateHpDelay.
        yield return Wait.Seconds(UpdateHpDelay - FlightSeconds);

        foreach (bool isBottom in Sides)
            Projectile.Launch(fxShare, PanOf(isBottom), BaseOf(isBottom));
        yield return Wait.Seconds(FlightSeconds);

        // Both bases get the same new value, with damage zero because this is not a hit.
        foreach (bool isBottom in Sides)
            UIScreenIngame.Instance.UpdateBaseHP(isBottom, newHp, damage: 0);
        isWeighing = false;
    }

    /// <summary>
    /// Uses the same Arm as the drawn pans, so the hearts stay on target if the scales are resized.
    /// </summary>
    static Vector3 PanOf(bool isBottom) => BoardGeometry.Center - Vector3.UnitX * Arm * Inwards(isBottom);
}
