/*
 * Carries a charmed unit to the other half in three steps. PlayStealUnitFx queues the charm on the
 * unit, then, given CharmSeconds as the delay, hides the unit and sends a carpet off with its
 * portrait, and last records a puff of smoke at the landing place. The places and the portrait are
 * taken up front, so the steps do not look the tokens up again.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Zafiri's Beguile: the strongest enemy falls in love, and rides a carpet to the other half.</summary>
sealed class AbilityFxStealUnit : AbilityFx
{
    /// <summary>
    /// The ring closes in this time, while the hearts draw in for 0.1 s longer and so run on under
    /// the first puff.
    /// </summary>
    const float CharmSeconds = 0.5f;
    const float DelayBeforeShowFx = 0.65f;

    readonly Template<Node> psCharm = Fx.Loose(
        "Beguile",
        () =>
            [
                Fx.ClosingRing(Tone.Violet, 2.6f, CharmSeconds),
                Fx.Prop(
                    Fx.Orbit(() => Fx.Image("missiles/heart", 0.45f, Tone.Red), 5, 0.7f, 1),
                    Fx.Motion().Scale(1.8f, 0.8f, CharmSeconds + 0.1f)
                ),
            ]
    );

    /// <summary>
    /// Spawned twice in a play, where the ride starts and where it ends.
    /// </summary>
    readonly Template<Node> psPuff = Fx.Loose(
        "LampSmoke",
        () => [Fx.Smoke(Tone.Violet, 9, 0.8f), Fx.Flash(Tone.Violet), Fx.Burst("star", Tone.Yellow, 9, 1.2f)],
        copies: 2
    );

    readonly Template<FxCarrier> fxCarpet = new(
        "Carpet",
        () => new(Tone.Violet, Fx.Image("props/carpet", 1.6f).At(0, -0.5f).Depth(0.05f))
    );
    readonly SoundClip sfxCharm = Sounds.Named("magic_cast");
    readonly SoundClip sfxStealUnit = Sounds.Named("teleport");

    public override FxAssets Assets => new([psCharm, psPuff, fxCarpet], [sfxCharm, sfxStealUnit]);

    public void PlayStealUnitFx(TokenData stolenTok, TokenData targetTok)
    {
        var (unit, from, to) = (UnitAt(stolenTok), PlaceOf(stolenTok), PlaceOf(targetTok));
        var rider = BoardView.HeroOf(stolenTok).Portrait;
        // Comes before the charm, which is spawned at a fixed place and would miss a unit still on
        // the move.
        View.boardView.WaitMovingEnd();
        View.AddAction(() =>
        {
            spawnFx(psCharm, from);
            Play(sfxCharm);
        });
        View.AddAction(
            () =>
            {
                // Hidden in the same action that spawns the smoke and the carpet, so the unit and
                // the portrait of it are not seen side by side.
                unit.HideVisuals();
                spawnFx(psPuff, from);
                spawnFx(fxCarpet, from).Carry(rider, to, DelayBeforeShowFx);
                Play(sfxStealUnit);
            },
            CharmSeconds
        );
        // The delay equals the time given to the carpet, so this puff covers its arrival.
        Record(() => spawnFx(psPuff, to), DelayBeforeShowFx);
    }
}
