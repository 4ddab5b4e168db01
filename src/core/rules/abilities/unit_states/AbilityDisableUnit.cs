namespace Velmora.GameEngineM3;

/// <summary>Through the opponent's next turn, its strongest unit cannot shoot, be matched or be shot at.</summary>
public sealed class AbilityDisableUnit : AbstractAbility
{
    internal override void RunAfterMovingAndSpawnAction()
    {
        TokenData? unit = null;
        foreach (var enemy in EnemyUnits)
            if (IsUnaffected(enemy) && enemy.healthPoints > (unit?.healthPoints ?? int.MinValue))
                unit = enemy;
        if (unit is null)
            return;
        AddEffect<TankEffectDisableUnit>(unit, AbstractTokenEffect.ThroughNextTurn);
        View?.PlayDisableUnitAdd(unit);
    }
}

/// <summary>Takes its unit out of the battle.</summary>
public sealed class TankEffectDisableUnit : AbstractTankEffect
{
    public override bool CanBeMatched => false;
    public override bool CannotShot => true;
    public override bool CanBeTargeted => false;
}
