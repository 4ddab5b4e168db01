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
            var faults = BoardAudit.Faults().ToList();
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
}
