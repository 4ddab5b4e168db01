namespace Velmora.GameEngineM3;

/// <summary>Drains every unit of the opponent and shares the total among the mover's units.</summary>
public sealed class AbilityStealHealth : AbstractAbility
{
    /// <summary>
    /// Drained from each unit for each point of power. It counts in full, however little the unit had.
    /// </summary>
    public const int PowerDamageMultiplier = 1;

    internal override void RunAfterMovingAndSpawnAction()
    {
        int drain = PowerDamageMultiplier * abilPower;
        int total = 0;
        foreach (var unit in EnemyUnits)
        {
            View?.PlayStealHealthStealFx(unit);
            Fight.HitTank(unit, drain);
            total += drain;
        }
        if (total == 0)
            return;

        var receivers = OwnUnits.ToList();
        foreach (var unit in receivers)
            unit.healthPoints += total / receivers.Count;
        View?.PlayStealHealthHealFx(receivers);
        Fight.AfterFight();
    }
}
