using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Desktop;

/// <summary>What the command line asks for, checked.</summary>
sealed record Launch(string DataFolder, WindowSize? Size, ClientOptions Client);

/// <summary>The game cannot start as asked. The message is a sentence for the player.</summary>
sealed class LaunchException(string message) : Exception(message);
