namespace Velmora.Client;

/// <summary>Leads a new player through the first battles and the menu, on an inventory of its own.</summary>
sealed partial class TutorialControllerMenu : Component
{
    public const string StageKey = "TutorMenu_Stage";

    /// <summary>The saved stage of a tutorial that has been played to its end on this device.</summary>
    public const int Finished = 9000;

    const float SecondsBeforeSpinner = 1;

    TutorialOverlay overlay = null!;
    Routine? autoPass;

    /// <summary>Exists from the start of the tutorial until the server has recorded its end.</summary>
    public static TutorialControllerMenu? Instance { get; private set; }

    public static bool IsTutorialStarted => Instance is not null;

    public static bool IsTutorialCompleted =>
        PlayerNetController.Instance.player is null or { Stage: TutorialStage.TutorialCompleted };

    public static bool IsFinishingTutorialOnServer { get; set; }

    /// <summary>When the server was last asked to record the tutorial's end, in real seconds since the start.</summary>
    public static int finishTutorialTimestamp { get; set; }

    public int CurrentStageIndex { get; private set; }
    public int CurrentSubStageIndex { get; private set; }

    static UIScreensContainer UI => UIScreensContainer.Instance;
    static MetaController Hub => MetaController.Instance;

    public static void ResetSavedStage() => SaveStage(0);

    /// <summary>Begins at the saved stage. A tutorial that was played to its end is only reported again.</summary>
    public static void StartTutorial()
    {
        int saved = PreferenceStore.GetInt(StageKey);
        Log.Info($"[TutorialControllerMenu] StartTutorial {saved}");
        if (saved == Finished)
        {
            Log.Info("ChekIfAlreadyFinished");
            PlayerNetController.Instance.PassTutorial();
            return;
        }
        if (saved == 0)
            AnalyticsDataHelper.OnTutorialStarted();
        Instance?.CancelTutorial();
        Instance = UI.AddTutorial(new TutorialControllerMenu());
        Instance.Resume(Math.Clamp(saved, 0, Stages.Length - 1));
    }

    /// <summary>May be called twice for one completion.</summary>
    public static void OnTutorialPassedToServer()
    {
        Log.Info($"[TutorialControllerMenu] OnTutorialPassedToServer {IsFinishingTutorialOnServer}");
        if (IsFinishingTutorialOnServer)
            AnalyticsController.LogEvent(
                "Tutorial_finish_done",
                ("time", (int)Clock.RealTime - finishTutorialTimestamp)
            );
        IsFinishingTutorialOnServer = false;
        if (Instance is not null)
        {
            Instance.CancelTutorial();
            UI.scrMain.Init();
            TutorialControllerHints.IsMissionsHintNeedToBeShown = true;
            TutorialControllerHints.Instance?.LookAtScreen();
        }
        Hub.LoadInventory();
    }

    public void PassSubstage()
    {
        autoPass?.Stop();
        if (++CurrentSubStageIndex == Stages[CurrentStageIndex].Length)
        {
            (CurrentStageIndex, CurrentSubStageIndex) = (CurrentStageIndex + 1, 0);
            if (CurrentStageIndex == Stages.Length)
            {
                FinishTutorial();
                return;
            }
            SaveStage(CurrentStageIndex);
        }
        AnalyticsDataHelper.OnTutorialStagePassed();
        RunSubstage();
    }

    /// <summary>Ends it from any step, as if all had been played. Only the developer panel offers this.</summary>
    public void SkipAllTutorial()
    {
        autoPass?.Stop();
        GameController.Instance.EndGame();
        GoHome();
        FinishTutorial();
    }

    /// <summary>Takes it off the screen. The saved stage stays for the next start.</summary>
    public void CancelTutorial()
    {
        Instance = null;
        Node.Hidden().Destroy();
    }

    protected override Node Layout() => new Node(overlay = new(PassSubstage)).Fill();

    static void SaveStage(int stage)
    {
        PreferenceStore.SetInt(StageKey, stage);
        PreferenceStore.Save();
    }

    void Resume(int stage)
    {
        CurrentStageIndex = stage;
        Log.Info("[TutorialControllerMenu] loadFreshInventory");
        var inventory = FreshInventory.Create();
        foreach (var earlier in Stages[..stage].SelectMany(substages => substages))
            earlier.InventoryAction?.Invoke(inventory);
        Hub.onTutorialInventory(inventory);
        // The main screen leaves out what a newcomer has no use for.
        if (UIController.Instance.Screen == UI.scrMain)
            UI.scrMain.Init();
        RunSubstage();
    }

    void RunSubstage()
    {
        string name = $"tutorual-{CurrentStageIndex + 1}-{CurrentSubStageIndex + 1}";
        Log.Info($"[TutorialControllerMenu] runSubstageActions {CurrentStageIndex} {CurrentSubStageIndex}");
        var substage = Stages[CurrentStageIndex][CurrentSubStageIndex];
        overlay.Hide();
        overlay.IsBlocking = !substage.IsBattle;
        if (substage.InventoryAction is { } change)
        {
            change(Hub.inventory.vmInventory);
            Hub.onTutorialInventory(Hub.inventory.vmInventory);
        }
        Log.Guard(substage.MenuAction);
        if (substage.Cue is { } cue)
            overlay.Show(name, cue, substage.ShowDelay);
        if (substage.PassAfter is { } seconds)
            autoPass = Run(Timer.Start(seconds, PassSubstage));
    }

    void FinishTutorial()
    {
        Log.Info("[TutorialControllerMenu] FinishTutorial");
        SaveStage(Finished);
        if (IsTutorialCompleted)
        {
            OnTutorialPassedToServer();
            return;
        }
        AnalyticsController.LogEvent("Tutorial_finish_started");
        overlay.ShowWaiting(SecondsBeforeSpinner);
        PlayerNetController.Instance.PassTutorial();
    }
}
