/*
 * Drains life from struck units and sends it on to the healed ones. PlayStealHealthStealFx is
 * called for each drained unit and adds its lantern's place to the lanterns list;
 * PlayStealHealthHealFx then takes the whole list, empties it, launches hearts from those places
 * and feeds the units that receive them. The steal calls must come first, since the hearts need at
 * least one lantern to start from.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Siphonia's Life Drain: a lantern draws the life out of each enemy, and it flies to her own units.</summary>
sealed class AbilityFxStealHealth : AbilityFx
{
    /// <summary>
    /// Waited out once, in the heal call, after all the steals of the turn.
    /// </summary>
    const float DelayAfterTankSteal = 0.55f;
    const float DelayAfterTankHeal = 0.5f;
    const float RestSeconds = 0.3f;

    /// <summary>Beside the unit, since the damage is written above it.</summary>
    static readonly Vector3 LanternPlace = new(-0.7f, 0.35f, 0);

    /// <summary>
    /// The drops head 140 to 165 degrees, around the direction of the lantern at about 153, and at
    /// speed 2 for 0.4 s they cover 0.8 units, close to its distance of 0.78. Move LanternPlace and
    /// these need to follow. The lantern shakes for 0.85 s, so it is still there when the hearts
    /// leave at 0.55 s.
    /// </summary>
    readonly Template<Node> psTankEffectSteal = Fx.Loose(
        "Drain",
        () =>
            [
                Fx.ClosingRing(Tone.Green),
                Fx.Rise("drop", Tone.Red) with
                {
                    Heading = (140, 165),
                    Area = new(0.3f),
                    Rate = 26,
                    Life = 0.4f,
                    Speed = 2,
                    Color = Tone.Red.Base,
                    EndColor = Tone.Green.Light,
                },
                Fx.Prop(
                        new(Fx.Light("glow", Tone.Green.Base, 1.6f), Fx.Image("props/lantern", 0.95f)),
                        Fx.Motion()
                            .Scale(0.3f, 1, 0.2f, Ease.OutBack)
                            .Turn(0, 20, DelayAfterTankSteal + 0.3f, Ease.Shake)
                    )
                    .At(LanternPlace.X, LanternPlace.Y),
            ],
        copies: 3
    );

    readonly Template<Node> psTankEffectHeal = Fx.Loose(
        "Fed",
        () => [Fx.Flash(Tone.Green), Fx.Rise("plus", Tone.Green).Showing("missiles/heart", Tone.Green)],
        copies: 3
    );

    readonly Template<Projectile> fxLife = Missile
        .Of("heart", Flight.Upright, 0.55f, Tone.Green)
        .Lobbed(DelayAfterTankHeal);
    readonly SoundClip sfxDrain = Sounds.Named("drain");
    readonly SoundClip sfxFed = Sounds.Named("regenerate");

    /// <summary>The lanterns that have been filled in this turn, as far as it is recorded.</summary>
    readonly List<Vector3> lanterns = [];

    public override FxAssets Assets => new([psTankEffectSteal, psTankEffectHeal, fxLife], [sfxDrain, sfxFed]);

    public void PlayStealHealthStealFx(TokenData tok)
    {
        var place = PlaceOf(tok);
        lanterns.Add(place + LanternPlace);
        Strike(place, psTankEffectSteal, sfxDrain);
    }

    public void PlayStealHealthHealFx(IReadOnlyList<TokenData> toksList)
    {
        // Copied before the list is cleared, and cleared before the early return, so that no
        // lantern is left over for the next turn even when nobody is healed.
        Vector3[] sources = [.. lanterns];
        lanterns.Clear();
        View.AddDelay(DelayAfterTankSteal);
        // The drain has had its wait by now. Returning here also keeps the remainder below from
        // dividing by zero.
        if (toksList.Count == 0)
            return;

        // Every lantern gives and every unit receives, whichever are the more.
        for (int i = 0; i < Math.Max(sources.Length, toksList.Count); i++)
        {
            // The shorter list is gone round again. With 3 lanterns and 2 units, the third heart
            // flies from lantern 2 to unit 0; with 1 lantern and 3 units, all three leave lantern
            // 0.
            var (from, to) = (sources[i % sources.Length], PlaceOf(toksList[i % toksList.Count]));
            View.AddAction(() => Projectile.Launch(fxLife, from, to));
        }
        // Equal to the lob time of fxLife, so the units are fed as the hearts land.
        View.AddDelay(DelayAfterTankHeal);
        foreach (var token in toksList)
            Feed(token);
        View.AddDelay(RestSeconds);
    }

    void Feed(TokenData token)
    {
        // Health and armour are copied now, because the token may have changed again by the time
        // the recorded step runs.
        var (unit, hp, armor) = (UnitAt(token), token.healthPoints, token.armor);
        Record(() =>
        {
            spawnFx(psTankEffectHeal, unit);
            unit.UpdateInfo(hp, armor);
            Play(sfxFed);
        });
    }
}
