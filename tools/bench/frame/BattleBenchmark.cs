using System.Diagnostics;
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>The battle's frames in a window of the usual size.</summary>
sealed class BattleBenchmark() : BattleFrames(FrameScene.Window, "frame.battle");

/// <summary>The battle's frames in a window of twice the usual size, with four times the pixels.</summary>
sealed class LargeBattleBenchmark() : BattleFrames(new(1080, 1920), "frame.battle.large");

/// <summary>Two bots in a real window, on a board that is strewn with specials, from the first frame of their battle.</summary>
abstract class BattleFrames(WindowSize window, string name) : IBenchmark
{
    const double Seconds = 45;

    /// <summary>The floor is sampled along the way, so that a busy machine slows both alike.</summary>
    const int FramesBetweenFloors = 60;

    static readonly StagedBattle Battle = new()
    {
        BottomIsBot = true,
        TopIsBot = true,
        BaseHP = 5000,
        TurnsPlayed = 2,
        Bottom = [AbilitiesEnum.AbilityLightning, AbilitiesEnum.AbilityFreeze, AbilitiesEnum.AbilityRadiation],
        Top = [AbilitiesEnum.AbilityShotUnits, AbilitiesEnum.AbilityBurn, AbilitiesEnum.AbilityShieldUnits],
        Board = string.Join('\n', Enumerable.Repeat("R G . B Y\nr g y20 b y", 5)),
    };

    public string[] Figures => [name, $"{name}.ratio", $"{name}.p99", $"{name}.worst", $"{name}.floor"];

    public IEnumerable<Figure> Measure()
    {
        using Profile profile = new();
        try
        {
            using WindowHost host = new(new("Velmora", profile.Folder) { Size = window, WaitsForDisplay = false });
            return Watch(host);
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[0]} is left out. {error.Message}");
            return [];
        }
    }

    Figure[] Watch(WindowHost host)
    {
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        while (!GameController.IsBootedUp || LoadingScreenController.Instance.IsShowing)
            host.Step();

        BattleDriver.Start(Battle);
        using SkiaFrame direct = new();
        FrameTimes floor = new(capacity: 0);
        List<TimeSpan> frames = [];
        for (double end = Clock.Time + Seconds; Clock.Time < end; )
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start));
            if (frames.Count % FramesBetweenFloors == 0)
                floor.Measure(() => host.Present(direct.Draw), count: 3);
        }
        var median = Figure.Percentile(Figures[0], frames, 0.5);
        return
        [
            median,
            Figure.Bare(Figures[1], median.Value / floor.Median.TotalMilliseconds),
            Figure.Percentile(Figures[2], frames, 0.99),
            // The first frame bakes the whole scene, while nothing moves yet.
            Figure.Time(Figures[3], frames.Skip(1).Max()),
            Figure.Time(Figures[4], floor.Median),
        ];
    }
}
