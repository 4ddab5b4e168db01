namespace Velmora.Client;

/// <summary>Asks before quitting.</summary>
sealed partial class UIPopupExit : UIPopup
{
    // Escape opens it even while a tutorial holds every other popup in place, and so must close it too.
    protected override void OnUpdate()
    {
        if (Keyboard.Take(Key.Escape))
            Dismiss();
        else
            base.OnUpdate();
    }

    static void OnConfirm()
    {
        AnalyticsController.LogEvent("exit_game");
        App.Quit();
    }
}
