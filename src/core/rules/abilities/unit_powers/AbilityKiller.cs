namespace Velmora.GameEngineM3;

/// <summary>The new unit kills any unit that it shoots.</summary>
public sealed class AbilityKiller : AbstractAbilityTankEffect<TankEffectKiller>;

/// <summary>Raises a shot to what its target can take, after the target's shields have had their say.</summary>
public sealed class TankEffectKiller : AbstractTankEffect
{
    internal override int OnBeforeDealDamage(TokenData target, int damage, ShotData shotData)
    {
        shotData.tankHit.effects.triggeredKiller = true;
        return Math.Max(damage, target.healthPoints + target.armor);
    }
}
