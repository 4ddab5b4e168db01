namespace Velmora.Tools;

/// <summary>A journey did not go as its script says.</summary>
public sealed class JourneyException(string message, Exception? cause = null) : Exception(message, cause);
