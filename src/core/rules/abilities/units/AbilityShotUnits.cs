namespace Velmora.GameEngineM3;

/// <summary>Hits every unit of the opponent.</summary>
public sealed class AbilityShotUnits : AbstractAbility
{
    /// <summary>Damage for each point of power: just enough to kill the smallest unit of an equal hero.</summary>
    public const int DamageRatio = GameConfig.MinMoveLength;

    internal override void RunAfterMovingAndSpawnAction()
    {
        foreach (var unit in EnemyUnits)
            Fight.HitTank(unit, DamageRatio * abilPower);
        View?.PlayShotUnitsFx(OpponentIsBottom);
        Fight.AfterFight();
    }
}
