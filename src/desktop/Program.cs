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
    bool isLocal = client.Server is null;
    var damage = isLocal ? GameServer.FindDamage(profile.LocalServer) : null;
    // Started before the window opens, so that the two get ready side by side.
    var localServer = isLocal && damage is null ? new ServerProcess(profile.LocalServer) : null;
    try
    {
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
        if (damage is not null)
        {
            if (!StartsAfresh(host, damage))
                return;
            Console.Error.WriteLine($"{damage.File} was kept as {damage.SetAside(DateTimeOffset.UtcNow)}.");
            localServer = new ServerProcess(profile.LocalServer);
        }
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
    finally
    {
        localServer?.Dispose();
    }
}

/// <summary>Asks the player what to do about the damaged file, in the window; false if they would rather quit.</summary>
static bool StartsAfresh(WindowHost host, DamagedDataException damage)
{
    bool? afresh = null;
    VelmoraApp.AskAboutDamagedData(
        Path.GetFileName(damage.File),
        Path.GetDirectoryName(damage.File)!,
        () => afresh = true,
        () => afresh = false
    );
    host.RunUntil(() => afresh is not null);
    return afresh is true;
}

static void Print(LogEntry entry, bool everything)
{
    if (everything || entry.Kind > LogKind.Info)
        Console.Error.WriteLine(entry.Trace is "" ? entry.Message : entry.Trace);
}
