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
        {
            if (gameplayAction == GameplayAction.Game)
                Log.Warning("Gameover Navigate");
            EndWithoutFight();
        }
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
        {
            Log.Warning("[GameplayManager] got wrong fight status: None");
            EndWithoutFight();
        }
        else if (IsViewPlayingMove)
        {
            Log.Warning("[GameplayManager] got fight status while playing turn, cancel");
            controller.CheckStatus();
        }
        else if (!battle.Fight.IsFightStarted)
        {
            Log.Warning("[GameplayManager] Fight status is FIGHT but game is not started");
            controller.CheckStatus();
        }
        else
        {
            Compare(battle);
        }
    }

    public void onCurrentFightContext(byte[] snapshot)
    {
        Log.Info("[GameplayManager] onCurrentFightContext");
        M3Context context = new(Game);
        context.SetBytes(snapshot);
        // An unreadable header fails every check below without saying why.
        if (context.Error is { } unreadable)
            Log.Warning(unreadable);
        if (!hasSpawned)
        {
            Rebuild(context);
        }
        else if (IsViewPlayingMove)
        {
            Log.Warning("[GameplayManager] got context while playing turn, cancel");
            controller.CheckStatus();
        }
        else if (context.TurnNoGameEngine < Game.turnNumber)
        {
            Log.Info($"Context turn check failed: ctx turn = {context.TurnNoGameEngine} < turn = {Game.turnNumber}");
            controller.CheckStatus();
        }
        else if (context.Signature == Game.GetSignature() && context.TurnNoGameEngine == Game.turnNumber)
        {
            Log.Warning("Context signature is equal to client's. No respawn.");
            Resume();
        }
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
            Log.Info("[GameplayManager] Game sync is ok");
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
        Log.Info("[GameplayManager] Simulating onCurrentFightContext");
        onCurrentFightContext(battle.Snapshot);
    }

    /// <summary>The battle is in step.</summary>
    void Resume()
    {
        if (lastFightData is { IsFightOver: true })
            Gameover(Game.tankFight.Result is not GameResultType.None and var result ? result : GameResultType.Draw);
        else if (sending?.TurnNum == serverTurnNo)
        {
            Log.Warning("[GameplayManager] Resending turn");
            controller.gameClient.MakeTurn(sending);
        }
        else
        {
            sending = null;
            TakeBackRefusedMove();
        }
    }

    /// <summary>
    /// The server stands before the player's move, has refused it, and hears no more of it: the player, who waits for
    /// its echo, draws a move again instead.
    /// </summary>
    void TakeBackRefusedMove()
    {
        if (
            Battle is { IsMyTurn: true, IsGameOver: false }
            && localPlayer is { IsWaitingForMove: false, IsPlayingMove: false }
            && turnsQueue.Next is null
        )
        {
            Log.Info("[GameplayManager] The server did not take the move: the player may draw one again");
            localPlayer.RequestMove();
        }
    }

    /// <summary>When the snapshot's last move is all that is missing, it is played like any other.</summary>
    bool TryQueueMissedTurn(M3Context context)
    {
        bool isBefore = context.preLastMadeTurnSignature == Game.GetSignature();
        if (!isBefore)
            Log.Warning("lastMadeTurnInput signature not equals");
        if (
            context.lastMadeTurnInput is not { Move.Count: > 0 } input
            || context.TurnNoGameEngine != serverTurnNo
            || !isBefore
        )
            return false;
        if (lastFightData is not { IsFightOver: true } && turnTimeLeft < LeastSecondsToShowMissedTurn)
        {
            Log.Warning("Skip playing fake turn TurnTimeLeft < 10 ");
            return false;
        }
        Log.Warning("DO FAKE TURN");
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
