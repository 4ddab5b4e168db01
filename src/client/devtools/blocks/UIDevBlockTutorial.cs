/*
 * Shows the player's tutorial stage and starts, skips or resets the tutorial. The commands hand
 * the work to GameController or to the running TutorialControllerMenu.
 */
namespace Velmora.Client;

/// <summary>How far the server has seen the player get, the tutorial once more or skipped, and its hints once more.</summary>
sealed class UIDevBlockTutorial() : UIDevBlock("Tutorial")
{
    readonly Dropdown cb_tutorial = Kit.Dropdown($"{TutorialStage.Created}", $"{TutorialStage.TutorialCompleted}");

    /// <summary>
    /// Without a player, the stage shown is Created.
    /// </summary>
    public override void UpdateValues() =>
        cb_tutorial.Chosen = $"{PlayerNetController.Instance.player?.Stage ?? TutorialStage.Created}";

    protected override Node[] Lines() =>
        [
            Line(Cell("Stage", cb_tutorial), Inert("Set")),
            Line(
                Command("Play it again", OnStartTutorialClick),
                Command("Reset hints", GameController.OnDevResetHintsTutorial)
            ),
            Line(Command("Skip it", OnSkipTutorialClick)),
        ];

    /// <summary>
    /// The running tutorial is looked up before the popup closes, so the error still has an open
    /// popup to appear on.
    /// </summary>
    void OnSkipTutorialClick()
    {
        if (TutorialControllerMenu.Instance is not { } tutorial)
        {
            devPopup.ShowError("The tutorial is not running.");
            return;
        }
        devPopup.OnClose();
        tutorial.SkipAllTutorial();
    }

    void OnStartTutorialClick()
    {
        // The popup closes and current play is interrupted before the tutorial starts.
        devPopup.OnClose();
        GameController.Instance.InterruptPlay();
        GameController.OnDevStartTutorial();
    }
}
