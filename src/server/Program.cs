using System.Runtime.InteropServices;
using Velmora.GameEngineM3;

namespace Velmora.Server;

/// <summary>The server as a program: it prints its address, then serves until it is told to stop.</summary>
static class Program
{
    static int Main(string[] arguments)
    {
        try
        {
            return ServerCommandLine.Run(arguments, Serve);
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.MayPass ? ServerStartException.MayPassExitCode : 1;
        }
    }

    static void Serve(ServerLaunch launch)
    {
        TaskCompletionSource stop = new();
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // The pipe closes when its other end's process ends, even if that is killed.
        if (launch.EndsWithInput)
            Console.OpenStandardInput().CopyToAsync(Stream.Null).ContinueWith(_ => stop.TrySetResult());

        // Fights run side by side on the thread pool, and the console takes lines from any thread.
        RulesLog.Sink = static (kind, message) =>
            Console.Error.WriteLine($"Rules {kind.ToString().ToLowerInvariant()}: {message}");
        Task.Run(WarmUp);
        var options = launch.Options;
        using var server = GameServer.Start(options);
        server.Status.RequiredClientBuild = launch.RequiredClientBuild;
        server.Status.ScheduleMaintenance(launch.MaintenanceIn, launch.MaintenanceFor);
        Console.WriteLine(ServerProcess.Announcement + server.Address.GetLeftPart(UriPartial.Authority));
        if (server.Address.Scheme == Uri.UriSchemeHttps && options.Certificate is null)
            Console.WriteLine(
                $"Give players {Path.GetFullPath(Path.Combine(options.DataFolder, OwnCertificate.PublicFile))} for their --trust."
            );
        stop.Task.Wait();

        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
    }

    /// <summary>Compiles the economy while the web server starts, so that the first login need not wait for it.</summary>
    static void WarmUp()
    {
        Meta.EnsureLoaded();
        var (settings, now) = (new EconomySettings(), DateTimeOffset.UtcNow);
        string stored = StoredJson.Write(NewEstate.Create(settings, new(now), seed: 0));
        StoredJson.Read<Estate>(stored).Open(settings, now).ToInventory().GetBytes(InventoryApi.Served);
    }
}
