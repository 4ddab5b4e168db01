namespace Velmora.Client;

/// <summary>A cue that shows on one screen or popup until it is done, which this device remembers.</summary>
/// <param name="Key">Names its overlay and its preference.</param>
/// <param name="Place">The screen or the popup.</param>
sealed record ScreenHint(string Key, Func<Component> Place, Cue Cue)
{
    public Func<bool>? ShowCondition { get; init; }

    /// <summary>Says that the player no longer needs it.</summary>
    public Func<bool>? AutoComplete { get; init; }

    /// <summary>What passing it does, in the next frame.</summary>
    public Action? MenuAction { get; init; }

    /// <summary>It follows the hint that is listed before it. A chain is done only when its last hint is passed.</summary>
    public bool ContinuesChain { get; init; }

    /// <summary>Passing it is not enough: it returns until the player has done what it asks.</summary>
    public bool DontAutoDone { get; init; }

    public float ShowDelay { get; init; }
    public string? AnalyticsEvent { get; init; }

    public bool IsDone
    {
        get => PreferenceStore.GetBool(Preference);
        set => PreferenceStore.SetBool(Preference, value);
    }

    string Preference => $"TutorialHints_IsDone_{Key}";
}
