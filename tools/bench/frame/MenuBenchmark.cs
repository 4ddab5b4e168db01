/*
 * Collects frame times from the real client in a window that does not wait for the display.
 * Measure opens the window on a profile of its own, and Browse starts the game, steps it until it
 * has loaded, then plays scripted swipes and wheel turns. Those pass their time in Run, which
 * alone adds to the list, so loading is not counted.
 */
using System.Diagnostics;
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The menu in a real window, while the strip is swiped and a full collection is scrolled from end to end.</summary>
sealed class MenuBenchmark : IBenchmark
{
    const int Rounds = 3;

    public string[] Figures => ["frame.menu.p50", "frame.menu.p99"];

    public IEnumerable<Figure> Measure()
    {
        using Profile profile = new();
        try
        {
            using WindowHost host = new(
                new("Velmora", profile.Folder) { Size = FrameScene.Window, WaitsForDisplay = false }
            );
            var times = Browse(host);
            return [Figure.Percentile(Figures[0], times, 0.5), Figure.Percentile(Figures[1], times, 0.99)];
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[1]} is left out. {error.Message}");
            return [];
        }
    }

    // Without a server, the player owns every hero. The first round counts too: that is when the cards are baked.
    static List<TimeSpan> Browse(WindowHost host)
    {
        List<TimeSpan> times = [];
        var input = host.Stage.Input;
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        while (!GameController.IsBootedUp || LoadingScreenController.Instance.Enabled)
            host.Step();

        var list = UIScreensContainer.Instance.scrHeroes.scrollRect;
        for (int round = 0; round < Rounds; round++)
        {
            // The ways of a round add up to zero, this 1 and then 1 - 1 - 1 - 1 + 1, so the swipes
            // cancel out before the next round.
            Swipe(1);
            Wheel(-1, until: () => list.Scrolled >= list.Range - 1);
            Wheel(1, until: () => list.Scrolled <= 1);
            foreach (int way in (int[])[1, -1, -1, -1, 1])
                Swipe(way);
        }
        return times;

        void Swipe(int way)
        {
            // Way 1 drags from a quarter of the width to three quarters, and way -1 goes back.
            Vector2 half = new(way * Display.Width / 4, 0);
            input.Press(Display.Size / 2 - half);
            Run(0.05);
            input.Move(Display.Size / 2 + half);
            Run(0.05);
            input.Release(Display.Size / 2 + half);
            Run(0.6);
        }

        void Wheel(int notch, Func<bool> until)
        {
            // A list that never reaches its end fails the benchmark instead of hanging it, since
            // Measure catches only WindowException.
            const int MostNotches = 100;
            for (int turned = 0; !until(); turned++)
            {
                if (turned == MostNotches)
                    throw new InvalidOperationException("The collection does not scroll.");
                input.Scroll(notch);
                Run(0.1);
            }
        }

        void Run(double seconds)
        {
            // Lasts for a span of real time, not a number of frames, so faster frames give more
            // samples.
            for (double end = Clock.RealTime + seconds; Clock.RealTime < end; )
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                times.Add(Stopwatch.GetElapsedTime(start));
            }
        }
    }
}
