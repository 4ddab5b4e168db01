using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>
/// Exchanges an online fight's turns with the server. No move is played before the server has echoed it, and the echoes
/// are played in order, each when the board is ready for it.
/// </summary>
sealed partial class GameplayManager(MultiplayerGameController controller)
{
    /// <summary>The opponent's move does not follow right on the heels of the turn before.</summary>
    const double BreathSeconds = 3;

    /// <summary>A board that stays busy for longer is given the next turn regardless.</summary>
    const double LongestLockSeconds = 30;

    /// <summary>Both sides' turns have run out: by the rules the fight is over, even if the server cannot say so.</summary>
    const int UnheardExpiriesToEnd = 2;

    readonly TurnsQueue turnsQueue = new();
    readonly Alarm turnTimer = new(controller);

    /// <summary>Paces the looks at a turn whose time the server says is past, while it has not passed the turn on.</summary>
    readonly Backoff overdue = new();

    /// <summary>The server is a whole turn late with the turn: both sides' turns have run out, and it passed on neither.</summary>
    bool isStalled;

    /// <summary>The own turn that the server has not answered yet.</summary>
    M3PlayerInput? sending;
    double turnExpirationTime;

    /// <summary>The longest turn that the server has given, in seconds: a whole one.</summary>
    int wholeTurnSeconds;

    /// <summary>Turns that have run out since the server last told of the fight.</summary>
    int unheardExpiries;
    double idleSince;
    double? lockedSince;

    /// <summary>Where the fight stands.</summary>
    public enum GameplayAction
    {
        None,
        Game,

        /// <summary>The result is known, and waits for the board to come to rest.</summary>
        GameOver,
    }

    public GameplayAction gameplayAction { get; private set; }
    public PlayerLocal? localPlayer { get; set; }
    public PlayerRemote? remotePlayer { get; set; }

    /// <summary>The local player has the rules' bottom side.</summary>
    public bool isFirstPlayer => lastFightData is { IsBottom: true };

    /// <summary>In seconds.</summary>
    public int turnTimeLeft => (int)Math.Max(0, turnExpirationTime - Clock.RealTime);

    /// <summary>A check would compare the server's state with one that is about to change.</summary>
    public bool IsViewPlayingMove =>
        hasSpawned
        && (
            GameView.Instance is { IsPlayingTurnActions: true } or { selection.IsShowingSelection: true }
            || remotePlayer is { IsPlayingMove: true }
            || localPlayer is { IsPlayingMove: true }
        );

    static GameController Battle => GameController.Instance;
    static Gameplay Game => Battle.game;

    /// <summary>The turn that is to be made next, as the server counts.</summary>
    static int serverTurnNo => Game.turnNumber + 1;

    public void MakeTurn(Move move)
    {
        sending = new() { Move = move, TurnNum = serverTurnNo };
        // Behind another request it is dropped, and goes out again after the next check.
        if (controller.networkManager.isRunningOperation)
            controller.CheckStatus();
        controller.gameClient.MakeTurn(sending);
    }

    public void onTurnSent()
    {
        Log.Info("[GameplayManager] onTurnSent");
        // The echo travels on another connection, and may have been quicker.
        if (sending is not null)
            RestartCheckTimer(awaitsEcho: true);
        sending = null;
        controller.NoteStored();
        PlayerNetEventsLogger.LogEvent("mp_onTurnSent");
    }

    public void onFightTurn(FightEventTurn turn)
    {
        Log.Info("[GameplayManager] onFightTurn");
        Log.Info(turn.IsMyMadeTurn ? "[GameplayManager] onTurnMade" : "[GameplayManager] onOpponentTurn");
        if (!turn.IsValid)
            Log.Warning(turn.IsMyMadeTurn ? "MY TURN IS INVALID" : "OPPONENT TURN IS INVALID");
        sending = null;
        controller.NoteStored();
        SetTurnExpirationTime(turn.TurnSecondsRemain);
        RestartCheckTimer();
        turnsQueue.Add(turn);
        PlayerNetEventsLogger.LogEvent(turn.IsMyMadeTurn ? "mp_onTurnMade" : "mp_onOpponentTurn");
        if (!turn.IsValid)
            AnalyticsController.LogEvent("mp_invalid_turn");
        // The server refuses a path only if its board differs from ours.
        if (turn is { IsValid: false, IsMyMadeTurn: true } || (hasSpawned && turn.MadeTurnNo > serverTurnNo))
            controller.CheckStatus();
    }

    /// <summary>The server has refused a request, so a turn is not worth sending again.</summary>
    public void OnError() => sending = null;

    public void Update()
    {
        if (gameplayAction == GameplayAction.None || !hasSpawned)
            return;
        if (IsViewPlayingMove)
            idleSince = Clock.RealTime;
        ServeQueue();
        TryForceCheckSync();
    }

    public void Exit()
    {
        gameplayAction = GameplayAction.None;
        localPlayer?.Cancel();
        remotePlayer?.Cancel();
    }

    void ServeQueue()
    {
        if (turnsQueue.Next is null || !IsViewPlayingMove)
        {
            lockedSince = null;
        }
        else
        {
            if (lockedSince is null)
                Log.Warning("checkViewLock failed");
            if (Clock.RealTime - (lockedSince ??= Clock.RealTime) < LongestLockSeconds)
                return;
        }

        if (!turnsQueue.RemoveOldTurns(serverTurnNo, idleSince))
            DropQueue("the queued turns do not follow on");
        else if (turnsQueue.Next is { } turn && IsDue(turn))
            PlayTurn(turn);
    }

    bool IsDue(FightEventTurn turn) =>
        turn.MadeTurnNo == serverTurnNo
        && turn.IsMyMadeTurn == Battle.IsMyTurn
        && (turn.IsMyMadeTurn || lockedSince is not null || Clock.RealTime - idleSince > BreathSeconds);

    void PlayTurn(FightEventTurn turn)
    {
        var (move, byBottom) = (turn.PlayerInput.Move, turn.IsMyMadeTurn == isFirstPlayer);
        if (byBottom != Game.isBottomTurn)
            Log.Warning(
                $"{(turn.IsMyMadeTurn ? "NOT MY TURN" : "NOT OPPONENT TURN")} {Game.isBottomTurn} {isFirstPlayer}"
            );
        if (byBottom != Game.isBottomTurn || !Game.IsLegal(move))
        {
            DropQueue($"turn {turn.MadeTurnNo} does not fit the board");
            return;
        }
        turnsQueue.RemoveNext();
        lockedSince = null;
        Log.Info($"playTurn {(turn.IsMyMadeTurn ? "MY" : "OPPONENT")} #{turn.MadeTurnNo} {move}");
        if (turn.IsMyMadeTurn)
            localPlayer!.OnTurnSent(move);
        else
            remotePlayer!.OnGotRemoteMove(move);
        // Where a base falls the rules are first with their result, so this decides only a fight that ends by expiry.
        if (turn.IsFightOver)
            Gameover(byBottom ? GameResultType.WinBottom : GameResultType.WinTop);
    }

    void DropQueue(string reason)
    {
        Log.Warning($"[GameplayManager] Out of step: {reason}");
        turnsQueue.Clear();
        controller.CheckStatus();
    }

    void SetTurnExpirationTime(int seconds)
    {
        Log.Info($"Turn time left: {seconds} s");
        (turnExpirationTime, unheardExpiries) = (Clock.RealTime + seconds, 0);
        wholeTurnSeconds = Math.Max(wholeTurnSeconds, seconds);
        // The server tries such a turn again by its own clock, as when it cannot store it: looking at once would only
        // find it where it was.
        if (seconds < 0)
        {
            isStalled = wholeTurnSeconds > 0 && -seconds >= wholeTurnSeconds;
            turnTimer.Set(isStalled ? 0 : overdue.Fail(), OnTurnExpired);
            return;
        }
        isStalled = false;
        overdue.Succeed();
        turnTimer.Set(seconds + 1f, OnTurnExpired);
    }

    /// <summary>
    /// The server has made the turn by now, and the stream has said nothing: it may be dead. Where nothing at all can
    /// be heard, the fight's own clock runs on, and once both sides' turns have run out the player goes to the menu,
    /// and back to the fight once the server answers again, if it still holds it.
    /// </summary>
    void OnTurnExpired()
    {
        Log.Info("Turn expired");
        AnalyticsController.LogEvent("mp_turn_expired", ("isMyTurn", $"{Battle.IsMyTurn}"));
        // Only a server that cannot store the fight answers and yet stays behind. The player goes to the menu; the
        // fight goes on once the server can store it, and the next search or start of the game takes it up.
        if (isStalled)
        {
            Log.Warning("[GameplayManager] The server has passed on neither side's turn: the fight is left");
            controller.Exit(returnToMenu: true);
            UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.CannotStore);
            return;
        }
        if (++unheardExpiries >= UnheardExpiriesToEnd && controller.IsTroubled)
        {
            Log.Warning("[GameplayManager] Both turns ran out unheard: the fight is over");
            controller.Exit(returnToMenu: true);
            UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.FightUnheard);
            Battle.FollowLeftFight();
            return;
        }
        // The server passes the turn to the other side, which has a whole turn's time.
        turnTimer.Set(wholeTurnSeconds + 1f, OnTurnExpired);
        controller.subscriptionManager.Reopen();
        controller.CheckStatus();
    }

    void Gameover(GameResultType result)
    {
        if (gameplayAction != GameplayAction.Game)
            return;
        gameplayAction = GameplayAction.GameOver;
        Log.Info($"GAME OVER {result}");
        PlayerNetEventsLogger.LogEvent("mp_gameover");
        if (hasSpawned)
            controller.Run(EndWhenAtRest(result));
        else
            controller.Exit(returnToMenu: true);
    }

    IEnumerator<Wait> EndWhenAtRest(GameResultType result)
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => !IsViewPlayingMove && turnsQueue.Next is null);
        Battle.GameOver(result);
    }
}
