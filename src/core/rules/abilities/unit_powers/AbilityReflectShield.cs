using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>Through the opponent's next turn, the new unit sends part of each shot back at the shooter.</summary>
public sealed class AbilityReflectShield : AbstractAbility
{
    /// <summary>The share of a shot that is sent back. The unit still takes all of it.</summary>
    public const float DamageReflectRatio = 0.5f;

    TokenData unit = null!;

    internal override bool Stacks => false;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match)
    {
        unit = spawnedTank;
        AddEffect<TankEffectReflection>(unit, AbstractTokenEffect.ThroughNextTurn, SameEffectAction.Replace);
    }

    internal override void RunAfterMovingAndSpawnAction() => View?.ReflectShieldAdd(unit);
}

/// <summary>Hits back, past the shooter's shields.</summary>
public sealed class TankEffectReflection : AbstractTankEffect
{
    internal override void OnDamageReceived(TokenData fromTank, int damage, ShotData shotData) =>
        shotData.tankHit.effects.reflectShotData = game.tankFight.HitTankOrBase(
            fromTank,
            Fraction.AtLeastOne(damage, AbilityReflectShield.DamageReflectRatio),
            new() { fromTank = shotData.targetTank with { armorBefore = 0, armorAfter = 0 } }
        );
}
