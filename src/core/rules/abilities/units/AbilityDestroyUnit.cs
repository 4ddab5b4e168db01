/*
 * Plays the effect on the weakest enemy before executing it; without an enemy unit, even
 * AfterFight is skipped.
 */
namespace Velmora.GameEngineM3;

/// <summary>Kills the opponent's weakest unit.</summary>
public sealed class AbilityDestroyUnit : AbstractAbility
{
    internal override void RunAfterMovingAndSpawnAction()
    {
        if (Weakest(EnemyUnits) is not { } unit)
            return;
        View?.PlayDestroyUnitFx(unit);
        Fight.Execute(unit);
        Fight.AfterFight();
    }
}
