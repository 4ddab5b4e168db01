using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>Plays online fights, for journeys and gallery pages that have a server.</summary>
static class FightDriver
{
    /// <summary>More than a short fight can take from a base.</summary>
    const int Unbeatable = 999;

    /// <summary>Covers a challenge's search, and a turn that expires.</summary>
    const double Patience = 120;

    /// <summary>In real time. Past it the journey goes on, as it would over a slow network.</summary>
    static readonly TimeSpan LongestDelivery = TimeSpan.FromSeconds(5);

    static GameController Battle => GameController.Instance;

    extension(Game game)
    {
        /// <summary>
        /// Fights a bot on the server, through the pointer, until the prize has been fetched: the win or lose screen is
        /// then current, or for a challenge the battle's exit dialog is up. The loser's base has a single hit point.
        /// </summary>
        /// <param name="win">Whether the player wins.</param>
        /// <param name="search">Starts the search, if not <see cref="GameController.FindMatch"/>: presses a button, say.</param>
        /// <param name="isBottom">The player's side of the rules.</param>
        public void FightOnline(bool win = true, Action? search = null, bool isBottom = true)
        {
            game.StartFight(
                win ? new(Unbeatable, 1, isBottom) : new(1, Unbeatable, isBottom, BotDifficulty: 2),
                search
            );
            game.FinishFight(playWell: win);
        }

        /// <summary>Searches until the battle is on screen.</summary>
        public void StartFight(FightArrangement? arrangement = null, Action? search = null)
        {
            if (arrangement is not null)
                game.Server.Running.ArrangeNextFight(Journey.PublicId, arrangement);
            (search ?? Battle.FindMatch)();
            game.WaitFor(() => Battle.IsGameStarted, Patience);
        }

        /// <summary>Waits until the player may move, or the battle has a result, and answers whether it is the former.</summary>
        public bool WaitForOwnTurn()
        {
            game.WaitFor(() => Battle.IsGameOver || GameView.Instance.selection.CanSelect, Patience);
            // The tokens of a new board are still falling into place.
            game.Wait(Battle.IsGameOver ? 0 : 2);
            return !Battle.IsGameOver;
        }

        /// <summary>Plays a bot's moves until the battle has a result, and waits for the prize.</summary>
        public void FinishFight(bool playWell = true)
        {
            var ai = BotsContainer.GetBot(playWell ? 1 : 0);
            ai.Init(Battle.game);
            while (game.WaitForOwnTurn())
                game.Play(ai.GetMove());
            game.WaitFor(() => !Battle.IsGameStarted || game.Sees("panel_gameover_exit"), Patience);
        }

        /// <summary>Holds virtual time until the client has every event that the server has pushed to it.</summary>
        public void AwaitFightEvents()
        {
            if (
                GameController.InstanceOrNull?.mpController.subscriptionManager.Stream is not { IsOpen: true } stream
                || !game.Server.IsRunning
                || game.Network.Stalled > 0
            )
                return;
            int pushed = game.Server.Running.EventsPushedTo(Journey.PublicId);
            SpinWait.SpinUntil(() => !stream.IsOpen || stream.Received >= pushed, LongestDelivery);
        }
    }
}
