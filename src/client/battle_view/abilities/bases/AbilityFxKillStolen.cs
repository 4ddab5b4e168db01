/*
 * Shows a stolen unit being struck down by the effect of the side it was taken from. AbilityFxBase
 * raises the sword over the owner's half through Cast and keeps the icon. PlayKillStolenFx then
 * waits for the board to settle, fires a beam from that icon to the unit, drops a sword on it and
 * delays the queue until the blade lands.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Oathmane's Oathbound: a sword is raised over his half, and falls on the unit that breaks its oath.</summary>
sealed class AbilityFxKillStolen : AbilityFxBase
{
    /// <summary>
    /// The moment of impact, shared by the whole strike: the ring closes and the sword falls for
    /// 0.5 seconds, the streaks start then, and the beam is built with the same length.
    /// </summary>
    const float DelayAfterPsBeforeKill = 0.5f;

    readonly Template<Node> psOath = Fx.Loose(
        "Oath",
        () =>
            [
                Fx.Prop(
                    new(
                        Fx.Spinning(Fx.Light("rays", Tone.Yellow.Base, 4.5f), 6),
                        Fx.Image("props/greatsword", 2.6f).Turned(180)
                    ),
                    Fx.Motion().Move(new(0, -1), default, 0.35f, Ease.OutBack).Scale(0.4f, 1, 0.35f).Then(0.55f)
                ),
            ]
    );

    readonly Template<Node> psKillStolen = Fx.Loose(
        "Judgement",
        () =>
            [
                Fx.ClosingRing(Tone.Yellow, 2.6f, DelayAfterPsBeforeKill),
                Fx.Pillar(Tone.Yellow, 1.2f, 4, DelayAfterPsBeforeKill - 0.1f).At(0, -0.45f),
                Fx.Prop(
                    Fx.Image("props/greatsword", 1.9f).At(0, 0.6f),
                    Fx.Motion().Move(new(0, 1.3f), default, DelayAfterPsBeforeKill, Ease.InBack).Then(0.5f)
                ),
                Fx.Streaks(Tone.Yellow, 14, 1.6f) with
                {
                    Delay = DelayAfterPsBeforeKill,
                },
            ]
    );

    readonly Template<LaserBeam> fxAccusation = new("Accusation", () => new(Tone.Yellow, 0.1f, DelayAfterPsBeforeKill));
    readonly SoundClip sfxLasersClip = Sounds.Named("laser_beam");
    readonly SoundClip sfxKill = Sounds.Named("execute");

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("magic_cast");

    protected override Template<Node> Cast => psOath;

    public override FxAssets Assets =>
        new([psOath, psKillStolen, fxAccusation], [sfxLasersClip, sfxKill, sfxActivateClip]);

    public void PlayKillStolenFx(TokenData token)
    {
        // The unit stands in the thief's half, so its owner is the opposite side. For a token in
        // the bottom row isOwnerBottom is false, and the beam starts at the top side's icon.
        var (unit, isOwnerBottom) = (TokenAt(token), !game.IsBottomRow(token));
        // The thief's half may still be refilling around its prize.
        View.boardView.WaitMovingEnd();
        // Must be queued after the wait above. The position is read inside the action for the same
        // reason: at the call the unit may still be on its way to its cell.
        View.AddAction(() =>
        {
            var place = unit.Node.WorldPosition;
            spawnFx(psKillStolen, place).Scaled(1, Inwards(!isOwnerBottom));
            spawnFx(fxAccusation, place with { Z = Projectile.Depth }).Emit(IconOf(isOwnerBottom).WorldPosition, place);
            Play(sfxLasersClip);
            // Starts at 0.5 - 0.1 = 0.4 seconds, just ahead of the impact.
            Play(sfxKill, DelayAfterPsBeforeKill - 0.1f);
        });
        // Keeps later steps, such as the unit's removal, from showing before the sword has landed.
        View.AddDelay(DelayAfterPsBeforeKill);
    }
}
