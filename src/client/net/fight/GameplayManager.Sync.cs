using Velmora.GameEngineM3;

namespace Velmora.Client;

// Comparing the battle with the server's, and bringing it back in step.
sealed partial class GameplayManager
{
    /// <summary>With less time left for the next turn, a missed one is skipped rather than shown.</summary>
    const int LeastSecondsToShowMissedTurn = 10;

    FightData? lastFightData;

    /// <summary>The first snapshot has been applied. Until then the rules' state is that of some earlier battle.</summary>
    bool hasSpawned;
    double quietSince;
    bool awaitsEcho;

    int CheckInterval =>
        awaitsEcho && Meta.GetConfigValueInt("mp.checksyncdelay.myturn", 5) is > 0 and var soon
            ? soon
            : Meta.GetConfigValueInt("mp.checksyncdelay", 30);

    public void onGetFightStatus(FightStatusData data)
    {
        if (data.Status != FightStatus.Fight)
            EndWithoutFight();
        else if (gameplayAction != GameplayAction.GameOver)
        {
            gameplayAction = GameplayAction.Game;
            controller.CheckStatus();
        }
    }

    /// <param name="battle">None when the server knows of no fight.</param>
    public void onOngoingFightData(ServerBattle? battle)
    {
        if (gameplayAction != GameplayAction.Game)
            return;
        RestartCheckTimer();
        if (battle is null)
            EndWithoutFight();
        else if (IsViewPlayingMove || !battle.Fight.IsFightStarted)
            controller.CheckStatus();
        else
            Compare(battle);
    }

    public void onCurrentFightContext(byte[] snapshot)
    {
        M3Context context = new(Game);
        context.SetBytes(snapshot);
        if (!hasSpawned)
            Rebuild(context);
        else if (IsViewPlayingMove || context.TurnNoGameEngine < Game.turnNumber)
            controller.CheckStatus();
        else if (context.Signature == Game.GetSignature() && context.TurnNoGameEngine == Game.turnNumber)
            Resume();
        else if (!TryQueueMissedTurn(context))
        {
            AnalyticsController.LogEvent("mp_respawn");
            Rebuild(context);
        }
    }

    void Compare(ServerBattle battle)
    {
        var fight = lastFightData = battle.Fight;
        SetTurnExpirationTime(fight.TurnSecondsRemain);
        if (hasSpawned && fight.TurnNo == serverTurnNo && fight.Signature == Game.GetSignature())
        {
            Resume();
            return;
        }
        // A turn that has arrived, and only waits to be shown, is no reason for alarm.
        if (hasSpawned && fight.TurnNo == serverTurnNo + 1 && turnsQueue.Next is { } next)
        {
            if (next.MadeTurnNo == serverTurnNo && next.Signature == fight.Signature)
                return;
        }
        if (hasSpawned)
        {
            Log.Warning($"[GameplayManager] Out of step: at turn {serverTurnNo}, the server at {fight.TurnNo}");
            AnalyticsController.LogEvent("mp_desync");
        }
        onCurrentFightContext(battle.Snapshot);
    }

    /// <summary>The battle is in step.</summary>
    void Resume()
    {
        if (lastFightData is { IsFightOver: true })
            Gameover(Game.tankFight.Result is not GameResultType.None and var result ? result : GameResultType.Draw);
        else if (sending?.TurnNum == serverTurnNo)
            controller.gameClient.MakeTurn(sending);
        else
            sending = null;
    }

    /// <summary>When the snapshot's last move is all that is missing, it is played like any other.</summary>
    bool TryQueueMissedTurn(M3Context context)
    {
        if (
            context.lastMadeTurnInput is not { Move.Count: > 0 } input
            || context.TurnNoGameEngine != serverTurnNo
            || context.preLastMadeTurnSignature != Game.GetSignature()
            || (lastFightData is not { IsFightOver: true } && turnTimeLeft < LeastSecondsToShowMissedTurn)
        )
            return false;
        turnsQueue.Clear();
        turnsQueue.Add(
            new()
            {
                MadeTurnNo = serverTurnNo,
                IsMyMadeTurn = int.IsOddInteger(serverTurnNo) == isFirstPlayer,
                Signature = context.Signature,
                Input = input.GetBytes(),
            }
        );
        return true;
    }

    void Rebuild(M3Context context)
    {
        context.ApplyToGame();
        if (!context.IsValid)
        {
            Log.Warning($"[GameplayManager] Invalid context: {context.Error}");
            AnalyticsController.LogEvent("mp_invalid_context");
            controller.CheckStatus();
            return;
        }
        (hasSpawned, sending, idleSince) = (true, null, Clock.RealTime);
        Battle.StartOnlineGame(isFirstPlayer);
        Resume();
    }

    /// <summary>The fight has ended unseen, or the server has lost it. Its prize, if there is one, tells the truth.</summary>
    void EndWithoutFight()
    {
        if (gameplayAction == GameplayAction.Game)
            AnalyticsController.LogEvent("mp_gameover_navigate");
        Gameover(GameResultType.Draw);
    }

    void RestartCheckTimer(bool awaitsEcho = false) => (quietSince, this.awaitsEcho) = (Clock.RealTime, awaitsEcho);

    /// <summary>Only time spent waiting for the server counts: not the player's thinking, and no playback.</summary>
    void TryForceCheckSync()
    {
        if (gameplayAction != GameplayAction.Game || IsViewPlayingMove || localPlayer is { IsWaitingForMove: true })
            quietSince = Clock.RealTime;
        else if (CheckInterval is > 0 and var interval && Clock.RealTime - quietSince > interval)
        {
            quietSince = Clock.RealTime;
            controller.CheckStatus();
        }
    }
}
