namespace Velmora.Client;

/// <summary>The badges on the menu's buttons and tabs. Each shows while at least one of its named reasons holds.</summary>
sealed class UINotificationsManager : SceneSingleton<UINotificationsManager>
{
    readonly Dictionary<Screens, Notice> notices = Enum.GetValues<Screens>()
        .ToDictionary(place => place, _ => new Notice());

    /// <summary>The places that carry a badge.</summary>
    public enum Screens
    {
        Shop,
        Heroes,
        Main,
        Base,
        Missions,
        PopupAchievements,
        PopupAvatars,
        Challenges,
        TabStickers,
    }

    /// <summary>A badge changed; the badges in the layouts listen.</summary>
    public static event Action<Screens>? Changed;

    public bool IsRaised(Screens screen) => notices[screen].Reasons.Count > 0;

    /// <summary>The counter to show, which gives way to the badge; empty for none.</summary>
    public string CounterOf(Screens screen) => IsRaised(screen) ? "" : notices[screen].Counter;

    public void SetNotification(Screens screen, string key, bool state)
    {
        var reasons = notices[screen].Reasons;
        if (state ? reasons.Add(key) : reasons.Remove(key))
            Changed?.Invoke(screen);
    }

    public void SetTextNotification(Screens screen, string text)
    {
        notices[screen].Counter = text;
        Changed?.Invoke(screen);
    }

    public void ResetNotifications(Screens screen)
    {
        notices[screen].Reasons.Clear();
        SetTextNotification(screen, "");
    }

    public void HideAll()
    {
        foreach (var screen in notices.Keys)
            ResetNotifications(screen);
    }

    sealed class Notice
    {
        public HashSet<string> Reasons { get; } = [];

        public string Counter { get; set; } = "";
    }
}
