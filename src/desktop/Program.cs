using System.Runtime.InteropServices;
using Velmora.Client;
using Velmora.Desktop;
using Velmora.Engine;
using Velmora.Server;

try
{
    return CommandLine.Run(args, Play);
}
catch (Exception error) when (error is LaunchException or WindowException or ServerStartException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

static void Play(Launch launch)
{
    using var profile = ProfileFolder.Claim(launch.DataFolder);
    var client = ServerChoice.Apply(launch.Client, profile.OwnServerChoice);
    // Started before the window opens, so that the two get ready side by side.
    using var localServer = client.Server is null ? new ServerProcess(profile.LocalServer) : null;
    using WindowHost host = new(
        new("Velmora", profile.For(client.Server))
        {
            Size = launch.Size,
            Icon = VelmoraApp.Icon,
            Log = entry => Print(entry, launch.Client.IsDeveloper),
        }
    );
    using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
    VelmoraApp.Start(client);
    // The player looks at the loading screen, not at an empty window, until the local server listens.
    host.Step();
    if (localServer is not null)
        VelmoraApp.UseServer(localServer.WaitForAddress());
    host.Run();

    void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal ends a game that no longer runs frames.
        signal.Cancel = !host.IsQuitting;
        host.Quit();
    }
}

static void Print(LogEntry entry, bool everything)
{
    if (everything || entry.Kind > LogKind.Info)
        Console.Error.WriteLine(entry.Trace is "" ? entry.Message : entry.Trace);
}
