/*
 * Hides two units under hats while cards pass between them. PlaySwapUnitsFx records one step that
 * spawns a single beam between the two places, then a hat and a card for each direction.
 * HiddenSeconds times all of it: the hats shake, the cards fly, and then the hats lift amid stars.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Switchet's Switcheroo: two top hats come down, cards fly between them, and they lift to show the swap.</summary>
sealed class AbilityFxSwapUnits : AbilityFx
{
    const float HiddenSeconds = 0.5f;

    /// <summary>
    /// The hat settles and shakes from the start. At 0.5 s it begins to rise and tilt, which takes
    /// 0.45 s, so it is done at 0.95 s.
    /// </summary>
    readonly Template<Node> psSwapUnitsPrefab = Fx.Loose(
        "TopHat",
        () =>
            [
                Fx.Smoke(Tone.Blue),
                Fx.Flash(Tone.Blue) with
                {
                    Delay = HiddenSeconds,
                },
                Fx.Burst("star", Tone.Yellow, 9, 1.1f) with
                {
                    Delay = HiddenSeconds,
                },
                Fx.Prop(
                        Fx.Image("props/top-hat", 1.45f),
                        Fx.Motion()
                            .Scale(1.3f, 1, 0.12f)
                            .Turn(0, 14, HiddenSeconds, Ease.Shake)
                            .At(HiddenSeconds)
                            .Move(default, new(0.25f, 1.1f), 0.45f)
                            .TurnTo(-30, 0.45f)
                    )
                    .At(0, 0.08f),
            ],
        copies: 2
    );

    /// <summary>
    /// Lasts 0.65 s, a little past the landing of the cards.
    /// </summary>
    readonly Template<LaserBeam> laserEffect = new("Link", () => new(Tone.Blue, 0.1f, HiddenSeconds + 0.15f));
    readonly Template<Projectile> fxCard = Missile
        .Of("card", Flight.Spins, 0.7f, Tone.Blue, "star")
        .Lobbed(HiddenSeconds);
    readonly SoundClip sfxSwapUnitsClip = Sounds.Named("swap");

    /// <summary>
    /// 0.7 s in all, which lets the hats lift for 0.2 s and ends while they are still rising.
    /// </summary>
    protected override float DelayAfter => HiddenSeconds + 0.2f;

    public override FxAssets Assets => new([psSwapUnitsPrefab, laserEffect, fxCard], [sfxSwapUnitsClip]);

    public void PlaySwapUnitsFx(TokenData enemyTank, TokenData myTank)
    {
        // Taken while recording, so the step keeps the places that the units held at this point of
        // the turn.
        var (theirs, mine) = (PlaceOf(enemyTank), PlaceOf(myTank));
        Record(() =>
        {
            // The start of the beam is brought to the depth of the projectiles. One beam serves
            // both directions, so it stays outside the loop.
            spawnFx(laserEffect, theirs with { Z = Projectile.Depth }).Emit(theirs, mine);
            // The same pair both ways round, so that each unit gets a hat and sends a card to the
            // other.
            foreach (var (from, to) in new[] { (theirs, mine), (mine, theirs) })
            {
                spawnFx(psSwapUnitsPrefab, from);
                Projectile.Launch(fxCard, from, to);
            }
            Play(sfxSwapUnitsClip);
        });
    }
}
