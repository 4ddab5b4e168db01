namespace Velmora.Client;

/// <summary>
/// Searches for an opponent, and asks for a bot when the search has run out. Events and timers only make it ask for the
/// status; the status decides what is sent next.
/// </summary>
sealed class MatchmakingManager(MultiplayerGameController controller)
{
    const int DefaultMinSeconds = 11;
    const int DefaultMaxSeconds = 13;

    /// <summary>A search that takes this much longer than planned is reported.</summary>
    const int OverrunSeconds = 10;
    const float FoundSeconds = 1;
    const float CancelledSeconds = 0.5f;

    /// <summary>The server may search for longer than it was asked to. That is known before the estimate is shown.</summary>
    const float StartedSeconds = 1.5f;

    /// <summary>A bot is found at once, so after this long the news of it has been lost.</summary>
    const float UnheardSeconds = 5;

    readonly Alarm botTimer = new(controller);
    readonly Alarm statusTimer = new(controller);
    readonly Alarm tooLongTimer = new(controller);
    BattleChallenge? challenge;
    bool hasSearchRunOut;
    bool isMatchAnnounced;
    double? botTime;

    /// <summary>What the player is waiting for.</summary>
    public enum MatchmakingAction
    {
        None,
        FindMatch,
        Cancel,
    }

    public MatchmakingAction mmAction { get; private set; }

    /// <summary>Seconds until a bot steps in; not above zero when there is nothing to count down.</summary>
    public int estimatedTimeRemaining => (int?)(botTime - Clock.RealTime) ?? -1;

    static UiScreenMatchmaking Screen => UIScreensContainer.Instance.scrMatchmaking;

    /// <param name="within">The challenge to fight in; none for a fight for rating.</param>
    public void FindMatch(BattleChallenge? within)
    {
        // The player may have cancelled while the stream was opening.
        if (mmAction == MatchmakingAction.Cancel)
            return;
        Log.Info(within is null ? "[Matchmaking] FindMatch" : $"[Matchmaking] FindMatchChallenge {within.Label}");
        (challenge, mmAction) = (within, MatchmakingAction.FindMatch);
        controller.CheckStatus();
        tooLongTimer.Set(CalcMatchFindTime() + OverrunSeconds, () => AnalyticsController.LogEvent("mp_mm_too_long"));
    }

    public void CancelMatchmaking()
    {
        Log.Info("[Matchmaking] CancelMatchmaking");
        if (mmAction == MatchmakingAction.Cancel)
            return;
        StopSearching(MatchmakingAction.Cancel);
        controller.CheckStatus();
    }

    public void onMatchMakingDone()
    {
        Log.Info("[Matchmaking] onMatchMakingDone");
        controller.NoteStored();
        isMatchAnnounced = true;
        StopBotTimer();
        statusTimer.Set(FoundSeconds, controller.CheckStatus);
        Screen.OnMatchFound();
    }

    /// <summary>The server took a start request; what it finds comes as an event.</summary>
    public void onMatchMakingStarted() => Log.Info("[Matchmaking] onMatchMakingStarted");

    public void onMatchMakingCancelled()
    {
        Log.Info("[Matchmaking] onMatchMakingCancelled");
        statusTimer.Set(CancelledSeconds, controller.CheckStatus);
    }

    public void onGetFightStatus(FightStatusData data)
    {
        statusTimer.Stop();
        switch (mmAction, data.Status)
        {
            case (MatchmakingAction.None, _):
                break;
            case (_, FightStatus.Fight or FightStatus.StartingFight):
                StopSearching(MatchmakingAction.None);
                break;
            case (MatchmakingAction.Cancel, FightStatus.MatchMaking):
                AnalyticsController.LogEvent("mp_mm_cancel");
                controller.gameClient.MatchMakingCancel();
                break;
            // The player has usually left already, and may be anywhere by now.
            case (MatchmakingAction.Cancel, _):
                controller.Exit(returnToMenu: UIController.Instance.Screen is UiScreenMatchmaking);
                break;
            // The news of the match has overtaken this reply.
            case (_, FightStatus.MatchMaking) when isMatchAnnounced:
                isMatchAnnounced = false;
                controller.CheckStatus();
                break;
            case (_, FightStatus.MatchMaking):
                StartBotTimer(data.MatchMaking?.SecondsRemain ?? 0);
                break;
            case var _ when hasSearchRunOut:
                FindBotMatch();
                break;
            default:
                StartSearch();
                break;
        }
    }

    /// <summary>The arena's own setting, else the general one, else the given number.</summary>
    static int SearchBound(string bound, int fallback) =>
        new[] { $"{MetaController.Instance.inventory.ArenaNum}", "default" }
            .Select(scope => Meta.GetConfigValueInt($"mm.seconds.{scope}.{bound}", 0))
            .FirstOrDefault(seconds => seconds > 0, fallback);

    int CalcMatchFindTime()
    {
        if (challenge is not null)
            return FightRoutes.ChallengeSearchSeconds;
        var (min, max) = (SearchBound("min", DefaultMinSeconds), SearchBound("max", DefaultMaxSeconds));
        Log.Warning($"min time {min} max time {max}");
        return Chance.Below(min, max + 1);
    }

    void StartSearch()
    {
        int seconds = CalcMatchFindTime();
        if (challenge is null)
            controller.gameClient.MatchMakingUniversalStart(seconds);
        else
            controller.gameClient.MatchMakingChallengeStart(challenge);
        Log.Info($"[Matchmaking] start for {seconds}");
        StartBotTimer(seconds);
        statusTimer.Set(StartedSeconds, controller.CheckStatus);
        AnalyticsController.LogEvent(
            "mp_mm_start",
            ("type", challenge is null ? "Normal" : "Challenge"),
            ("time", $"{seconds}")
        );
    }

    void FindBotMatch()
    {
        int difficulty = Math.Max(1, Screen.GetBotDifficulty());
        Log.Info($"[Matchmaking] FindBotMatch {difficulty} {(challenge is null ? "Normal" : "Challenge")}");
        if (challenge is null)
            controller.gameClient.MatchMakingBot(difficulty);
        else
            controller.gameClient.MatchMakingChallengeBot(challenge, difficulty);
        statusTimer.Set(UnheardSeconds, controller.CheckStatus);
        AnalyticsController.LogEvent("mp_mm_bot");
    }

    /// <summary>It rings a second after the server's search has ended.</summary>
    void StartBotTimer(int searchSeconds)
    {
        StopBotTimer();
        Log.Info($"[Matchmaking] StartFindBotMatch {searchSeconds + 1}");
        (hasSearchRunOut, botTime) = (false, Clock.RealTime + searchSeconds + 1);
        botTimer.Set(
            searchSeconds + 1,
            () =>
            {
                hasSearchRunOut = true;
                controller.CheckStatus();
            }
        );
    }

    void StopBotTimer()
    {
        Log.Info("[Matchmaking] StopFindBotMatch");
        botTimer.Stop();
        (hasSearchRunOut, botTime) = (false, null);
    }

    void StopSearching(MatchmakingAction next)
    {
        mmAction = next;
        StopBotTimer();
        statusTimer.Stop();
        tooLongTimer.Stop();
    }
}
