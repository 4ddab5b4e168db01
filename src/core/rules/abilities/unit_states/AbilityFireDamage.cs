/*
 * Attaches a this-turn effect to each of the mover's units that passes IsUnaffected. No damage
 * changes at that point: the effect's two hooks, one for shots at units and one for shots at a
 * base, raise it later through Ignite.
 */
namespace Velmora.GameEngineM3;

/// <summary>The mover's units shoot harder in this turn.</summary>
public sealed class AbilityFireDamage : AbstractAbility
{
    public const float DamageIncreaseRatio = 1.5f;

    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        foreach (var unit in OwnUnits)
            if (IsUnaffected(unit))
            {
                AddEffect<TankEffectFireDamage>(unit, AbstractTokenEffect.ThisTurn);
                View?.FireDamageAdd(unit);
            }
    }
}

/// <summary>Strengthens its unit's shots.</summary>
public sealed class TankEffectFireDamage : AbstractTankEffect
{
    internal override int OnBeforeDealDamage(TokenData target, int damage, ShotData shotData) =>
        Ignite(damage, ref shotData.tankHit.effects);

    internal override int OnBeforeDealDamageToBase(int damage, ShotData shotData) =>
        Ignite(damage, ref shotData.baseHit.effects);

    static int Ignite(int damage, ref ShotEffectsData effects)
    {
        // The ref parameter lets one method flag either the tank hit or the base hit.
        effects.triggeredFireDamage = true;
        // A shot of 10 becomes 15.
        return Fraction.AtLeastOne(damage, AbilityFireDamage.DamageIncreaseRatio);
    }
}
