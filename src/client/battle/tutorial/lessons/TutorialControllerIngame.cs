using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Leads a new player through a scripted battle: follows its steps, and lets the coach speak.</summary>
sealed class TutorialControllerIngame
{
    public static bool IsTutorialStarted => Deal is not null;

    static GameController Battle => GameController.Instance;
    static UIScreenIngame Screen => UIScreenIngame.Instance;

    /// <summary>The script that the battle on screen follows.</summary>
    static ScriptedDeal? Deal => GameController.InstanceOrNull?.game.Tutorial as ScriptedDeal;

    /// <summary>Deals the battle of the first or the second lesson.</summary>
    public void SetTutorial(int num)
    {
        var hub = MetaController.Instance;
        ScriptedDeal deal = new(num == 2 ? TutorialScript.Abilities : TutorialScript.Units);
        deal.SetUp(Battle.game, hub.GetPlayerConfig(), hub.GetOpponentPlayerConfigOffline());
    }

    /// <summary>Closes the step that has been played, if any, and begins the next.</summary>
    public void NextMove()
    {
        if (Deal is not { } deal)
            return;
        if (deal.StepNumber > 0)
            Report(deal.Step);
        if (deal.StepNumber % 2 == 1)
            AnalyticsDataHelper.OnTutorialStagePassed();
        deal.BeginNextStep();
    }

    public Move GetMove() => Deal!.Step.Move;

    public void OnTurnStart()
    {
        // It comes a moment late, and a quick player may have moved already.
        if (Deal?.Step is not { } step || Battle.currentPlayer is { IsWaitingForMove: false, IsPlayingMove: false })
            return;
        HideHints();
        if (step.Hint is { } hint)
            Screen.tutorialPopup.Show(hint);
        if (step.Opening is { } remark)
            ShowRemark(remark);
        if (step.Highlight is { } cell)
            BoardView.Instance[TutorialStep.Cell(cell)]?.isAllowed = true;
    }

    /// <summary>The player tried what the step does not allow: the coach says its hint again, or first.</summary>
    public void RepeatHint()
    {
        if (Deal?.Step.Hint is { } hint && !Screen.tutorialPopup.TakesTap)
            Screen.tutorialPopup.Show(hint);
    }

    public void OnMatchDone()
    {
        HideHints();
        if (Deal?.Step.Response is var (key, delay))
            Battle.Run(Timer.Start(delay, () => ShowRemark(key)));
    }

    /// <summary>The last step has won the battle.</summary>
    public void CompleteTutorial()
    {
        if (Deal is { } deal)
            Report(deal.Step);
        EndTutorial();
    }

    /// <summary>Every battle ends through here, whether or not it was a lesson, and says so in the log.</summary>
    public void EndTutorial()
    {
        Log.Info("EndTutorial");
        if (Deal is not null)
            Battle.game.Tutorial = null;
    }

    static void Report(TutorialStep step)
    {
        if (step.AnalyticsEvent is { } name)
            AnalyticsController.LogEvent(name);
    }

    static void ShowRemark(string key)
    {
        Screen.lbl_tutorialResponse.SetKey(key);
        Screen.panel_tutorialResponse.Active = true;
    }

    static void HideHints()
    {
        Screen.tutorialPopup.Hide();
        Screen.panel_tutorialResponse.Active = false;
    }
}
