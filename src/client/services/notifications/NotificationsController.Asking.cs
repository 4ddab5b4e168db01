namespace Velmora.Client;

// The player is asked when a reminder is first of use: on the main screen, with no key left.
sealed partial class NotificationsController
{
    public const string PREFS_ASKED = "NOTIFICATIONS_ASKED";
    public const string Yes = "yes";
    public const string No = "no";

    const float AskDelay = 0.4f;

    string answer = "";
    Routine? asking;

    /// <summary>The player closed the question without an answer: it waits for the next start of the game.</summary>
    bool isPutOff;

    static bool IsOnMainScreen => UIController.Instance.Screen is UIScreenMain;

    public void OnPlayerEnabledNotifications() => SetAnswer(Yes);

    public void OnPlayerDisabledNotifications() => SetAnswer(No);

    public void ResetPlayerAnswer()
    {
        isPutOff = false;
        SetAnswer("");
    }

    static IEnumerator<Wait> ShowAskPopup()
    {
        yield return Wait.Seconds(AskDelay);
        yield return Wait.Until(() => !GameController.IsTutorialShowing && IsOnMainScreen && UIPopup.Current is null);
        UIScreensContainer.Instance.popupNotificationsAsk.Show();
    }

    void SetAnswer(string given)
    {
        asking?.Stop();
        PreferenceStore.SetString(PREFS_ASKED, answer = given);
        PreferenceStore.Save();
        RescheduleNotifications();
    }

    void OnPopupStateChanged(UIPopup popup)
    {
        // Its own closing is no occasion, or it could not be dismissed. A player who closed it has said "not now".
        if (popup is UIPopupNotificationsAsk && !popup.IsOpened && answer is not (Yes or No))
            isPutOff = true;
        if (answer is Yes or No || isPutOff || popup.IsOpened || popup is UIPopupNotificationsAsk)
            return;
        if (Hub.inventory.Keys > 0 || !IsOnMainScreen)
            return;
        Log.Warning("Showing ask notifications");
        asking?.Stop();
        asking = Run(ShowAskPopup());
    }
}
