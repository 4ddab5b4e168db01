/*
 * Compares the rules' tokens with the view's in three passes: from the rules to the view, then for
 * view tokens that no cell holds, then by the number of tank bars.
 */
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Finds where a board at rest shows something other than its rules hold.</summary>
static class BoardAudit
{
    /// <summary>
    /// Lazy, so the checks run while the caller enumerates, and the board must not move until that
    /// ends.
    /// </summary>
    public static IEnumerable<string> Faults()
    {
        var board = BoardView.Instance;
        foreach (var data in GameController.Instance.game.Tokens(RowRange.All))
        {
            // The tests form a chain: a token reports its first fault only, and the later tests
            // rely on one being there.
            if (board[data] is not { IsRunning: true, IsMatched: false, Visual.Active: true } token)
                yield return $"{data} is not shown";
            else if (!token.CheckView(data))
                yield return $"{data} is shown as something else";
            else if (token.Node.Position.XY() != BoardGeometry.PositionOf(data.column, data.row).XY())
                yield return $"{data} stands at {token.Node.Position}";
            else if (
                token.IsChosed
                || !token.isAllowed
                || token is TokenTank { IsDead: true } or TokenTank { IsDying: true }
            )
                yield return $"{data} is lit, darkened or dead";
        }
        foreach (var stray in board.Node.Below<TokenObject>().Except(board.Tokens))
            yield return $"{stray} is in no cell";

        // Only totals are compared, so three tanks with two bars are one fault that names no tank.
        int bars = BoardView.hpbarsContainer.Below<TankHUD>().Count();
        if (bars != board.Tokens.OfType<TokenTank>().Count())
            yield return $"{bars} bars are too many or too few";
    }
}
