namespace Velmora.GameEngineM3;

/// <summary>Clears the tokens behind the mover's units, which fall back to where they are hard to steal.</summary>
public sealed class AbilityRetreat : AbstractAbility
{
    internal override bool Stacks => false;

    internal override void RunAfterMovingAndSpawnAction()
    {
        BoardView?.WaitMovingEnd();
        foreach (var unit in OwnTokens.Where(token => token.isTank))
            game.ClearTokens(Behind(unit));
        View?.PlayRetreatFx(MoverIsBottom);
        game.ReplaceTokens();
    }

    IEnumerable<TokenData> Behind(TokenData unit)
    {
        int step = MoverIsBottom ? -1 : 1;
        for (int row = unit.row + step; game.MoverRows.Contains(row); row += step)
            if (game.board[unit.column][row] is { } token)
                yield return token;
    }
}
