using Velmora.GameEngineM3;

namespace Velmora.Client;

// A battle's life, from its start to the way back to the menu. Whatever waits across frames for a battle runs as a
// routine of this controller, so stopping those ends every pending move.
sealed partial class GameController
{
    /// <summary>The rules' state. The one object serves every battle.</summary>
    public readonly Gameplay game = new();

    public readonly TutorialControllerIngame tutorialControllerIngame = new();
    public readonly MultiplayerGameController mpController = new();
    public readonly StickerBotController stickerBot = new();

    const float OfflineTurnSeconds = 60;

    AbstractPlayer? playerBottom;
    AbstractPlayer? playerTop;
    Routine? beginTurn;

    /// <summary>Where a battle's moves come from.</summary>
    public enum GameModeType
    {
        /// <summary>Practice, the tutorial and the developers' test battle.</summary>
        Offline,
        Replay,
        Online,
        OnlineChallenge,
    }

    /// <summary>Of the current battle, or the last.</summary>
    public GameModeType gameMode { get; private set; }

    public bool IsGameStarted { get; private set; }
    public bool IsGameOver { get; private set; }

    /// <summary>The local side is to move. Offline and in replays that is the rules' bottom side.</summary>
    public bool IsMyTurn { get; private set; }

    public bool offlineGame => gameMode is GameModeType.Offline or GameModeType.Replay;
    public bool onlineGame => !offlineGame;
    public bool IsInReplayMode => gameMode == GameModeType.Replay;
    public bool IsBottomPlayer => offlineGame || mpController.gameplayManager.isFirstPlayer;
    public bool IsBottomPlayerTurn => IsBottomPlayer == IsMyTurn;

    /// <summary>The side in the lower half of the screen is to move: the player, or in a replay whoever is followed.</summary>
    public bool IsLowTurn => GameView.IsShownLow(IsBottomPlayerTurn);

    public AbstractPlayer? currentPlayer => IsBottomPlayerTurn ? playerBottom : playerTop;
    public int TurnNumber => game.turnNumber;
    public float RemainingSecondsInTurn => offlineGame ? OfflineTurnSeconds : mpController.gameplayManager.turnTimeLeft;

    static GameView View => GameView.Instance;
    static UIScreenIngame Screen => UIScreenIngame.Instance;

    /// <summary>Clears away what the last battle left. The rules' state is set up next, then <see cref="StartGame"/>.</summary>
    public void PrepareGame(GameModeType mode)
    {
        Log.Info($"PrepareGame {mode}");
        mpController.Exit(returnToMenu: false);
        (gameMode, IsMyTurn, Clock.Scale) = (mode, true, 1);
        StopRoutines();
        View.selection.ResetState();
        game.gameView = View;
        View.Init();
    }

    /// <summary>Shows the rules' state and asks for the first move. Online it also restarts a battle that was rebuilt.</summary>
    public void StartGame(AbstractPlayer bottom, AbstractPlayer top)
    {
        beginTurn?.Stop();
        playerBottom?.Cancel();
        playerTop?.Cancel();
        (playerBottom, playerTop) = (bottom, top);
        IsMyTurn = IsBottomPlayer == game.isBottomTurn;
        if (!IsGameStarted)
            OpenBattlefield();
        tutorialControllerIngame.NextMove();

        // A screen that is entered announces the turn by itself.
        if (Screen.IsInitialized)
            Screen.Refresh();
        UIController.Instance.ChangeScreenForce(Screen);
        // The rules report no set-ups that came with a snapshot, or that a script has changed.
        View.SetupPlayerSpecific();
        View.Spawn();
        stickerBot.OnGameStateChanged();
        currentPlayer!.RequestMove();
    }

    /// <summary>Every player reports its moves here.</summary>
    public void TurnDoneByPlayer(Move move)
    {
        if (!IsGameStarted || IsGameOver)
            return;
        if (game.DoTurn(move) is not GameResultType.None and var result)
            GameOver(result);
        stickerBot.OnGameStateChanged();
        beginTurn?.Stop();
        beginTurn = Run(BeginTurn());
    }

    /// <summary>Follows the rules, which have changed sides by themselves.</summary>
    public void ChangeTurn(bool newTurn)
    {
        Log.Info($"ChangeTurn {newTurn} {TurnNumber}");
        IsMyTurn = newTurn;
        View.selection.CancelSelection();
        Screen.UpdateTurnLabel(start: false);
    }

    /// <summary>Asks the side to move once more, in place of a request that was dropped.</summary>
    public void ForceRequestTurn()
    {
        Log.Warning("ForceRequestTurn");
        currentPlayer?.RequestMove();
    }

    /// <summary>Takes the battle down. It is safe in any state, and leaves the screen as it is.</summary>
    public void EndGame()
    {
        Log.Info("EndGame");
        tutorialControllerIngame.EndTutorial();
        App.KeepAwake(false);
        stickerBot.Exit();
        mpController.Exit(returnToMenu: false);
        if (!IsGameStarted)
            return;

        IsGameStarted = TestGameController.IsTestGameStarted = false;
        game.CleanUp();
        View.Exit();
        ObjectsPool.CleanUpPools();
        View.selection.ResetState();
        StopRoutines();
        Clock.Scale = 1;
    }

    /// <summary>The player walks away from a battle, or from the search for one.</summary>
    public void LeaveGame()
    {
        EndGame();
        var screens = UIScreensContainer.Instance;
        if (UIController.Instance.Screen is UIScreenIngame or UiScreenMatchmaking)
            UIController.Instance.ChangeScreen(screens.scrMain);
        MetaController.Instance.LoadInventory();
        App.SceneEnded();
    }

    protected override Node Layout() => new(mpController, stickerBot, serverInfoAsync);

    void OpenBattlefield()
    {
        (IsGameStarted, IsGameOver) = (true, false);
        App.KeepAwake(true);
        View.Show();
        ObjectsPool.Prespawn(TokenObject.GemTemplate, TokenTank.Template);
        static string Powers(PlayerConfig side) => string.Concat(side.heroMultipliers.Select(power => $"{power} "));
        Log.Info($"Bottom power: {Powers(game.playerBot)}\nTop power: {Powers(game.playerTop)}");
    }

    IEnumerator<Wait> BeginTurn()
    {
        yield return Wait.Until(() => !View.IsPlayingTurnActions);
        if (!IsGameStarted || IsGameOver)
            yield break;

        tutorialControllerIngame.NextMove();
        ChangeTurn(!IsMyTurn);
        yield return Wait.Frame;
        currentPlayer!.RequestMove();
        Screen.UpdateTurnCounter();
    }
}
