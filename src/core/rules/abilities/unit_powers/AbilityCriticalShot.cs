namespace Velmora.GameEngineM3;

/// <summary>The new unit's shot strikes twice in this turn.</summary>
public sealed class AbilityCriticalShot() : AbstractAbilityTankEffect<TankEffectCriticalHit>(usages: 1)
{
    /// <summary>The second blow, as a share of the first, rounded down.</summary>
    public const float DamageMultiplier = 1f;
}

/// <summary>Repeats its unit's hit, even on a target that the first blow killed.</summary>
public sealed class TankEffectCriticalHit : AbstractTankEffect
{
    internal override void OnDealtDamage(TokenData target, ShotData shotData) =>
        shotData.tankHit.effects.criticalHitShotData = game.tankFight.HitTankOrBase(
            target,
            Repeat(shotData.tankHit.dealtDamage),
            new()
        );

    internal override void OnDealtDamageToBase(ShotData shotData) =>
        shotData.baseHit.effects.criticalHitShotData = game.tankFight.ApplyDmgToBase(
            Repeat(shotData.baseHit.damage),
            shotData.baseHit.isBottomBase,
            new()
        );

    static int Repeat(int damage) => (int)(damage * AbilityCriticalShot.DamageMultiplier);
}
