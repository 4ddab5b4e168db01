using Velmora.Client;
using Velmora.GameEngineM3;
using Velmora.Server;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>What the journeys about online fights share.</summary>
static class FightSteps
{
    /// <summary>What a fight logs when it had to be brought back into step with the server.</summary>
    public static readonly string[] Alarms = ["mp_desync", "mp_respawn", "mp_invalid_turn"];

    public static GameController Battle => GameController.Instance;
    public static UIScreensContainer Screens => UIScreensContainer.Instance;

    /// <summary>Waits for a bare client's step, while the game's clock stands still.</summary>
    public static T Await<T>(Func<Task<T>> step) => Task.Run(step).GetAwaiter().GetResult();

    extension(Game game)
    {
        public int Count(string analyticsEvent) =>
            game.Logged.Count(entry => entry.Message.StartsWith(analyticsEvent + ' '));

        /// <summary>Resynchronising hides faults, so an undisturbed fight must do without.</summary>
        public void AssertNeverResynchronised() => Assert.DoesNotContain(Alarms, alarm => game.Count(alarm) > 0);

        public void WaitForScreen(UIScreen screen, double seconds = 60) =>
            game.WaitFor(() => UIController.Instance.Screen == screen, seconds, $"the screen {screen}");

        /// <summary>A new player's bare client, whom the faults of the game's network do not touch.</summary>
        public BareClient NewBareClient()
        {
            BareClient client = new(new(new SocketsHttpHandler { UseProxy = false }), game.Server.Running.Address);
            string credential = game.Server.CreateAccount().Credential;
            return Await(() => client.LogIn(credential));
        }

        /// <summary>Starts a fight against a bare client, which moves only when it is told to.</summary>
        public BareFighter FightRival(FightArrangement arrangement)
        {
            var client = game.NewBareClient();
            var rival = Await(() => BareFighter.Listen(client));
            Await(() => client.Ask(FightRoutes.Search, 60)).Ok();
            game.StartFight(arrangement);
            Task.Run(rival.Join).GetAwaiter().GetResult();
            return rival;
        }

        /// <summary>Draws a good path as soon as it may, and waits until the server has had it.</summary>
        public void Move()
        {
            Assert.True(game.WaitForOwnTurn());
            game.Play(BattleDriver.BestMove());
            game.Step(2);
        }

        /// <summary>Until <see cref="FaultyProxy.Calm"/>.</summary>
        public void CutStream()
        {
            game.Network.Next(Fault.CutRequest, FightRoutes.Events.Path, int.MaxValue);
            game.Network.CutAll();
            game.WaitForOthers(() => !Battle.mpController.subscriptionManager.Stream!.IsOpen);
        }

        /// <summary>The player may move again, on the very board that the rival has.</summary>
        public void AssertCatchesUpWith(BareFighter rival)
        {
            game.WaitFor(() => Battle.TurnNumber == rival.Game.turnNumber, 45);
            Assert.True(game.WaitForOwnTurn());
            Assert.Equal(rival.Game.GetSignature(), Battle.game.GetSignature());
        }
    }
}
