namespace Velmora.Server;

/// <summary>The server cannot start as asked. The message is a sentence for its operator.</summary>
public class ServerStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>What a program that cannot start for a reason that may pass by itself ends with.</summary>
    public const int MayPassExitCode = 75;

    /// <summary>The reason may pass by itself, as a full disk may: starting again later may succeed.</summary>
    public bool MayPass { get; init; }
}
