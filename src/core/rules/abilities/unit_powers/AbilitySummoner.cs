namespace Velmora.GameEngineM3;

/// <summary>
/// The new unit turns a random token into a unit in each of its owner's turns, beginning with this one.
/// </summary>
public sealed class AbilitySummoner() : AbstractAbilityTankEffect<TankEffectSummoner>(stacks: true)
{
    /// <summary>Hit points of a summoned unit, for each point of power.</summary>
    public const int NewUnitMultiplier = 2;
}

/// <summary>Summons for whoever holds its unit.</summary>
public sealed class TankEffectSummoner : AbstractTankEffect
{
    internal override void OnAfterMovingAndSpawn()
    {
        if (!token.IsInMoverHalf || game.PickRecruit() is not { } recruit)
            return;
        game.AbilsView?.PlaySummonFx(token, recruit);
        game.SetTokenAsTank(recruit, abilityPower * AbilitySummoner.NewUnitMultiplier);
        game.BoardView?.SpawnTank(recruit, disableFx: false);
        game.BoardView?.WaitSpawnEnd();
    }
}
