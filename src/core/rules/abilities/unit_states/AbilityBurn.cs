namespace Velmora.GameEngineM3;

/// <summary>
/// Sets the opponent's units alight: they take damage now, and whenever their owner's opponent begins a turn.
/// </summary>
public sealed class AbilityBurn : AbstractAbility
{
    /// <summary>Damage each time, for each point of power.</summary>
    public const int DamageMultiplier = 1;

    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        if (!WasFired)
            return;
        List<AbstractTokenEffect> burns = [];
        foreach (var unit in EnemyUnits)
            if (IsUnaffected(unit))
            {
                burns.Add(AddEffect<TankEffectBurn>(unit, AbstractTokenEffect.Permanent));
                View?.BurnEffectAdd(unit);
            }
        BulkOnTurnStart(burns);
    }

    internal override void BulkOnTurnStart(List<AbstractTokenEffect> effects)
    {
        foreach (var burn in effects)
            if (IsBurning(burn))
                View?.BurnDamage(burn.token);
        // Each burn is looked at only when its turn comes: the hits before it may have moved or killed its unit.
        foreach (var burn in effects)
            if (IsBurning(burn))
            {
                Fight.HitTank(burn.token, burn.abilityPower * DamageMultiplier);
                Fight.AfterFight();
            }
        Fight.AfterFight();
    }

    static bool IsBurning(AbstractTokenEffect burn) => burn.token is { IsLivingUnit: true, IsInMoverHalf: false };
}

/// <summary>Marks its unit for <see cref="AbilityBurn"/>.</summary>
public sealed class TankEffectBurn : AbstractTankEffect
{
    internal override bool HasBulkActions => true;
}
