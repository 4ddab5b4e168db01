/*
 * Throws a unit's own portrait at the aim of a shot. PlaySelfSacrificeFx finds the unit and the
 * aim, then records Hurl, which hides the unit and launches its portrait as an awaited missile.
 * Impact receives the shot when that missile lands.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Popfin's Last Hurrah: a unit is shot out of its cell, and tumbles into the enemy base.</summary>
sealed class AbilityFxSelfSacrifice : AbilityFx
{
    /// <summary>
    /// One missile template per hero, made on first use because the portrait is known only from the
    /// unit, and kept for later throws.
    /// </summary>
    readonly Dictionary<HeroLook, Template<Projectile>> tumblers = [];

    readonly Template<Node> psSelfSacrifice = Fx.Loose("LiftOff", () => Blast.Of(Tone.Red, 0.8f));

    readonly Template<Node> psSelfSacrificeExplosion = Fx.Loose("LastHurrah", () => Blast.Of(Tone.Red, 1.8f));
    readonly SoundClip sfxSelfSacrUsed = Sounds.Named("attack_launcher");
    readonly SoundClip sfxSelfSacrHit = Sounds.Named("explosion_huge");

    protected override float DelayAfter => 0.2f;

    public override FxAssets Assets =>
        new([psSelfSacrifice, psSelfSacrificeExplosion], [sfxSelfSacrUsed, sfxSelfSacrHit]);

    public void PlaySelfSacrificeFx(TokenData tok, ShotData shotData)
    {
        var (unit, shot) = (UnitAt(tok), View.fightView.Aimed(shotData));
        Record(() => Hurl(unit, shot));
    }

    void Hurl(TokenTank unit, ShotDataWrapper shot)
    {
        // The hero and the position are read before the unit is hidden, as both come from the unit
        // itself.
        var (hero, from) = (unit.tankVisual.Figure.Hero, unit.Node.WorldPosition);
        if (!tumblers.TryGetValue(hero, out var tumbler))
            tumblers[hero] = tumbler = new Missile(hero.Portrait, Flight.Spins, 1.1f, Tone.Red, "flame").Lobbed(0.8f);
        unit.HideVisuals();
        spawnFx(psSelfSacrifice, from);
        Play(sfxSelfSacrUsed);
        Projectile.LaunchAwaited(tumbler, from, shot.Aim, () => Impact(shot, psSelfSacrificeExplosion, sfxSelfSacrHit));
    }
}
