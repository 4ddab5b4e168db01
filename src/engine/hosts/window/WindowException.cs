namespace Velmora.Engine;

/// <summary>The system gives no window. The message is a sentence for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
