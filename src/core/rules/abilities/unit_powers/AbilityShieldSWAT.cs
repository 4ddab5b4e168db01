namespace Velmora.GameEngineM3;

/// <summary>The new unit takes less from every shot, for good.</summary>
public sealed class AbilityShieldSWAT : AbstractAbilityTankEffect<TankEffectShieldSWAT>
{
    /// <summary>The share of a shot that gets through.</summary>
    public const float DamageReduction = 0.5f;
}

/// <summary>Weakens the shots at its unit.</summary>
public sealed class TankEffectShieldSWAT : AbstractTankEffect
{
    internal override int OnBeforeDamageReceived(int damage, ShotData shotData)
    {
        shotData.tankHit.effects.triggeredShieldSWAT = true;
        return Fraction.AtLeastOne(damage, AbilityShieldSWAT.DamageReduction);
    }
}
