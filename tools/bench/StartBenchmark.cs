using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// From the start of the real program, in a real window and on a new profile, to a usable menu: the local server's start
/// and the creation of the account are in it. Without a display it needs Xvfb.
/// </summary>
sealed class StartBenchmark : IBenchmark
{
    const int Starts = 3;

    /// <summary>What the game logs as the loading screen goes.</summary>
    const string MenuSign = "HideLoadingScreen";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string[] Figures => ["start.menu"];

    static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            is not (null or "");

    public IEnumerable<Figure> Measure()
    {
        using var screen = HasDisplay
            ? null
            : Process.Start(
                new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
        try
        {
            string? display = screen is null ? null : $":{screen.StandardOutput.ReadLine()}";
            return [Figure.Percentile(Figures[0], Enumerable.Range(0, Starts).Select(_ => TimeOneStart(display)), 0.5)];
        }
        finally
        {
            screen?.Kill();
        }
    }

    static TimeSpan TimeOneStart(string? display)
    {
        using Profile profile = new();
        string program = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        ProcessStartInfo command = new("dotnet", [program, "--dev", "--size", "540x960", "--data", profile.Folder])
        {
            RedirectStandardError = true,
        };
        if (display is not null)
            command.Environment["DISPLAY"] = display;

        long start = Stopwatch.GetTimestamp();
        using var game = Process.Start(command)!;
        try
        {
            ReadUntilMenu(game.StandardError).WaitAsync(Patience).GetAwaiter().GetResult();
            return Stopwatch.GetElapsedTime(start);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    static async Task ReadUntilMenu(StreamReader log)
    {
        for (string last = ""; !last.StartsWith(MenuSign); )
            last = await log.ReadLineAsync() ?? throw new InvalidOperationException($"The game ended: {last}");
    }
}
