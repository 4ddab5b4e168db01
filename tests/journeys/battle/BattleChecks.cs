using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>Compares what a battle shows with what its rules hold.</summary>
static class BattleChecks
{
    /// <summary>Counting numbers and fading tokens outlast a playback by less than this.</summary>
    const double SettleSeconds = 1.5;

    static Gameplay Rules => GameController.Instance.game;

    extension(Game game)
    {
        /// <summary>Waits for the turn to be played and to settle. Nobody may move meanwhile.</summary>
        public void CheckTurn(string when = "")
        {
            game.WaitForPlayback();
            game.CheckPanels();
            game.Wait(SettleSeconds);
            var faults = BoardFaults().ToList();
            Assert.True(faults.Count == 0, $"{when}, turn {Rules.turnNumber}: {string.Join("; ", faults)}");
        }

        public void CheckPanels()
        {
            foreach (bool isBottom in (bool[])[true, false])
            {
                var panel = UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom);
                Assert.Contains($"{Math.Max(0, Rules.tankFight.Base(isBottom).HP)}", game.Read(panel.Node).Split(' '));
            }
        }
    }

    static IEnumerable<string> BoardFaults()
    {
        var board = BoardView.Instance;
        foreach (var data in Rules.Tokens(RowRange.All))
        {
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

        int bars = BoardView.hpbarsContainer.Below<TankHUD>().Count();
        if (bars != board.Tokens.OfType<TokenTank>().Count())
            yield return $"{bars} bars are too many or too few";
    }
}
