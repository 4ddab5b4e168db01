namespace Velmora.Client;

/// <summary>Asks whether to send reminders.</summary>
sealed partial class UIPopupNotificationsAsk : UIPopup;
