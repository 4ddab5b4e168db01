/*
 * Repeats a hit that carries second shot data. HandleShotHitEffects looks for that data and starts
 * StrikeAgain, which waits, shows the stings, waits for them to land and then passes the second
 * shot to the fight view like any other. The view is locked from the start of that routine until
 * the second blow is due.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Twinsting's Double Strike: two stings cross over the target, and the hit lands again.</summary>
sealed class AbilityFxCriticalHit : AbilityFx
{
    const float DelayAfterHit = 0.2f;
    /// <summary>
    /// Used for the flight of the stings, the delay of the flash and the streaks, and the wait in
    /// StrikeAgain, so that picture and blow fall together.
    /// </summary>
    const float DelayAfterFxBeforeHitAnim = 0.2f;

    readonly Template<Node> psCriticalHit = Fx.Loose(
        "DoubleStrike",
        () =>
            [
                Fx.Flash(Tone.Red, 2.6f) with
                {
                    Delay = DelayAfterFxBeforeHitAnim,
                },
                Fx.Streaks(Tone.Red, 12, 1.5f) with
                {
                    Delay = DelayAfterFxBeforeHitAnim,
                },
                Sting(-45),
                Sting(-135),
                Factor.Of("x2", Tone.Yellow),
            ]
    );

    readonly SoundClip sfxCrit = Sounds.Named("hit_critical");

    public override FxAssets Assets => new([psCriticalHit], [sfxCrit]);

    public override void HandleShotHitEffects(ShotDataWrapper shot)
    {
        // The unit's data comes before the base's, and with neither there is no second strike.
        if ((shot.UnitEffects.criticalHitShotData ?? shot.BaseEffects.criticalHitShotData) is { } second)
            Run(StrikeAgain(shot, second));
    }

    /// <summary>
    /// The needle flies along its local x axis and stops 0.15 short of the centre. The two
    /// headings, -45 and -135, are a right angle apart, which makes the cross.
    /// </summary>
    static Node Sting(float heading) =>
        Fx.Prop(
                Fx.Image("missiles/needle", 1.3f, Tone.Red),
                Fx.Motion().Move(new(-1.3f, 0), new(-0.15f, 0), DelayAfterFxBeforeHitAnim, Ease.InBack).Then(0.3f)
            )
            .Turned(heading);

    // Locked throughout, or the last shot's second blow would land in the next turn.
    IEnumerator<Wait> StrikeAgain(ShotDataWrapper first, ShotData second)
    {
        View.IncLock();
        yield return Wait.Seconds(DelayAfterHit);
        spawnFx(psCriticalHit, first.Aim);
        // On a unit the blow falls 0.4 s after the first hit. With no target unit this wait is
        // skipped, and it falls after 0.2 s.
        if (first.targetTank is not null)
            yield return Wait.Seconds(DelayAfterFxBeforeHitAnim);
        // Released ahead of the check below, so that both ways out give back the lock.
        View.DecLock();
        // A unit killed by the first hit still gets the stings, but no second blow.
        if (first.shotData.tankHit.isTargetKilled)
            yield break;
        View.fightView.HandleShot(View.fightView.Aimed(second, from: null, first.targetTank));
        Play(sfxCrit);
    }
}
