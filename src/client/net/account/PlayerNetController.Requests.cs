using Velmora.GameEngineM3;

namespace Velmora.Client;

// What screens ask of the account. An answer is handed over after its operation has ended, so it may start another.
sealed partial class PlayerNetController
{
    const string NicknameChangedKey = "Player_nicknameChanged";

    readonly AccountTimer passTutorialTimer = new();
    PlayerCustomData customData = new();

    /// <summary>The name to show for the player: a translated "Player" until one has been chosen.</summary>
    public string Nickname =>
        player is not null && IsNicknameChanged()
            ? player.DisplayName
            : LocalizationController.GetTextForKey(Texts.TutorialIngame.Player, NicknameValidator.DEFAULT_NICKNAME);

    public bool CanChangeNickname => player?.NameChangesLeft > 0;

    /// <summary>The player has chosen a name, be it the default one. Without an account there is none to choose.</summary>
    public bool IsNicknameChanged() =>
        player is not { DisplayName: NicknameValidator.DEFAULT_NICKNAME }
        || (
            PreferenceStore.GetBool(NicknameChangedKey)
            && StoredLogins.Get(StoredLogins.NicknameOwner) == player.PlayerId
        );

    /// <summary>Counts the present name as chosen, here and on the server.</summary>
    public void SetNicknameChanged()
    {
        if (player is null)
            return;
        PreferenceStore.SetBool(NicknameChangedKey, true);
        PreferenceStore.Save();
        StoredLogins.Set(StoredLogins.NicknameOwner, player.PlayerId);
        if (customData.NicknameChanged)
            return;
        customData = customData with { NicknameChanged = true };
        MetaController.Instance.playerAsync.RunPlayerSetCustomData(WireJson.Write(customData));
    }

    /// <summary>By the time of <paramref name="onSuccess"/>, <see cref="Nickname"/> is the new name.</summary>
    public void ChangeNickname(string newNickname, Action? onSuccess, Action? onFail)
    {
        Runner.Run(
            new(
                "PlayerChangeDisplayName",
                () => playerClient.PlayerChangeDisplayName(newNickname, OnRenamed),
                isRetriable: false,
                onError: () =>
                {
                    // The server may have taken the name and lost only its reply: its record tells.
                    MetaController.Instance.playerAsync.RunPlayerGetInfo();
                    onFail?.Invoke();
                }
            )
        );

        void OnRenamed(PlayerInfo record)
        {
            Runner.ReportOperationDone();
            SetPlayerInfoFromServer(record);
            SetNicknameChanged();
            onSuccess?.Invoke();
        }
    }

    public void LoadPlayerInfo() =>
        Ask<PlayerInfo>("PlayerGetInfo", playerClient.PlayerGetInfo, SetPlayerInfoFromServer);

    public void GetFightLog(Action<FightLogRecordsList> onLoaded, Action? onError = null) =>
        Ask("GetFightLog", playerClient.GetFightLog, onLoaded, onError);

    public void GetRatingsList(Action<List<PlayerBriefRecord>> onLoaded, Action? onError = null) =>
        Ask("GetTopPlayersRankedGlobal", playerClient.GetTopPlayersRankedGlobal, onLoaded, onError);

    public void GetPlayerInfo(string publicId, Action<PlayerFullRecord> onLoaded, Action? onError = null) =>
        Ask("GetPlayerFullRecord", then => playerClient.GetPlayerFullRecord(publicId, then), onLoaded, onError);

    /// <summary>Fetches a fight of the journal and plays it back, unless a battle has the board.</summary>
    public void GetReplay(FightLogRecord record)
    {
        if (GameController.Instance.IsGameStarted)
            Log.Error("[PlayerController] Cant get fight replay while ingame");
        else
            Ask<FightLogReplay>("GetFightReplay", then => playerClient.GetFightReplay(record, then), PlayBack);
    }

    /// <summary>
    /// Tells the server that the tutorial is over, until it has heard. Each try is a single request, so that the timer's
    /// pauses alone set the pace: a server that is away would otherwise be asked every few seconds for ever. Sent again
    /// after a lost reply, it is refused as already done, which counts as heard.
    /// </summary>
    public void PassTutorial()
    {
        TutorialControllerMenu.finishTutorialTimestamp = (int)Clock.RealTime;
        passTutorialTimer.Stop();
        if (player?.Stage == TutorialStage.TutorialCompleted)
        {
            Log.Warning("[PlayerController] The tutorial is already completed");
            return;
        }

        TutorialControllerMenu.IsFinishingTutorialOnServer = true;
        Runner.Run(
            new(
                "PlayerTutorialStagePassed",
                () => playerClient.PlayerTutorialStagePassed(OnTutorialPassed),
                isRetriable: false,
                onError: () => passTutorialTimer.Retry(PassTutorial),
                onErrorLogOnly: true
            )
        );
    }

    /// <summary>Without a server there is nobody to ask, and the request fails at once and in silence.</summary>
    static void Ask<T>(string name, Action<Action<T>> send, Action<T> onAnswer, Action? onError = null)
    {
        if (MetaController.Instance.LoadInventoryFromServer)
            Runner.Run(new(name, () => send(Finish), isRetriable: true, onError: onError));
        else
            onError?.Invoke();

        void Finish(T answer)
        {
            Runner.ReportOperationDone();
            onAnswer(answer);
        }
    }

    static void PlayBack(FightLogReplay replay)
    {
        var (battle, screen) = (GameController.Instance, UIScreensContainer.Instance.scrIngame);
        if (battle.IsGameStarted)
        {
            Log.Warning("[PlayerController] Cant start fight replay while ingame");
            return;
        }

        var start = replay.StartContext(battle.game);
        start.ApplyToGame();
        if (!start.IsValid)
        {
            Log.Warning($"[PlayerController] Unreadable replay: {start.Error}");
            UIScreensContainer.Instance.popupError.ShowFailure("Unreadable response", "");
            return;
        }

        screen.lbl_replayID.text = $"ID:{replay.Record.Id}";
        screen.lbl_replayVersion.text = $"v {start.Version}";
        // Under other rules the same moves may play out differently.
        screen.lbl_replayVersion.color = start.Version == GameConfig.GAME_ENGINE_VERSION ? Palette.Text : Tone.Red.Base;
        battle.StartReplay(replay, battle.game.isBottomTurn);
    }

    /// <summary>An end of the tutorial that waits out a long pause goes soon once the server answers again.</summary>
    void SendTutorialEndSoon()
    {
        if (!passTutorialTimer.IsPending)
            return;
        passTutorialTimer.Succeeded();
        passTutorialTimer.Retry(PassTutorial);
    }

    void OnTutorialPassed(PlayerInfo record)
    {
        passTutorialTimer.Succeeded();
        Runner.ReportOperationDone();
        SetPlayerInfoFromServer(record);
        TutorialControllerMenu.OnTutorialPassedToServer();
    }

    void OnTutorialRefused(string message)
    {
        passTutorialTimer.Stop();
        passTutorialTimer.Succeeded();
        if (message.Contains("already completed"))
            TutorialControllerMenu.OnTutorialPassedToServer();
        LoadPlayerInfo();
    }

    void CheckTutorialFinished()
    {
        if (!TutorialControllerMenu.IsFinishingTutorialOnServer)
            return;
        if (player?.Stage == TutorialStage.TutorialCompleted)
            TutorialControllerMenu.OnTutorialPassedToServer();
        else
            PassTutorial();
    }
}
