/*
 * Shows a unit being locked up and later released, while AbilityFxBase keeps a caged icon beside
 * the base in between. PlayToJailFx has a cage carry the unit's portrait to the margin, and
 * PlayOutJailFx opens a cage on the board. Both read the token's place at the call, then queue the
 * visuals and a delay that lets them finish.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Warden Clink's Lock Up: a cage carries the weakest enemy off to the margin, and later opens on the board.</summary>
sealed class AbilityFxJail : AbilityFxBase
{
    const float CarrySeconds = 0.8f;
    /// <summary>
    /// Covers the release, in which the cage shakes for 0.55 seconds and then rises for 0.35, 0.9
    /// in all.
    /// </summary>
    const float DelayAfterOut = 1;

    readonly Template<Node> psToJailFx = Fx.Loose(
        "LockUp",
        () => [Fx.Ring(Tone.Yellow), Fx.Smoke(Tone.Steel), Fx.Streaks(Tone.Yellow)]
    );

    readonly Template<FxCarrier> fxCage = new(
        "Cage",
        () => new(Tone.Yellow, Fx.Image("props/cage", 1.3f).At(0, 0.08f))
    );

    /// <summary>
    /// The parts meet at 0.55 seconds: the key slides for 0.25 and turns for 0.3, the cage stops
    /// shaking and lifts, and the shards fly. Change one of these times and the others have to
    /// follow.
    /// </summary>
    readonly Template<Node> psOutFx = Fx.Loose(
        "Release",
        () =>
            [
                Fx.Prop(
                    Fx.Image("props/cage", 1.3f),
                    Fx.Motion().Turn(0, 10, 0.55f, Ease.Shake).Then().Move(default, new(0, 1.1f), 0.35f)
                ),
                Fx.Prop(
                    Fx.Image("icons/key", 0.7f),
                    Fx.Motion().Move(new(0.9f, 0), new(0.3f, 0), 0.25f).Then().Turn(0, -90, 0.3f).Then(0.1f)
                ),
                Fx.Shards(Tone.Steel) with
                {
                    Delay = 0.55f,
                },
            ]
    );

    readonly SoundClip sfxJailClip = Sounds.Named("cage_slam");

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("chains");

    public override FxAssets Assets => new([psToJailFx, fxCage, psOutFx], [sfxJailClip, sfxActivateClip]);

    public void PlayToJailFx(TokenData tok)
    {
        // Place and portrait are taken now, since the token may have left the board by the time
        // the action plays.
        var (from, prisoner) = (PlaceOf(tok), BoardView.HeroOf(tok).Portrait);
        // The margin is on the prisoner's own side: the row it stands in gives the side of the
        // rules, which IsShownLow turns into where that side is drawn.
        var margin = View.abilsView.BaseAligner(GameView.IsShownLow(game.IsBottomRow(tok))).FirstPlace;
        View.AddAction(() =>
        {
            spawnFx(psToJailFx, from);
            spawnFx(fxCage, from).Carry(prisoner, margin, CarrySeconds);
            Play(sfxJailClip);
        });
        // Holds back what is queued next until the cage has arrived.
        View.AddDelay(CarrySeconds);
    }

    public void PlayOutJailFx(TokenData tok)
    {
        var place = PlaceOf(tok);
        View.AddAction(() =>
        {
            spawnFx(psOutFx, place);
            Play(sfxJailClip);
        });
        View.AddDelay(DelayAfterOut);
    }

    protected override Node BuildIcon(bool isLow) =>
        base.BuildIcon(isLow).Holding(Fx.Image("props/cage", 1.15f).At(0, 0.1f));
}
