namespace Velmora.Server;

/// <summary>The server cannot start as asked. The message is a sentence for its operator.</summary>
public class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
