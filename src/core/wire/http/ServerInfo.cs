namespace Velmora;

/// <summary>Whether the server is open for play.</summary>
public enum ServerStatus
{
    None = 0,
    Online = 1,
    PreMaintenance = 2,
    Maintenance = 3,
}

/// <summary>The server's status record: the answer to a ping and to a status request, and the body of every 503.</summary>
public sealed record ServerInfo
{
    public ServerStatus Status { get; set; }

    /// <summary>Seconds until maintenance begins.</summary>
    public int PreMaintenanceTimer { get; set; }

    /// <summary>Seconds until maintenance ends.</summary>
    public int MaintenanceTimer { get; set; }

    /// <summary>The version of the server's design tables.</summary>
    public string MetaVersion { get; set; } = "";

    /// <summary>The lowest <see cref="Velmora.ClientVersion"/> that may play, as text.</summary>
    public string ClientVersion { get; set; } = "";

    /// <summary>A release candidate's server, on which a device keeps a separate account.</summary>
    public bool RC { get; set; }

    public bool QEV { get; set; }

    /// <summary>
    /// Which server this is, the same for as long as its data lasts; empty from a server that does not say. Another server
    /// at the same address knows none of the accounts of this one.
    /// </summary>
    public string ServerId { get; set; } = "";

    /// <summary>The server's clock as it answered, in Unix milliseconds; 0 from a server that does not say.</summary>
    public long ServerTime { get; set; }

    public static ServerInfo FromJSON(string json) => WireJson.Read<ServerInfo>(json);
}
