namespace Velmora.Client;

/// <summary>Asks whether to send reminders. Closed without an answer, it comes back on a later occasion.</summary>
sealed partial class UIPopupNotificationsAsk : UIPopup
{
    void OnYesClick()
    {
        OnClose();
        NotificationsController.Instance.OnPlayerEnabledNotifications();
        AnalyticsController.LogEvent("notifications_yes");
    }

    void OnNoClick()
    {
        OnClose();
        NotificationsController.Instance.OnPlayerDisabledNotifications();
        AnalyticsController.LogEvent("notifications_no");
    }
}
