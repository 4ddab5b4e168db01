using static Velmora.Client.GameplayManager;
using static Velmora.Client.MatchmakingManager;

namespace Velmora.Client;

/// <summary>
/// Runs an online fight, from the search for an opponent to its last turn. Whenever anything is in doubt it asks the
/// server where things stand. Each activation has managers of its own, whose timers are this component's routines.
/// </summary>
sealed class MultiplayerGameController : Component
{
    /// <summary>Real seconds from one status request's end to the next.</summary>
    const double CheckPause = 1;
    const float StartingPause = 2;

    bool needToCheckStatus;

    /// <summary>The player has read that the server cannot save the fight, and it has stored none since.</summary>
    bool isToldCannotStore;
    double lastCheckSyncTime = double.NegativeInfinity;
    Routine? sendingEmotion;

    public MultiplayerGameController() => CreateManagers();

    public bool isInitialized { get; private set; }
    public NetworkManager networkManager { get; private set; } = null!;
    public GameClient gameClient { get; private set; } = null!;
    public GameplayManager gameplayManager { get; private set; } = null!;
    public MatchmakingManager matchmakingManager { get; private set; } = null!;
    public SubscriptionManager subscriptionManager { get; private set; } = null!;

    bool IsInFight => gameplayManager.gameplayAction != GameplayAction.None;

    /// <summary>Requests or the stream keep failing: the player is shown a weak connection until something is heard.</summary>
    public bool IsTroubled => isInitialized && (networkManager.IsTroubled || subscriptionManager.IsTroubled);

    public void FindMatch()
    {
        Log.Info("[Multiplayer] FindMatch");
        Search(challenge: null);
    }

    public void FindMatchChallenge(BattleChallenge challenge)
    {
        Log.Info($"[Multiplayer] FindMatchChallenge {challenge.Label}");
        Search(challenge);
    }

    /// <summary>The player is back in the menu at once. The search is cancelled behind it, once the server answers.</summary>
    public void CancelMatchmaking()
    {
        WhileActive(matchmakingManager.CancelMatchmaking);
        if (UIController.Instance.Screen is UiScreenMatchmaking)
            UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);
    }

    /// <summary>1 from the start of an online battle until the controller ends, so across a kill of the game too.</summary>
    public const string InFightKey = "mp.in-fight";

    /// <summary>Takes up the fight that the server is still running for this player, if there is one.</summary>
    public void TryConnectToLastMatch()
    {
        Log.Info("[Multiplayer] TryConnectToLastMatch");
        Init();
        CheckStatus();
    }

    /// <summary>No reply, event or timer of this activation is heard afterwards.</summary>
    public void Exit(bool returnToMenu)
    {
        if (!isInitialized)
            return;
        Log.Info($"[Multiplayer] Exit {returnToMenu}");
        PreferenceStore.SetInt(InFightKey, 0);
        isInitialized = needToCheckStatus = UIScreenIngame.Instance.spinner.Active = false;
        UIScreenIngame.Instance.ShowWeakConnection(false);
        StopRoutines();
        GameController.OnAppResumed -= OnAppResumed;
        PingController.OnConnectionRestored -= OnConnectionRestored;
        gameplayManager.Exit();
        subscriptionManager.Exit();
        networkManager.End();
        if (returnToMenu)
            GameController.Instance.LeaveGame();
    }

    /// <summary>Asks for the fight during one, and otherwise for the status, as soon as that is possible.</summary>
    public void CheckStatus() => CheckStatus(forceRegular: false);

    /// <summary>It waits until no request runs, and a newer one takes its place meanwhile.</summary>
    public void SendEmotionToServer(MetaEmotion emotion)
    {
        if (!IsInFight || GameController.Instance.stickerBot.Enabled)
            return;
        sendingEmotion?.Stop();
        sendingEmotion = Run(Sending());

        IEnumerator<Wait> Sending()
        {
            yield return Wait.Until(() => !networkManager.isRunningOperation);
            gameClient.SendEmotion(emotion);
        }
    }

    public void DevResubscribe() => WhileActive(subscriptionManager.Reopen);

    public void DevGetContext() => WhileActive(gameClient.GetCurrentFightContext);

    public void DevDoWrongTurn() => WhileActive(() => gameplayManager.MakeTurn(new()));

    public void DevCancelMM() => WhileActive(gameClient.MatchMakingCancel);

    public void OnRequestFailed()
    {
        Log.Warning("[Multiplayer] OnRequestFailed");
        // Without the pause, a server that refuses everything at once would be asked again in every frame. The pause
        // grows while the failures go on.
        lastCheckSyncTime = Clock.RealTime;
        CheckStatus();
    }

    public void onError(FightRefusal refusal, BattleChallenge? challenge)
    {
        var (error, message) = (refusal.Error, refusal.GetMessage(challenge?.Label));
        Log.Warning($"[Multiplayer] onError {error} : {message}");
        NetworkManager.ReportError($"Game.{error}", message);
        gameplayManager.OnError();
        if (refusal == FightRefusal.CannotStore)
            OnCannotStore();
        // No amount of asking again mends a challenge that is not running.
        else if (refusal == FightRefusal.ChallengeNotJoined || refusal == FightRefusal.ChallengeFinished)
            Exit(returnToMenu: true);
        else
            CheckStatus(forceRegular: true);
    }

    /// <summary>
    /// Nothing was stored, and asking again at once would store nothing either. The player reads why. A search ends
    /// here, so that the player is free to go home; in a fight the move is taken back by the check that follows, and
    /// the fight goes on as the server has it. The reason is told once, until the server has stored a turn again: a
    /// popup for each move that it refuses would stand between the player and the board.
    /// </summary>
    void OnCannotStore()
    {
        if (IsInFight)
        {
            CheckStatus(forceRegular: true);
            if (isToldCannotStore)
                return;
            isToldCannotStore = true;
        }
        else
            Exit(returnToMenu: UIController.Instance.Screen is UiScreenMatchmaking);
        UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.CannotStore);
    }

    /// <summary>The server has stored a fight or a turn of one, so a refusal after this is news again.</summary>
    public void NoteStored() => isToldCannotStore = false;

    public void onGetFightStatus(FightStatusData data)
    {
        Log.Info(
            $"[Multiplayer] Fight status: {data.Status} \n"
                + (
                    data.Fight is { } fight
                        ? $"bottom {fight.IsBottom} turn {fight.TurnNo} over {fight.IsFightOver} {fight.TurnSecondsRemain}s"
                        : ""
                )
        );
        NoteChecked();
        matchmakingManager.onGetFightStatus(data);
        gameplayManager.onGetFightStatus(data);
        if (!isInitialized || IsInFight || matchmakingManager.mmAction != MatchmakingAction.None)
            return;
        // A search that an earlier run of the game has left behind may yet end in a fight.
        if (data.Status is FightStatus.StartingFight or FightStatus.MatchMaking)
            Run(Timer.Start(StartingPause, CheckStatus));
        else
        {
            // The game was closed in a fight that the server has not taken up again.
            if (PreferenceStore.GetInt(InFightKey) == 1)
                MetaController.Instance.TellIfFightCalledOff();
            Exit(returnToMenu: UIController.Instance.Screen is UiScreenMatchmaking);
        }
    }

    public void onOngoingFightData(ServerBattle? battle)
    {
        Log.Warning(
            battle is { Status: var status, Fight: var fight }
                ? $"[Multiplayer] onOngoingFightData {status} ${fight.TurnNo} {fight.TurnSecondsRemain}s"
                : "[Multiplayer] onOngoingFightData None"
        );
        NoteChecked();
        gameplayManager.onOngoingFightData(battle);
        // A fight that is taken up again has no stream yet.
        if (gameplayManager.gameplayAction == GameplayAction.Game && subscriptionManager.Stream is null)
            subscriptionManager.Reopen();
    }

    public void onEmotionReceived(MetaEmotion emotion)
    {
        Log.Info($"[GameplayManager] onEmotionReceived {emotion.Alias}");
        UIScreenIngame.Instance.ShowEmotion(isBottomPlayer: !gameplayManager.isFirstPlayer, emotion);
    }

    protected override void OnUpdate()
    {
        if (!isInitialized)
            return;
        UIScreenIngame.Instance.spinner.Active = networkManager.IsSlow;
        UIScreenIngame.Instance.ShowWeakConnection(IsTroubled);
        subscriptionManager.Update();
        gameplayManager.Update();
        if (needToCheckStatus)
            CheckStatus();
    }

    protected override void OnDestroy() => subscriptionManager.Exit();

    void WhileActive(Action act)
    {
        if (isInitialized)
            act();
    }

    void CreateManagers()
    {
        networkManager = new(this);
        gameClient = new(this, networkManager);
        (gameplayManager, matchmakingManager, subscriptionManager) = (new(this), new(this), new(this));
    }

    void Init()
    {
        Exit(returnToMenu: false);
        CreateManagers();
        isInitialized = true;
        Log.Info("[Multiplayer] Init");
        GameController.OnAppResumed += OnAppResumed;
        PingController.OnConnectionRestored += OnConnectionRestored;
    }

    /// <summary>The stream comes first, so that the news of a match cannot be missed.</summary>
    void Search(BattleChallenge? challenge)
    {
        Init();
        subscriptionManager.Subscribe(() => matchmakingManager.FindMatch(challenge));
    }

    void CheckStatus(bool forceRegular)
    {
        if (!isInitialized)
            return;
        needToCheckStatus = true;
        if (
            networkManager.isRunningOperation
            || gameplayManager.IsViewPlayingMove
            || Clock.RealTime - lastCheckSyncTime <= Math.Max(CheckPause, networkManager.Pause)
        )
            return;
        if (gameplayManager.gameplayAction == GameplayAction.Game && !forceRegular)
            gameClient.GetOngoingFightData();
        else
            gameClient.GetFightStatus();
    }

    void NoteChecked() => (lastCheckSyncTime, needToCheckStatus) = (Clock.RealTime, false);

    // The stream and the status checks find their own way back; the log only marks the moment.
    static void OnConnectionRestored() => Log.Info("[Multiplayer] OnConnectionRestored");

    void OnAppResumed()
    {
        Log.Info("[Multiplayer] OnAppResumed");
        subscriptionManager.Reopen();
    }
}
