using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// From the start of the real program, in a real window and on a new profile, to its loading screen and to the first
/// frame that shows the game without it. The local server's start and the creation of the account are in the second.
/// Without a display it needs Xvfb.
/// </summary>
sealed class StartBenchmark : IBenchmark
{
    const int Starts = 3;

    /// <summary>For each figure, what the game logs at that moment.</summary>
    static readonly string[] Signs = ["Loading screen drawn", "Game drawn without the loading screen"];

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string[] Figures => ["start.picture", "start.menu"];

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
            var starts = Enumerable.Range(0, Starts).Select(_ => TimeOneStart(display)).ToList();
            return [.. Figures.Select((name, i) => Figure.Percentile(name, starts.Select(times => times[i]), 0.5))];
        }
        finally
        {
            screen?.Kill();
        }
    }

    static List<TimeSpan> TimeOneStart(string? display)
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
            return TimeSigns(game.StandardError, start).WaitAsync(Patience).GetAwaiter().GetResult();
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    static async Task<List<TimeSpan>> TimeSigns(StreamReader log, long start)
    {
        List<TimeSpan> times = [];
        foreach (string sign in Signs)
        {
            for (string last = ""; !last.StartsWith(sign); )
                last = await log.ReadLineAsync() ?? throw new InvalidOperationException($"The game ended: {last}");
            times.Add(Stopwatch.GetElapsedTime(start));
        }
        return times;
    }
}
