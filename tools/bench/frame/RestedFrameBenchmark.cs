using System.Diagnostics;
using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>
/// The first frames drawn through GL after the window has rested on the menu long enough to let go of what it holds:
/// those of a battle that then begins, which must make again the textures and atlases they draw with.
/// </summary>
sealed class RestedFrameBenchmark : IBenchmark
{
    /// <summary>On the menu, past the minute after which a window at rest lets go.</summary>
    static readonly TimeSpan Rest = TimeSpan.FromSeconds(70);

    const int Frames = 10;

    public string[] Figures => ["frame.rested.first", "frame.rested.ten"];

    public IEnumerable<Figure> Measure()
    {
        try
        {
            using Profile profile = new();
            using WindowHost host = new(
                new("Velmora", profile.Folder) { Size = FrameScene.Window, WaitsForDisplay = false }
            );
            return Play(host);
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[0]} is left out. {error.Message}");
            return [];
        }
    }

    IEnumerable<Figure> Play(WindowHost host)
    {
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        while (!GameController.IsBootedUp || LoadingScreenController.Instance.IsShowing)
            host.Step();
        host.Run(Rest);
        foreach (var (part, bytes) in host.CountMemory())
            Console.Error.WriteLine($"At rest, {part}: {bytes / (1024.0 * 1024.0):0.0} MB");

        BattleDriver.Start(BattleMemoryBenchmark.Staged(0));
        var first = TimeSpan.Zero;
        var all = Stopwatch.StartNew();
        for (int frame = 0; frame < Frames; frame++)
        {
            var one = Stopwatch.StartNew();
            host.Step();
            if (frame == 0)
                first = one.Elapsed;
            Console.Error.WriteLine($"Frame {frame}: {one.Elapsed.TotalMilliseconds:0.0} ms");
        }
        return [Figure.Time(Figures[0], first), Figure.Time(Figures[1], all.Elapsed)];
    }
}
