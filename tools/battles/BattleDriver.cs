using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Starts and plays battles for journeys, gallery pages and benchmarks. Cells are the rules' own.</summary>
static class BattleDriver
{
    /// <summary>Generous for a turn that chains several abilities.</summary>
    const double LongestTurn = 90;

    static GameController Battle => GameController.Instance;

    /// <summary>Where a cell is on the display.</summary>
    public static Vector2 At(Point cell) => Camera.Main.WorldToDisplay(BoardGeometry.PositionOf(cell.x, cell.y));

    /// <summary>A path from pairs of column and row.</summary>
    public static Move Path(params IEnumerable<(int Column, int Row)> cells) =>
        new(cells.Select(cell => new Point(cell.Column, cell.Row)));

    /// <summary>Starts a battle in a client that has booted, in place of any that is running.</summary>
    public static Gameplay Start(StagedBattle staged)
    {
        if (Battle.IsGameStarted)
            Battle.LeaveGame();
        Battle.PrepareGame(GameController.GameModeType.Offline);
        var rules = staged.Deal(Battle.game);
        GameView.Instance.FlipField(isBottomPlayer: !staged.Flipped);
        Battle.StartGame(Seat(staged.BottomIsBot), Seat(staged.TopIsBot));
        return rules;
    }

    /// <summary>The move that a bot would make now.</summary>
    public static Move BestMove() => NewBot().GetMove();

    /// <summary>A player for either side of the running battle.</summary>
    public static AbstractPlayer Seat(bool isBot) =>
        isBot ? new PlayerBot(NewBot(), Battle.TurnDoneByPlayer) : new Player(Battle.TurnDoneByPlayer);

    static AbstractAIPlayer NewBot()
    {
        var ai = BotsContainer.CreateOfflineBot();
        ai.Init(Battle.game);
        return ai;
    }

    extension(Game game)
    {
        /// <summary>Boots the client if need be, starts the battle, and waits until the board lies ready.</summary>
        public Gameplay StartBattle(StagedBattle staged)
        {
            if (!GameController.IsBootedUp)
                game.Boot();
            var rules = Start(staged);
            game.Wait(staged.BottomIsBot ? 0 : 2);
            return rules;
        }

        /// <summary>Drags a path with the pointer and lets go, once the board takes one. The playback has then begun.</summary>
        public void Play(Move move)
        {
            game.Trace(move);
            game.Release(At(move.Last));
        }

        /// <summary>Drags a path with the pointer, and keeps holding.</summary>
        public void Trace(Move move)
        {
            game.WaitFor(() => GameView.Instance.selection.CanSelect, LongestTurn);
            game.Hold(At(move[0]));
            foreach (var cell in move.points.Skip(1))
                game.MoveTo(At(cell));
        }

        public void WaitForPlayback() => game.WaitFor(() => !GameView.Instance.IsPlayingTurnActions, LongestTurn);
    }
}
