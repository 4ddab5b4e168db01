namespace Velmora.GameEngineM3;

/// <summary>Keeps a battle from locking up: turns tokens wild until each side has a move.</summary>
static class MoveGuarantee
{
    /// <summary>
    /// The most tokens that one side's check turns wild before it gives up and leaves the side to pass. A half of this
    /// board has fewer candidates than that, so here the check runs out of them first.
    /// </summary>
    const int MaxChanges = 30;

    /// <param name="preferred">
    /// Tokens to try first: nobody has planned around those that have only just fallen in.
    /// </param>
    public static void Ensure(Gameplay game, List<TokenData> preferred)
    {
        Ensure(game, preferred, isBottom: true);
        Ensure(game, preferred, isBottom: false);
    }

    static void Ensure(Gameplay game, List<TokenData> preferred, bool isBottom)
    {
        for (int changes = 0; changes < MaxChanges && !game.movesFinder.HasMove(isBottom); changes++)
        {
            if (Choose(game, preferred, isBottom) is not { } token)
            {
                RulesLog.Error("Error: !changesDone");
                return;
            }
            token.color = GameConfig.UniversalColor;
            token.isSpecial = false;
            token.specialAbility = AbilitiesEnum.None;
            // No snapshot holds the power of a plain token, so it must not linger here either.
            token.specialPower = 0;
            game.BoardView?.UpdateToken(token);
        }
    }

    static TokenData? Choose(Gameplay game, List<TokenData> preferred, bool isBottom)
    {
        var behindFrontRow = game.Tokens(RowRange.AtEdge(isBottom, GameConfig.EnemyLine - 1));
        return preferred
            .Where(token => game.IsBottomRow(token) == isBottom && game[token.Position] == token)
            .Concat(behindFrontRow)
            .Where(token => token.IsPlain)
            .Concat(behindFrontRow.Where(token => !token.isTank))
            .FirstOrDefault(token => !token.IsWild);
    }
}
