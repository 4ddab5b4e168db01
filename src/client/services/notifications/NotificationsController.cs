using static Velmora.Client.NotificationType;

namespace Velmora.Client;

/// <summary>Reminds a player who wants it of keys, chests and offers, and never twice within a quarter of an hour.</summary>
sealed partial class NotificationsController : SceneSingleton<NotificationsController>
{
    const int ShortestDelay = 3;

    /// <summary>Notifications that are closer than this compete.</summary>
    static readonly TimeSpan MinInterval = TimeSpan.FromMinutes(15);

    readonly LocalNotifications manager = new();
    readonly List<Pending> pending = [];
    bool isInitialized;

    /// <summary>The soonest first.</summary>
    public IEnumerable<Pending> pendingNotifications => pending.OrderBy(entry => entry.DeliveryTime);

    /// <summary>For developers: moves all that is scheduled from now on.</summary>
    public TimeSpan DevAddTimeToNow { get; set; }

    /// <summary>Call it once the inventory has arrived. Later calls do nothing.</summary>
    public void Init()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        answer = PreferenceStore.GetString(PREFS_ASKED);
        Log.Info($"[NotificationsController] Init user {answer is Yes} system {true}");
        manager.Delivered += OnDelivered;
        UIPopup.onPopupStateChanged += OnPopupStateChanged;
        MetaInventory.InventoryChanged += HandleInventoryChanged;
        RescheduleNotifications();
    }

    /// <summary>It gives way to a more important one near its time, and replaces any other there.</summary>
    /// <param name="priority">The smaller, the more important; a negative one stands for the type's own.</param>
    public void ScheduleNotification(NotificationType type, int seconds, int priority = -1)
    {
        if (seconds < ShortestDelay)
            return;
        priority = priority < 0 ? PriorityOf(type) : priority;
        var time = Clock.SteadyNow.AddSeconds(seconds) + (GameController.RELEASE_BUILD ? default : DevAddTimeToNow);
        var rivals = pending.FindAll(entry => Gap(entry) < MinInterval);
        if (rivals.Exists(rival => rival.Priority < priority || IsTheSame(rival)))
            return;
        Cancel(rivals.Contains);

        string body = LocalizationController.GetTextForKey($"Notifications:{type}-body", $"Body {type}");
        if (manager.Schedule(body, time) is { } id)
            pending.Add(new(id, type, priority, time));
        else
            Log.Error("[NotificationController] CreateNotification failed");

        TimeSpan Gap(Pending entry) => (entry.DeliveryTime - time).Duration();

        bool IsTheSame(Pending entry) => entry.Type == type && Gap(entry).TotalSeconds < ShortestDelay;
    }

    public void CancelAll() => Cancel(_ => true);

    public void PrintPending() =>
        Log.Warning(
            "Pending Notifications:\n"
                + string.Concat(pendingNotifications.Select(it => $" {it.Type} {it.Priority} {it.DeliveryTime:s} \n"))
        );

    protected override Node Layout() => new(manager);

    protected override void OnDestroy()
    {
        UIPopup.onPopupStateChanged -= OnPopupStateChanged;
        MetaInventory.InventoryChanged -= HandleInventoryChanged;
        base.OnDestroy();
    }

    static int PriorityOf(NotificationType type) =>
        type switch
        {
            MysticHouseNewDeals or NotificationType.MissionsChest => 2,
            ShopCards => 3,
            ReturnToGame1 or ReturnToGame3 or ReturnToGame7 => 4,
            _ => 1,
        };

    // The notifications carry no title, so the line names the type.
    void OnDelivered(int id)
    {
        if (pending.Find(entry => entry.Id == id) is not { } delivered)
            return;
        Log.Warning($"[NotificationController] OnDelivered {delivered.Type}");
        pending.Remove(delivered);
    }

    void Cancel(Predicate<Pending> isMeant)
    {
        foreach (var entry in pending.FindAll(isMeant))
            manager.Cancel(entry.Id);
        pending.RemoveAll(isMeant);
    }

    /// <summary>A notification that has been scheduled, and neither delivered nor cancelled. Its time is UTC.</summary>
    public sealed record Pending(int Id, NotificationType Type, int Priority, DateTime DeliveryTime);
}
