namespace Velmora;

/// <summary>The headers that every request carries.</summary>
public static class WireHeaders
{
    /// <summary>The <see cref="PlayerInfo.UID"/> of the login, which alone authorises a request. Never log it.</summary>
    public const string Uid = "X-UID";

    /// <summary>The text of <see cref="Velmora.ClientVersion.Current"/>.</summary>
    public const string ClientVersion = "Client-Version";
}
