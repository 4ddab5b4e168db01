namespace Velmora.Server;

/// <summary>What the operator announces to clients: maintenance, and the oldest client that may play.</summary>
public sealed class StatusBoard
{
    readonly TimeProvider time;
    readonly PublishedTables tables;
    readonly string identity;
    volatile Window? maintenance;

    internal StatusBoard(TimeProvider time, PublishedTables tables, string identity) =>
        (this.time, this.tables, this.identity) = (time, tables, identity);

    /// <summary>The lowest build number that may play; null lets any client in.</summary>
    public int? RequiredClientBuild { get; set; }

    internal ServerInfo Info
    {
        get
        {
            var now = time.GetUtcNow();
            ServerInfo info = new()
            {
                Status = ServerStatus.Online,
                ServerTime = now.ToUnixTimeMilliseconds(),
                ServerId = identity,
                MetaVersion = tables.Version,
                ClientVersion = RequiredClientBuild is { } build
                    ? $"{new ClientVersion(build, build)}"
                    : ClientVersion.Undefined,
            };
            if (maintenance is not { } window)
                return info;
            var passed = time.GetElapsedTime(window.Announced);
            return passed < window.End
                ? info with
                {
                    Status = passed < window.Start ? ServerStatus.PreMaintenance : ServerStatus.Maintenance,
                    PreMaintenanceTimer = (window.Start - passed).ToCountdown(),
                    MaintenanceTimer = (window.End - passed).ToCountdown(),
                }
                : info;
        }
    }

    /// <summary>
    /// Clients are warned until it starts, kept out while it lasts, and let in again once it has lasted. It counts on
    /// the time that passes, so a clock set by hand meanwhile neither ends it at once nor puts it off by a day.
    /// </summary>
    public void ScheduleMaintenance(TimeSpan startsIn, TimeSpan lasts) =>
        maintenance = new(time.GetTimestamp(), startsIn, startsIn + lasts);

    internal void AddTo(Router router)
    {
        router.Add(PlayerRoutes.Ping, _ => Reply.Json(Info));
        router.Add(PlayerRoutes.ServerInfo, _ => Reply.Json(Info));
    }

    /// <summary>
    /// A client barred by maintenance is told to come back within this, even when it lasts longer, so that it hears of
    /// a window that the operator lengthens or cuts short.
    /// </summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);

    /// <summary>During maintenance only the status itself is served; any other route is answered with this.</summary>
    /// <returns>Null when the route is served.</returns>
    internal Reply? Bars(Route route)
    {
        if (maintenance is null || route == PlayerRoutes.Ping || route == PlayerRoutes.ServerInfo)
            return null;
        var info = Info;
        if (info.Status != ServerStatus.Maintenance)
            return null;
        var wait = TimeSpan.FromSeconds(info.MaintenanceTimer);
        return (Reply.Json(info) with { Status = WireStatus.Maintenance }).RetryAfter(
            wait < LongestWait ? wait : LongestWait
        );
    }

    /// <summary>When maintenance begins and ends, counted from when it was announced.</summary>
    sealed record Window(long Announced, TimeSpan Start, TimeSpan End);
}
