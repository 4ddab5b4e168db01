/*
 * Logs the confirmed exit to the log and to analytics before asking the app to quit.
 */
namespace Velmora.Client;

/// <summary>Asks before quitting.</summary>
sealed partial class UIPopupExit : UIPopup
{
    static void OnConfirm()
    {
        Log.Warning("PopupExit exit");
        AnalyticsController.LogEvent("exit_game");
        App.Quit();
    }
}
