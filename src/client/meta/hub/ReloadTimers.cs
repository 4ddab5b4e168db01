namespace Velmora.Client;

/// <summary>Reloads the inventory when one of the server's deadlines passes, so that nothing needs polling.</summary>
sealed class ReloadTimers(MetaController hub)
{
    /// <summary>Seconds added to a deadline, so that it has passed on the server too.</summary>
    public const int Margin = 1;

    readonly Dictionary<string, Routine[]> running = [];

    /// <summary>Replaces the timers of that name with one for each deadline above 0.</summary>
    /// <param name="deadlines">In seconds from now.</param>
    /// <returns>The moment from which they count.</returns>
    public DateTime Restart(string name, int?[] deadlines, int margin = Margin)
    {
        foreach (var timer in running.GetValueOrDefault(name, []))
            timer.Stop();
        running[name] =
        [
            .. deadlines
                .OfType<int>()
                .Where(seconds => seconds > 0)
                .Select(seconds => hub.Run(ReloadAfter(name, seconds + margin))),
        ];
        return Clock.UtcNow;
    }

    public DateTime Restart(string name, int? deadline) => Restart(name, [deadline]);

    public DateTime RestartSoonest(string name, int?[] deadlines) =>
        Restart(name, deadlines.Where(seconds => seconds > 0).Min());

    IEnumerator<Wait> ReloadAfter(string name, int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        yield return Wait.Until(() => !NetworkController.Instance.IsSyncOpRunning);
        Log.Info($"Timer expired {name}");
        hub.LoadInventory();
    }
}
