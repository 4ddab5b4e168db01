/*
 * Sends one fist from each point of a move's path towards a single aim.
 * PlayAdditionalMatchDamageFx works out the places and the aim first, and gives Record a closure
 * that holds them. Throw then launches the fists, and the last one calls Land, which passes the
 * shot to the fight view.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Onetwo Tam's Follow-Up: every token of a path turns into a fist, and all fly at one target.</summary>
sealed class AbilityFxAdditionalMatchDamage : AbilityFx
{
    readonly Template<Projectile> fxMatchDamageBullet = Missile
        .Of("fist", Flight.Points, 0.8f, Tone.Red, "star")
        .Straight(13);

    readonly Template<Node> psHitEffect = Fx.Loose(
        "Punch",
        () =>
            [
                Fx.Flash(Tone.Red),
                Fx.Ring(Tone.Red),
                Fx.Streaks(Tone.Yellow),
                Fx.Shards(Tone.Yellow, 7).Showing("missiles/star", Tone.Yellow),
            ]
    );

    readonly SoundClip sfxAttackClip = Sounds.Named("dash");
    readonly SoundClip sfxHit = Sounds.Named("hit_blunt");

    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityRandomMatch;

    protected override float DelayAfter => 0.2f;

    public override FxAssets Assets => new([fxMatchDamageBullet, psHitEffect], [sfxAttackClip, sfxHit]);

    public void PlayAdditionalMatchDamageFx(Move move, ShotData shotData)
    {
        // The path needs at least one point, because Throw slices off the last place.
        Vector3[] places = [.. move.points.Select(PlaceOf)];
        var shot = View.fightView.Aimed(shotData);
        Record(() => Throw(places, shot));
    }

    void Throw(Vector3[] places, ShotDataWrapper shot)
    {
        Play(sfxAttackClip);
        // With four places, three fists fly from here and the fourth is awaited; with one, this
        // loop is empty. The hit hangs on the awaited fist alone, so the shot is handled once.
        foreach (var place in places[..^1])
            Projectile.Launch(fxMatchDamageBullet, place, shot.Aim);
        Projectile.LaunchAwaited(fxMatchDamageBullet, places[^1], shot.Aim, () => Land(shot));
    }

    void Land(ShotDataWrapper shot)
    {
        View.fightView.HandleShot(shot);
        spawnFx(psHitEffect, shot.Aim);
        Play(sfxHit);
    }
}
