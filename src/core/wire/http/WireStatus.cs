namespace Velmora;

/// <summary>The HTTP statuses that mean something to client and server.</summary>
public static class WireStatus
{
    public const int Ok = 200;

    /// <summary>The login is not accepted: the client logs in again.</summary>
    public const int AccessDenied = 403;

    /// <summary>The game's rules refuse the request, and the body says why.</summary>
    public const int Refused = 453;

    public const int FirstServerError = 500;

    /// <summary>The body is a <see cref="ServerInfo"/>.</summary>
    public const int Maintenance = 503;

    /// <summary>A gateway's trouble, which may have passed by the next try.</summary>
    public static bool IsTransient(int status) => status is >= 502 and <= 504;
}
