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
            var (toStart, toEnd) = window.Left(time);
            return toEnd > TimeSpan.Zero
                ? info with
                {
                    Status = toStart > TimeSpan.Zero ? ServerStatus.PreMaintenance : ServerStatus.Maintenance,
                    PreMaintenanceTimer = toStart.ToCountdown(),
                    MaintenanceTimer = toEnd.ToCountdown(),
                }
                : info;
        }
    }

    /// <summary>Clients are warned until it starts, kept out while it lasts, and let in again by the clock.</summary>
    public void ScheduleMaintenance(TimeSpan startsIn, TimeSpan lasts) =>
        maintenance = new(time.GetTimestamp(), startsIn, startsIn + lasts);

    internal void AddTo(Router router)
    {
        router.Add(PlayerRoutes.Ping, _ => Reply.Json(Info));
        router.Add(PlayerRoutes.ServerInfo, _ => Reply.Json(Info));
    }

    /// <summary>During maintenance only the status itself is served.</summary>
    internal bool Bars(Route route) =>
        maintenance is not null
        && Info.Status == ServerStatus.Maintenance
        && route != PlayerRoutes.Ping
        && route != PlayerRoutes.ServerInfo;

    /// <summary>
    /// When maintenance begins and ends, counted on the elapsed clock from its announcement, so that a clock set by hand
    /// moves neither.
    /// </summary>
    sealed record Window(long AnnouncedAt, TimeSpan Start, TimeSpan End)
    {
        public (TimeSpan ToStart, TimeSpan ToEnd) Left(TimeProvider time)
        {
            var since = time.GetElapsedTime(AnnouncedAt);
            return (Start - since, End - since);
        }
    }
}
