/*
 * Plays a unit's sacrifice in two steps. PlaySacrificeFx queues the candle ring and its sound at
 * the unit, then records the launch of the spirit towards the base, with KindleSeconds as the
 * delay. The constants tie the pictures to those steps, so changing one moves the parts that
 * depend on it.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Old Tallow's Offering: candles ring the weakest unit, and its spirit flies home to the base.</summary>
sealed class AbilityFxSacrifice : AbilityFx
{
    const int Candles = 5;
    const float KindleSeconds = 0.55f;
    /// <summary>
    /// Sets both the lob time of the spirit and DelayAfter, so the two can't drift apart.
    /// </summary>
    const float FlightSeconds = 0.45f;

    readonly Template<Node> psSacrifice = Fx.Loose(
        "Offering",
        () =>
            [
                Fx.Prop(new Picture(Art.Get("fx/glow")) { Tint = Palette.Ink }.Sized(4), Fx.Motion(1.3f)),
                Fx.Pillar(Tone.Green, 1.1f, 2.8f, KindleSeconds - 0.15f).At(0, -0.45f),
                Fx.Rise("flame", Tone.Green, seconds: 0.6f) with
                {
                    Delay = KindleSeconds - 0.2f,
                    Size = (0.3f, 0.5f),
                },
                .. Enumerable.Range(0, Candles).Select(Candle),
            ]
    );

    readonly Template<Projectile> fxSpirit = new Missile(
        Art.Get("props/wisp"),
        Flight.Upright,
        0.8f,
        Tone.Green,
        "plus"
    ).Lobbed(FlightSeconds);
    readonly SoundClip sfxSacrifice = Sounds.Named("sacrifice");

    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    /// <summary>The base heals as the spirit reaches it.</summary>
    protected override float DelayAfter => FlightSeconds;

    public override FxAssets Assets => new([psSacrifice, fxSpirit], [sfxSacrifice]);

    public void PlaySacrificeFx(TokenData tok)
    {
        // The unit and the base are looked up while the turn is recorded, but the unit's position
        // is read only as each action runs.
        var (unit, home) = (UnitAt(tok), BaseOf(game.IsBottomRow(tok)));
        View.AddAction(() =>
        {
            spawnFx(psSacrifice, unit.Node.WorldPosition);
            Play(sfxSacrifice, 0.1f);
        });
        Record(() => Projectile.Launch(fxSpirit, unit.Node.WorldPosition, home), KindleSeconds);
    }

    static Node Candle(int index)
    {
        // The last candle, index 4, starts at 0.28 s and is full size 0.2 s later, at 0.48 s,
        // before the spirit leaves at 0.55 s. With seven candles it would be 0.62 s, too late.
        float lit = index * 0.07f;
        // Steps of 72 degrees down from 90: index 0 stands at 90, index 1 at 18, index 2 at -54.
        var place = Maths.Direction(90 - 360f * index / Candles) * 0.72f;
        return Fx.Prop(
                new(Fx.Light("glow", Tone.Yellow.Base, 0.9f), Fx.Image("props/candle", 0.65f)),
                Fx.Motion(lit).Scale(0, 1, 0.2f, Ease.OutBack).At(1.4f),
                lit
            )
            .At(place.X, place.Y);
    }
}
