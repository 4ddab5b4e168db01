namespace Velmora.GameEngineM3;

/// <summary>Blows up the opponent's specials, hurting the units around each, of either side.</summary>
public sealed class AbilitySabotage : AbstractAbility
{
    /// <summary>Damage of a blast, for each point of power and each of this ability's specials on the path.</summary>
    public const int DamageRatio = 2;

    Point matchEnd;

    internal override bool Stacks => false;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) => matchEnd = spawnedTank.Position;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var targets = EnemySpecials.ToList();
        if (View is not null)
        {
            RulesLog.Warning($"fromToken {game[matchEnd]}");
            View.PlaySabotageFx(game[matchEnd], targets);
        }
        int damage = DamageRatio * abilPower * game.abilsManager.GetAbilMatchedCount(Id);
        foreach (var target in targets)
            BlowUp(target, damage);

        Fight.AfterFight(replaceTokens: false);
        game.ReplaceTokens();
        BoardView?.WaitMovingEnd();
    }

    void BlowUp(TokenData special, int damage)
    {
        game.MatchToken(special);
        foreach (var unit in game.TokensAround(special.Position, RowRange.All).Where(token => token.IsLivingUnit))
        {
            Fight.HitTank(unit, damage);
            if (unit.IsDead)
                View?.DisableMatchFx(unit, instant: false);
        }
    }
}
