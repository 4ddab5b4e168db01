using Velmora.GameEngineM3;

namespace Velmora.Client;

// The ways into a battle.
sealed partial class GameController
{
    /// <summary>The player of a battle that is decided on this device.</summary>
    Player LocalHuman => new(TurnDoneByPlayer);

    public void FindMatch() => Search(GameModeType.Online, mpController.FindMatch);

    public void FindMatchChallenge(BattleChallenge challenge) =>
        Search(GameModeType.OnlineChallenge, () => mpController.FindMatchChallenge(challenge));

    /// <summary>The server's state has been applied to <see cref="game"/>: for the first time, or to rebuild it.</summary>
    public void StartOnlineGame(bool isBottom)
    {
        Log.Info($"StartOnlineGame {isBottom}");
        // At once, since a game that is killed in the fight saves nothing more.
        if (PreferenceStore.GetInt(MultiplayerGameController.InFightKey) != 1)
        {
            PreferenceStore.SetInt(MultiplayerGameController.InFightKey, 1);
            PreferenceStore.Save();
        }
        View.FlipField(isBottom);
        var local = mpController.gameplayManager.localPlayer = new(TurnDoneByPlayer);
        var remote = mpController.gameplayManager.remotePlayer = new(TurnDoneByPlayer);
        game.ChangeTurn(isBotTurn: TurnNumber % 2 == 0);
        Log.Warning($"Start game. TurnNo = {TurnNumber}; IsMyTurn = {isBottom == game.isBottomTurn}");
        if (TurnNumber <= 1)
            SfxController.PlaySound(SfxController.battleStartClip);
        MissionProgressChecker.SaveState();
        stickerBot.Init(game);
        StartGame(isBottom ? local : remote, isBottom ? remote : local);
    }

    /// <summary>A practice battle.</summary>
    public void StartBotGame()
    {
        var ai = BotsContainer.CreateOfflineBot();
        ai.Init(game);
        DealOfflineGame();
        game.FavourOpponentOf(ai, botIsBottom: false);
        StartGame(LocalHuman, new PlayerBot(ai, TurnDoneByPlayer));
    }

    /// <param name="num">1 or 2.</param>
    public void StartTutorialGame(int num)
    {
        Log.Info($"StartTutorialGame {num}");
        PrepareGame(GameModeType.Offline);
        tutorialControllerIngame.SetTutorial(num);
        StartGame(
            new PlayerTutorial(TurnDoneByPlayer, isOpponent: false),
            new PlayerTutorial(TurnDoneByPlayer, isOpponent: true)
        );
    }

    /// <summary>Both sides are played with the pointer.</summary>
    public void StartOfflineGame()
    {
        DealOfflineGame();
        if (TestGameController.IsTestGameStarted)
            TestGameController.ApplyModifiers(game);
        StartGame(LocalHuman, LocalHuman);
    }

    /// <summary>The developers' battle on a prepared board.</summary>
    public void StartTestGame()
    {
        Log.Info("StartTestGame ");
        if (TestGameController.SetupTestGame())
            StartOfflineGame();
    }

    /// <summary>Plays a recorded fight whose start state has been applied to <see cref="game"/>.</summary>
    public void StartReplay(FightLogReplay replay, bool isBottomTurn)
    {
        PrepareGame(GameModeType.Replay);
        View.FlipField(replay.Record.IsBottom);
        game.ChangeTurn(isBottomTurn);
        PlayerReplay both = new(replay.Turns, TurnDoneByPlayer);
        StartGame(both, both);
    }

    void Search(GameModeType mode, Action findMatch)
    {
        PrepareGame(mode);
        var screens = UIScreensContainer.Instance;
        if (!PlayerNetController.Instance.IsNicknameChanged())
        {
            screens.popupChangeNick.ShowFromBattleButton();
            return;
        }
        findMatch();
        UIController.Instance.ChangeScreen(screens.scrMatchmaking);
        (game.DEV_FORCE_COLOR, game.DEV_FORCE_ABILITY) = (-1, AbilitiesEnum.None);
    }

    void DealOfflineGame()
    {
        PrepareGame(GameModeType.Offline);
        Log.Info("startOfflineGame");
        var hub = MetaController.Instance;
        game.SetPlayerConf(hub.GetPlayerConfig(), hub.GetOpponentPlayerConfigOffline());
        game.Init();
        game.GenerateBoard(seed: Chance.Below(0, int.MaxValue));
    }
}
