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
    public ServerProcess(string dataFolder)
    {
        // The runtime that runs us, which need not be on the PATH.
        string dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
        string[] arguments =
        [
            typeof(ServerProcess).Assembly.Location,
            .. (string[])[ServerCommandLine.Urls, "http://127.0.0.1:0"],
            .. (string[])[ServerCommandLine.Data, dataFolder],
            ServerCommandLine.EndWithInput,
        ];
        Process = Process.Start(
            new ProcessStartInfo(dotnet, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            }
        )!;
    }

    public Process Process { get; }

    /// <summary>Waits until the server listens. From then on its complaints go to this process's error output.</summary>
    /// <exception cref="ServerStartException">It ended instead.</exception>
    public Uri WaitForAddress()
    {
        if (Process.StandardOutput.ReadLine() is not { } line)
            throw new ServerStartException(Process.StandardError.ReadToEnd().Trim());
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
}
