namespace Velmora.Desktop;

/// <summary>The game cannot start as asked. The message is a sentence for the player.</summary>
sealed class LaunchException(string message) : Exception(message);
