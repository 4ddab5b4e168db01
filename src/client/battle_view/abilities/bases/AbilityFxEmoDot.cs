/*
 * Shows poison damage to a base: a flask is lobbed from the effect's icon to the base, where it
 * bursts and the shot is handed to the fight view. AbilityFxBase shows and hides the icon itself;
 * PlayEmoDotDamage only queues the throw and then the burst.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bilewart's Slow Poison: before each fight a flask leaves the icon and bursts over the base.</summary>
sealed class AbilityFxEmoDot : AbilityFxBase
{
    /// <summary>
    /// Used both for the lob and for recording the burst, so that the damage shows as the flask
    /// arrives. The two uses must keep the same value.
    /// </summary>
    const float FlightSeconds = 0.4f;

    readonly Template<Projectile> fxFlask = new Missile(
        Art.Get("props/flask"),
        Flight.Spins,
        0.9f,
        Tone.Violet,
        "drop"
    ).Lobbed(FlightSeconds);

    readonly Template<Node> fxEmoDot = Fx.Loose(
        "Poison",
        () =>
            [
                Fx.Wash(Tone.Violet, new(BaseWidth, 1.1f), 0.9f),
                Fx.Smoke(Tone.Violet, 10, 1) with
                {
                    Area = new(3, 0),
                },
                Fx.Rise("bubble", Tone.Green, BaseWidth, 0.6f) with
                {
                    Rate = 30,
                    Size = (0.3f, 0.55f),
                },
                Fx.Shards(Tone.Green, 12, "drop"),
            ]
    );

    readonly SoundClip sfxEmoDotClip = Sounds.Named("poison");

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("curse");

    protected override float DelayAfter => 0.3f;

    public override FxAssets Assets => new([fxFlask, fxEmoDot], [sfxEmoDotClip, sfxActivateClip]);

    public void PlayEmoDotDamage(ShotData shotData)
    {
        // The shot is aimed at the call, and the burst later passes that result to HandleShot.
        var (hit, isBottom) = (View.fightView.Aimed(shotData), shotData.baseHit.isBottomBase);
        // The icon's position is read when the action plays, because the row beside the base may
        // have moved the icon since the call.
        View.AddAction(() => Projectile.Launch(fxFlask, IconOf(isBottom).WorldPosition, BeforeBase(isBottom)));
        Record(
            () =>
            {
                spawnFx(fxEmoDot, BeforeBase(isBottom));
                View.fightView.HandleShot(hit);
                Play(sfxEmoDotClip);
            },
            FlightSeconds
        );
    }

    protected override Node BuildIcon(bool isLow) => base.BuildIcon(isLow).Holding(Fx.Aura("bubble", Tone.Green));
}
