using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Server;

/// <summary>The server as a child process on a free loopback port. It ends with this process, however that ends.</summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>The server's first line of output, before its address.</summary>
    internal const string Announcement = "Listening on ";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Returns at once, so that the caller can do its own starting meanwhile.</summary>
    /// <param name="port">On loopback; 0 for any that is free.</param>
    public ServerProcess(string dataFolder, int port = 0)
    {
        string[] command =
        [
            .. Launcher(),
            .. (string[])[ServerCommandLine.Urls, $"http://127.0.0.1:{port}"],
            .. (string[])[ServerCommandLine.Data, dataFolder],
            ServerCommandLine.EndWithInput,
        ];
        Process = Process.Start(
            new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            }
        )!;
    }

    public Process Process { get; }

    /// <summary>A loopback port that nobody listens on now, for a server that is to be found there whenever it starts.</summary>
    public static int FreePort()
    {
        using System.Net.Sockets.TcpListener probe = new(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        return ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Waits until the server listens. From then on its complaints go to this process's error output.</summary>
    /// <exception cref="ServerStartException">It ended instead.</exception>
    public Uri WaitForAddress()
    {
        if (Process.StandardOutput.ReadLine() is not { } line)
        {
            string reason = Process.StandardError.ReadToEnd().Trim();
            Process.WaitForExit();
            throw new ServerStartException(reason)
            {
                MayPass = Process.ExitCode == ServerStartException.MayPassExitCode,
            };
        }
        Process.StandardError.BaseStream.CopyToAsync(Console.OpenStandardError());
        return new(line[Announcement.Length..]);
    }

    public void Dispose()
    {
        Process.StandardInput.Close();
        if (!Process.WaitForExit(Patience))
            Process.Kill();
        Process.Dispose();
    }

    /// <summary>The runtime that runs us need not be on the PATH, and a published game carries its own.</summary>
    static string[] Launcher()
    {
        string assembly = typeof(ServerProcess).Assembly.Location;
        string runtime = Path.TrimEndingDirectorySeparator(RuntimeEnvironment.GetRuntimeDirectory());
        return runtime == Path.GetDirectoryName(assembly)
            ? [Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? "exe" : null)]
            : [Path.GetFullPath(Path.Combine(runtime, "../../../dotnet")), assembly];
    }
}
