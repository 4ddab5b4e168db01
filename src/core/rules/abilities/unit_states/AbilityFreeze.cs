using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>Through the opponent's next turn, its units can neither shoot nor be matched.</summary>
public sealed class AbilityFreeze : AbstractAbility
{
    internal override int Priority => -1;
    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        View?.PlayFreezeUsedFx(OpponentIsBottom);
        foreach (var unit in EnemyUnits)
        {
            AddEffect<TankEffectFreeze>(unit, AbstractTokenEffect.ThroughNextTurn, SameEffectAction.Replace);
            View?.FreezeUnitAdd(unit);
        }
    }
}

/// <summary>Holds its unit still.</summary>
public sealed class TankEffectFreeze : AbstractTankEffect
{
    public override bool CanBeMatched => false;
    public override bool CannotShot => true;
}
