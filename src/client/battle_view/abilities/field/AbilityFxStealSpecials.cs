/*
 * Reels stolen ability tokens across the board. PlayStealSpecialsFx pairs the two lists by index,
 * queues a mask and a grapple carrying the hero's medal for each pair, waits for the flight once,
 * then strikes every landing place with the loot effect. DelayAfterUp is both the time given to
 * the carrier and that wait, which keeps the landing and the loot together.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Filchy's Grand Heist: a grapple snatches each enemy ability token and reels it in.</summary>
sealed class AbilityFxStealSpecials : AbilityFx
{
    const float DelayAfterUp = 0.65f;

    /// <summary>
    /// The mask grows for 0.25 s and then shakes for 0.6 s, so it outlasts the 0.65 s flight of the
    /// grapple.
    /// </summary>
    readonly Template<Node> psStealSpecialsUpPrefab = Fx.Loose(
        "Snatch",
        () =>
            [
                Fx.Streaks(Tone.Yellow),
                Fx.Prop(
                    Fx.Image("props/mask", 1.1f),
                    Fx.Motion().Scale(0, 1, 0.25f, Ease.OutBack).Then().Turn(0, 14, 0.6f, Ease.Shake)
                ),
            ],
        copies: 2
    );

    readonly Template<Node> psStealSpecialsDownPrefab = Fx.Loose(
        "Loot",
        () => [Fx.Flash(Tone.Yellow), Fx.Ring(Tone.Yellow), Fx.Shards(Tone.Yellow, 8).Showing("icons/gold")],
        copies: 2
    );

    readonly Template<FxCarrier> fxGrapple = new(
        "Grapple",
        () => new(Tone.Yellow, Fx.Image("props/grapple", 1.25f).At(0, 0.3f)) { HasRope = true }
    )
    {
        PoolInitialCount = 2,
    };
    readonly SoundClip sfxStealSpecials = Sounds.Named("steal");
    readonly SoundClip sfxLoot = Sounds.Named("bribe");

    public override FxAssets Assets =>
        new([psStealSpecialsUpPrefab, psStealSpecialsDownPrefab, fxGrapple], [sfxStealSpecials, sfxLoot]);

    /// <summary>The tokens that land and those that were taken answer to each other by their place in the lists.</summary>
    public void PlayStealSpecialsFx(IReadOnlyList<TokenData> abilToks, IReadOnlyList<TokenData> targetToks)
    {
        // Made into a list because it is used twice, for the flights and for the landings.
        var landings = targetToks.Select(PlaceOf).ToList();
        // Zip stops at the shorter list, so a token without a partner gets no grapple. The loop at
        // the end still strikes all the landings.
        foreach (var (special, to) in abilToks.Zip(landings))
        {
            // Place and medal are taken while recording, and each action keeps its own pair.
            var (from, medal) = (PlaceOf(special), BoardView.HeroOr(special.specialAbility, special.color).Medal);
            View.AddAction(() =>
            {
                spawnFx(psStealSpecialsUpPrefab, from);
                spawnFx(fxGrapple, from).Carry(medal, to, DelayAfterUp);
                Play(sfxStealSpecials);
            });
        }
        // Outside the loop, so that the grapples fly together rather than one after another.
        View.AddDelay(DelayAfterUp);
        foreach (var place in landings)
            Strike(place, psStealSpecialsDownPrefab, sfxLoot);
    }
}
