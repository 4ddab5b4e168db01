namespace Velmora.GameEngineM3;

/// <summary>
/// Kills every unit on the board but the new one and hits the opponent's base. The turn then has no fight.
/// </summary>
public sealed class AbilityDestroyAllUnits : AbstractAbility
{
    /// <summary>As a share of the base's maximum.</summary>
    public const float BaseDamageAmount = 0.1f;

    TokenData survivor = null!;

    internal override bool Stacks => false;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => survivor = spawnedTank;

    internal override void RunAfterMovingAction()
    {
        View?.PlayDestroyAllFx();
        foreach (var unit in game.Tokens(RowRange.All).Where(token => token.IsLivingUnit && token != survivor))
            Fight.Execute(unit);

        var shot = StrikeEnemyBase(BaseDamageAmount);
        game.FightView?.UpdateBaseHP(OpponentIsBottom, shot.baseHit.damage);
        Fight.AfterFight();
        game.SkipFight();
    }
}
