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
    var damage = isLocal ? FindDamage(profile.LocalServer) : null;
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
        if (localServer is not null && !TryStartOwnServer(host, profile.LocalServer, ref localServer))
            return;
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

/// <summary>Null where there is none, or where the server cannot tell for now, as on a full disk.</summary>
static DamagedDataException? FindDamage(string folder)
{
    try
    {
        return GameServer.FindDamage(folder);
    }
    catch (ServerStartException error) when (error.MayPass)
    {
        Console.Error.WriteLine(error.Message);
        return null;
    }
}

/// <summary>
/// Gives the game the address of its own server. One that cannot start, as on a full disk, is started again on a port
/// of its own, later each time, while the window says so over the game, which waits for that server as for any other
/// that does not answer yet.
/// </summary>
/// <returns>False if the player quit meanwhile.</returns>
static bool TryStartOwnServer(WindowHost host, string folder, ref ServerProcess server)
{
    try
    {
        VelmoraApp.UseServer(server.WaitForAddress());
        return true;
    }
    catch (ServerStartException error) when (error.MayPass)
    {
        Console.Error.WriteLine(error.Message);
    }
    int port = ServerProcess.FreePort();
    VelmoraApp.UseServer(new($"http://127.0.0.1:{port}"));
    bool quit = false;
    var takeAway = VelmoraApp.TellOwnServerCannotStart(folder, () => quit = true);
    var started = Task.Run(() => StartAgain(folder, port));
    host.RunUntil(() => quit || started.IsCompleted);
    if (!started.IsCompleted)
        return false;
    // A reason that will not pass ends the game with its sentence, as at the first try.
    var listening = started.GetAwaiter().GetResult();
    server.Dispose();
    server = listening;
    takeAway();
    return !quit;
}

/// <summary>Starts the server until it listens, 1, 2, 4 ... 30 s apart, while its reason not to may pass.</summary>
/// <exception cref="ServerStartException">The reason will not pass by itself.</exception>
static ServerProcess StartAgain(string folder, int port)
{
    for (var pause = TimeSpan.FromSeconds(1); ; pause = pause * 2 < LongestPause ? pause * 2 : LongestPause)
    {
        Thread.Sleep(pause);
        ServerProcess server = new(folder, port);
        try
        {
            server.WaitForAddress();
            return server;
        }
        catch (ServerStartException error) when (error.MayPass)
        {
            Console.Error.WriteLine(error.Message);
            server.Dispose();
        }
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

partial class Program
{
    /// <summary>The longest pause between two tries to start the game's own server.</summary>
    static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);
}
