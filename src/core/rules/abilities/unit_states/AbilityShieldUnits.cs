using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>Through the opponent's next turn, the mover's units take less from every shot.</summary>
public sealed class AbilityShieldUnits : AbstractAbility
{
    /// <summary>The share of a shot that gets through.</summary>
    public const float DamageReductionRatio = 0.5f;

    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        // The fallen are shielded too: they rise before the opponent shoots.
        foreach (var unit in OwnTokens.Where(token => token.isTank))
        {
            AddEffect<TankEffectShield>(unit, AbstractTokenEffect.ThroughNextTurn, SameEffectAction.Replace);
            View?.ShieldUnitsAdd(unit);
        }
    }
}

/// <summary>Weakens the shots at its unit.</summary>
public sealed class TankEffectShield : AbstractTankEffect
{
    internal override int OnBeforeDamageReceived(int damage, ShotData shotData)
    {
        shotData.tankHit.effects.triggeredShieldUnits = true;
        return Fraction.AtLeastOne(damage, AbilityShieldUnits.DamageReductionRatio);
    }
}
