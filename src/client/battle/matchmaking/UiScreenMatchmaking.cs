namespace Velmora.Client;

/// <summary>The wait for an opponent: how long it may take, a hint to read meanwhile, and a way out.</summary>
sealed partial class UiScreenMatchmaking : UIScreen
{
    const string BotDifficultyKey = "UI_MM_BOTSDIFF";

    /// <summary>An opponent who is already waiting is found sooner than this, and needs no estimate.</summary>
    const float EstimateDelay = 2.2f;

    double shownTime;
    int? shownEstimate;
    int lastShownHint;

    /// <summary>Every language has the same hints, so they are counted once.</summary>
    int hintsCount;

    static MultiplayerGameController Multiplayer => GameController.Instance.mpController;

    public override void Init()
    {
        base.Init();
        (shownTime, shownEstimate) = (Clock.RealTime, null);
        cb_dev_botDifficulty.Value = PreferenceStore.GetInt(BotDifficultyKey, 1) - 1;
        img_island.Sprite = UIScreenArenasTrophy.GetArenaIcon(MetaController.Instance.inventory.ArenaNum);
        img_avatar.Sprite = AvatarsContainer.GetCurrentAvatar();
        ShowFound(false);
        ShowHint();
    }

    /// <summary>The least difficulty of the bot that steps in when nobody is found.</summary>
    public int GetBotDifficulty()
    {
        int difficulty = cb_dev_botDifficulty.Value + 1;
        PreferenceStore.SetInt(BotDifficultyKey, difficulty);
        PreferenceStore.Save();
        return difficulty;
    }

    public void OnMatchFound() => ShowFound(true);

    protected override void OnUpdate()
    {
        int estimate = Multiplayer.matchmakingManager.estimatedTimeRemaining;
        bool isEstimated = estimate > 0 && Clock.RealTime - shownTime > EstimateDelay;
        lbl_etr.Node.Active = isEstimated;
        lbl_waiting.Active = !isEstimated && btn_cancel.Interactable;
        if (isEstimated && estimate != shownEstimate)
            lbl_etr.Format(Texts.ScrMatchmaking.Etr, shownEstimate = estimate);
        // Where the pings see it too, their banner is already in the same place.
        panel_weak_connection.Active =
            Multiplayer.IsTroubled && !LoadingScreenController.Instance.popupConnectionProblems.Active;
        if (EscapeTakes(btn_cancel))
            CancelMatchmaking();
    }

    static string HintKey(int number) => $"Hints-matchmaking:hint-{number}";

    void ShowFound(bool isFound)
    {
        lbl_mmatched.Active = panel_found.Active = isFound;
        btn_cancel.Node.Active = btn_cancel.Interactable = img_candidate.Node.Active = !isFound;
    }

    void ShowHint()
    {
        if (hintsCount == 0)
        {
            while (LocalizationController.HasKey(HintKey(hintsCount + 1)))
                hintsCount++;
            Log.Info($"Hints total {hintsCount}");
        }
        if (hintsCount == 0)
        {
            lbl_hint.text = "";
            return;
        }
        int count = hintsCount;
        // The last hint is kept in reserve for when the draw repeats itself.
        int pick = Chance.Below(1, count);
        lastShownHint = pick == lastShownHint ? pick % count + 1 : pick;
        lbl_hint.SetKey(HintKey(lastShownHint));
    }

    void CancelMatchmaking()
    {
        btn_cancel.Interactable = false;
        Multiplayer.CancelMatchmaking();
    }
}
