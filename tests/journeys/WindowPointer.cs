using System.Diagnostics;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>Moves the system's pointer over the window, and runs frames until the game has heard it.</summary>
sealed class RealPointer
{
    const double Patience = 30;

    /// <summary>Pointer events on the way from one cell to the next, as a hand would make them.</summary>
    const int StepsPerCell = 3;

    readonly WindowHost host;
    readonly Finder finder;

    /// <summary>Runs after each frame that this runs.</summary>
    public Action? EachFrame { get; init; }

    readonly string windowId;
    Vector2 size = new(540, 960);

    public RealPointer(WindowHost host)
    {
        this.host = host;
        finder = new(host.Stage.Root);
        var start = Clock.RealTime;
        RunUntil(() => Clock.RealTime > start + 1);
        windowId = Do("getactivewindow");
    }

    /// <summary>A pointer whose frames move the server's clock on as far as the window's wall clock went.</summary>
    public static RealPointer KeepingTime(WindowHost host, TestServer server)
    {
        var seen = host.UtcNow;
        return new(host)
        {
            EachFrame = () =>
            {
                var now = host.UtcNow;
                server.AdvanceTo(server.Now + (now - seen));
                seen = now;
            },
        };
    }

    /// <summary>Opens the game in a window of its own, which keeps the errors that it logs, and if asked every line.</summary>
    public static WindowHost Open(Profile profile, List<LogEntry> faults, List<LogEntry>? told = null) =>
        new(
            new("Velmora", profile.Folder)
            {
                Size = new(540, 960),
                Log = entry =>
                {
                    told?.Add(entry);
                    if (entry.Kind >= LogKind.Error)
                        faults.Add(entry);
                },
            }
        );

    public bool Sees(string words) => Called(words).Any(node => Sight.WhyUnseen(node) is null);

    public bool CanPress(Target target) => Called(target).Any(node => Sight.WhyUnpressable(node) is null);

    /// <summary>The texts that can be seen on and below it, joined by spaces.</summary>
    public string Read(Target target) =>
        string.Join(
            ' ',
            Called(target)
                .SelectMany(scope => scope.Tree(activeOnly: true))
                .Where(node => Sight.WhyUnseen(node) is null)
                .Select(Finder.TextOf)
                .OfType<string>()
                .Where(text => text.Length > 0)
        );

    /// <summary>Clicks the control of that name or with that caption, once it can be pressed.</summary>
    public void Press(string words)
    {
        RunUntil(() => Called(words).Any(node => Sight.WhyUnpressable(node) is null));
        Point(Sight.ShownArea(Called(words).First(node => Sight.WhyUnpressable(node) is null))!.Value.Center);
        Button(down: true);
        Button(down: false);
    }

    /// <summary>
    /// Clicks it as a touchpad's tap may, with the press and the release in the same instant, and runs frames for a
    /// while after.
    /// </summary>
    public void Tap(Target target)
    {
        RunUntil(() => Called(target).Any(node => Sight.WhyUnpressable(node) is null));
        Point(Sight.ShownArea(Called(target).First(node => Sight.WhyUnpressable(node) is null))!.Value.Center);
        Do("mousedown 1 mouseup 1");
        var start = Clock.RealTime;
        RunUntil(() => Clock.RealTime > start + 0.5);
    }

    /// <summary>Clicks at a point of the display, whatever is there.</summary>
    public void Click(Vector2 place)
    {
        Point(place);
        Button(down: true);
        Button(down: false);
    }

    /// <summary>Turns the wheel a notch towards the player, over a point of the display, and waits a second.</summary>
    public void WheelDown(Vector2 place)
    {
        Point(place);
        Do("click 5");
        var start = Clock.RealTime;
        RunUntil(() => Clock.RealTime > start + 1);
    }

    IEnumerable<Node> Called(Target target) => finder.Find(target);

    /// <summary>Presses on the move's first cell, drags through the others and lets go on the last.</summary>
    public void Draw(Move move)
    {
        Point(At(move[0]));
        Button(down: true);
        for (int cell = 1; cell < move.Count; cell++)
        for (int step = 1; step <= StepsPerCell; step++)
            Point(Vector2.Lerp(At(move[cell - 1]), At(move[cell]), (float)step / StepsPerCell));
        Button(down: false);
    }

    public void Resize(int width, int height)
    {
        Do($"windowsize {windowId} {width} {height}");
        RunUntil(() => Geometry() == new Vector2(width, height));
        size = new(width, height);
    }

    public void RunUntil(Func<bool> condition, double seconds = Patience)
    {
        // At the window's own pace, as the game runs: an unpaced loop may take one click for two.
        for (var watch = Stopwatch.StartNew(); !condition(); host.Run(TimeSpan.Zero))
        {
            EachFrame?.Invoke();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(seconds), "The window did not answer in time.");
        }
    }

    public void Wait(double seconds)
    {
        var until = Clock.RealTime + seconds;
        RunUntil(() => Clock.RealTime >= until, seconds + Patience);
    }

    void Point(Vector2 place)
    {
        var pixel = Vector2.Round(ToWindow(place));
        Do($"mousemove --window {windowId} {pixel.X} {pixel.Y}");
        RunUntil(() => Vector2.Distance(Pointer.Position, place) < 6);
    }

    void Button(bool down)
    {
        Do(down ? "mousedown 1" : "mouseup 1");
        RunUntil(() => Pointer.IsHeld == down);
    }

    /// <summary>The display stands in the middle of the window, as large as fits.</summary>
    Vector2 ToWindow(Vector2 place)
    {
        float scale = MathF.Min(size.X / Display.Width, size.Y / Display.Height);
        var margin = (size - Display.Size * scale) / 2;
        return new(margin.X + place.X * scale, size.Y - margin.Y - place.Y * scale);
    }

    Vector2 Geometry()
    {
        var values = Do($"getwindowgeometry --shell {windowId}")
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return new(int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    string Do(string command)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        RunUntil(() => process.HasExited);
        Assert.Equal(0, process.ExitCode);
        return process.StandardOutput.ReadToEnd().Trim();
    }
}
