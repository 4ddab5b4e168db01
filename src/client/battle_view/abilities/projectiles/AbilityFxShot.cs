using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Gunnabel's Cannonball: a salvo of three is lobbed at the enemy base.</summary>
sealed class AbilityFxShot : AbilityFx
{
    /// <summary>Between the places where the balls land, in cells.</summary>
    const float Spread = 1.2f;

    readonly Template<Projectile> fxShot = Missile.Of("ball", Flight.Spins, 0.75f, Tone.Yellow, "smoke").Lobbed(0.65f);

    readonly Template<Node> psSalvo = Fx.Loose(
        "Salvo",
        () => [Fx.Smoke(Tone.Steel, 9, 1), Fx.Flash(Tone.Yellow, 3), Fx.Streaks(Tone.Yellow)]
    );

    readonly Template<Node> psBaseHit = Fx.Loose("SalvoHit", () => Blast.Of(Tone.Yellow, 1), copies: 3);
    readonly SoundClip sfxBaseShot = Sounds.Named("attack_cannon");
    readonly SoundClip sfxBaseHit = Sounds.Named("explosion");

    protected override float DelayAfter => 0.15f;

    public override FxAssets Assets => new([fxShot, psSalvo, psBaseHit], [sfxBaseShot, sfxBaseHit]);

    public void PlayBaseShotFx(TokenData tok, ShotData shotData)
    {
        var (from, shot) = (PlaceOf(tok.Position), View.fightView.Aimed(shotData));
        Record(() => Fire(from, shot));
    }

    void Fire(Vector3 from, ShotDataWrapper shot)
    {
        spawnFx(psSalvo, from);
        Play(sfxBaseShot);
        // The ball on the left carries the hit; the other two only burst where they fall.
        var left = shot.Aim - Vector3.UnitX * Spread;
        Projectile.LaunchAwaited(fxShot, from, left, () => Impact(shot, psBaseHit, sfxBaseHit, at: left));
        foreach (float aside in (float[])[0, Spread])
        {
            var place = shot.Aim + Vector3.UnitX * aside;
            Projectile.Launch(fxShot, from, place, () => spawnFx(psBaseHit, place));
        }
    }
}
