namespace Velmora.GameEngineM3;

/// <summary>The new unit's shots at units bounce on to the next strongest enemy, or else to the base.</summary>
public sealed class AbilityRicochet : AbstractAbilityTankEffect<TankEffectRicochet>
{
    /// <summary>The bounce's damage, as a share of the shooter's hit points.</summary>
    public const float DamageRatio = 0.75f;
}

/// <summary>Adds the bounce. No unit's shield stops it, and it can hit a disabled unit.</summary>
public sealed class TankEffectRicochet : AbstractTankEffect
{
    internal override void OnDealtDamage(TokenData target, ShotData shotData) =>
        shotData.tankHit.effects.ricochetShotData = game.tankFight.HitTankOrBase(
            game.tankFight.StrongestEnemy(unit => unit != target && unit != token),
            Fraction.Of(token.healthPoints, AbilityRicochet.DamageRatio),
            new() { hasFromTank = true, fromTank = shotData.fromTank }
        );
}
