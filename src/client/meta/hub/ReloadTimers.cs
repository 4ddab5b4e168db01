namespace Velmora.Client;

/// <summary>
/// Reloads the inventory when one of the server's deadlines passes, so that nothing needs polling. Deadlines are in
/// seconds from now; one that is absent or not above 0 only stops the earlier timer of its name.
/// </summary>
sealed class ReloadTimers(MetaController hub)
{
    /// <summary>Seconds added to a deadline, so that it has passed on the server too.</summary>
    public const int Margin = 1;

    readonly Dictionary<string, Routine> running = [];

    /// <returns>The moment from which the deadline counts.</returns>
    public DateTime Restart(string name, int? deadline, int margin = Margin)
    {
        running.GetValueOrDefault(name)?.Stop();
        if (deadline > 0)
            running[name] = hub.Run(ReloadAfter(name, deadline.Value + margin));
        return Clock.SteadyNow;
    }

    /// <inheritdoc cref="Restart"/>
    public DateTime RestartSoonest(string name, int?[] deadlines) =>
        Restart(name, deadlines.Where(seconds => seconds > 0).Min());

    /// <summary>Keeps a timer for each kind that has a deadline.</summary>
    public void RestartEach<TKind>(string name, InventoryMap<TKind, int> deadlines)
        where TKind : struct, Enum
    {
        foreach (var kind in Enum.GetValues<TKind>())
            Restart($"{name} {kind}", deadlines.GetValueOrDefault(kind));
    }

    IEnumerator<Wait> ReloadAfter(string name, int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        yield return Wait.Until(() => !NetworkController.Instance.IsSyncOpRunning);
        Log.Info($"Timer expired {name}");
        hub.LoadInventory();
    }
}
