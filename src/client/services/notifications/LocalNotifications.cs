namespace Velmora.Client;

/// <summary>
/// Stands in for the system's notifications: one that is due is logged, and flashes the window. The schedule lives and
/// ends with the game.
/// </summary>
sealed class LocalNotifications : Component
{
    readonly List<(int Id, string Body, DateTime DeliveryTime)> scheduled = [];
    int lastId;

    /// <summary>Raised with the notification's id.</summary>
    public event Action<int>? Delivered;

    /// <summary>Gives the notification's id, or null when it could not be made. The time is UTC.</summary>
    public int? Schedule(string body, DateTime deliveryTime)
    {
        if (ServiceSettings.Current.NotificationsFail)
            return null;
        scheduled.Add((++lastId, body, deliveryTime));
        scheduled.Sort((a, b) => a.DeliveryTime.CompareTo(b.DeliveryTime));
        return lastId;
    }

    public void Cancel(int id) => scheduled.RemoveAll(notification => notification.Id == id);

    // A minimised window runs no frames, and that is when a reminder is wanted most.
    protected override void OnWake() => Stage.Current.TickedWhilePaused += DeliverDue;

    protected override void OnDestroy() => Stage.Current.TickedWhilePaused -= DeliverDue;

    protected override void OnUpdate() => DeliverDue();

    void DeliverDue()
    {
        while (scheduled is [var next, ..] && next.DeliveryTime <= Clock.SteadyNow)
        {
            scheduled.RemoveAt(0);
            Log.Info($"[Notification] {next.Body}");
            App.FlashWindow();
            Delivered?.Invoke(next.Id);
        }
    }
}
