/*
 * Exchanges two units' cells and then respawns both in the view; unless both sides have a unit,
 * nothing changes.
 */
namespace Velmora.GameEngineM3;

/// <summary>Trades the mover's weakest unit for the opponent's strongest.</summary>
public sealed class AbilitySwapUnits : AbstractAbility
{
    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        if (Weakest(OwnUnits) is not { } given || Strongest(EnemyUnits) is not { } taken)
            return;
        // Both cells are read before either unit is placed, so the second placement doesn't depend
        // on a position the first may have changed.
        var (ownCell, enemyCell) = (given.Position, taken.Position);
        game.Place(given, enemyCell);
        game.Place(taken, ownCell);
        given.turnOwned = taken.turnOwned = game.turnNumber;

        foreach (var unit in (TokenData[])[given, taken])
        {
            View?.DisableSpawnFx(unit);
            View?.DisableMatchFx(unit, instant: true);
        }
        BoardView?.SpawnTank(given, disableFx: true);
        BoardView?.SpawnTank(taken, disableFx: true);
        // The given unit now counts as the enemy's.
        View?.PlaySwapUnitsFx(enemyTank: given, myTank: taken);
        BoardView?.WaitSpawnEnd();
    }
}
