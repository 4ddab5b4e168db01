using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Desktop;

/// <summary>What the command line asks for, checked.</summary>
sealed record Launch(string DataFolder, WindowSize? Size, ClientOptions Client);
