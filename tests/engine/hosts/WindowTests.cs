using System.Diagnostics;
using SkiaSharp;

namespace Velmora.Engine.Tests;

/// <summary>These need an X display with a window manager, xdotool and ImageMagick, so only <c>.ci/run</c> asks for them.</summary>
[Collection(nameof(OnXDisplay))]
public sealed class WindowTests : IDisposable
{
    static readonly Vector2 OnButton = new(768, 2266);
    static readonly Vector2 OnField = new(768, 1966);
    static readonly Vector2 OnList = new(768, 866);

    readonly string folder = Directory.CreateTempSubdirectory("velmora-").FullName;

    /// <summary>Whoever works the form: a script through the input queue, or the real mouse and keyboard.</summary>
    interface IPlayer
    {
        void Point(Vector2 place);
        void Button(bool down);
        void WheelDown();
        void Type(string text);
        void Paste(string text);
        void Enter();
        void Resize(int width, int height);
        void Rest();
    }

    public void Dispose()
    {
        X11Put.MayShareMemory = true;
        Directory.Delete(folder, recursive: true);
    }

    [Theory(Explicit = true)]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_ends_in_a_window_as_it_does_headless(bool openGl)
    {
        Form expected = new();
        using var expectedPicture = PlayHeadless(expected);
        Assert.Equal((2, "Ada 7"), (expected.Presses, expected.Name));
        Assert.Equal(384 + 330, expected.Scrolled, tolerance: 1f);

        List<LogEntry> log = [];
        using var window = Open(openGl, log.Add);
        var form = window.Stage.Root.Add(new Form());
        RealPlayer player = new(window);
        Play(player);

        Assert.Equal(!openGl, log.Exists(entry => entry.Message.Contains("without OpenGL")));
        Assert.Equal(openGl ? "OpenGL" : "memory", window.GraphicsDevice);
        Assert.DoesNotContain(log, entry => entry.Kind > LogKind.Info);
        Assert.Equal((expected.Presses, expected.Name), (form.Presses, form.Name));
        Assert.Equal(expected.Scrolled, form.Scrolled, tolerance: 6f);
        Assert.InRange(ShareThatDiffers(expectedPicture, player.Picture(Path.Combine(folder, "window.png"))), 0, 0.02);
        player.Do("key alt+F4");
        player.RunUntil(() => window.IsQuitting);
    }

    [Fact(Explicit = true)]
    public void A_minimised_window_pauses_and_runs_no_frame_while_real_time_goes_on()
    {
        using var window = Open(openGl: true, null);
        var form = window.Stage.Root.Add(new Form());
        RealPlayer player = new(window);

        player.Do($"windowminimize {player.WindowId}");
        player.RunUntil(() => form.IsPaused);
        var (frame, time) = (Clock.Frame, Clock.RealTime);
        player.RunUntil(() => Clock.RealTime > time + 0.5);
        Assert.Equal(frame, Clock.Frame);

        player.Do($"windowactivate {player.WindowId}");
        player.RunUntil(() => !form.IsPaused && Clock.Frame > frame);
    }

    [Theory(Explicit = true)]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_shown_in_places_after_frames_shown_whole_is_the_picture_drawn_whole(bool sharesMemory)
    {
        X11Put.MayShareMemory = sharesMemory;
        using var window = Open(openGl: true, null);
        var scene = window.Stage.Root.Add(new Stripes());
        RealPlayer player = new(window);

        // Frames that change everywhere are shown whole, then the floater's idle motion in places, then its going; the
        // last two at rest.
        // This driver's back buffer happens to survive a swap, so a frame after one that is not drawn whole goes unseen
        // here; a wrong or missing copy of a place does not.
        player.RunUntil(() => scene.Sweeps > 90);
        scene.IsSweeping = false;
        player.Rest();
        scene.Floater.Active = false;
        player.Rest();
        Assert.True(window.FramesShownInPlaces > 0, "The window has no way to show places only.");
        // A software GL, as here, leaves the floater's calm frames at rest to be drawn in memory and put in the window.
        Assert.True(window.FramesPutFromMemory > 0, "No frame at rest was put from memory.");
        // This display's server shares memory with the game, as one on the same machine does.
        Assert.Equal(sharesMemory ? window.FramesPutFromMemory : 0, window.FramesPutShared);
        using var shownInPlaces = player.Picture(Path.Combine(folder, "places.png"));

        // A new size has the window drawn whole, and so does going back.
        player.Resize(600, 960);
        player.Resize(540, 960);
        using var drawnWhole = player.Picture(Path.Combine(folder, "whole.png"));

        Assert.Equal((540, 960), (drawnWhole.Width, drawnWhole.Height));
        Assert.Equal(0, drawnWhole.Pixels.Zip(shownInPlaces.Pixels, (a, b) => a == b ? 0 : 1).Sum());
    }

    [Theory(Explicit = true)]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_that_lets_go_at_rest_or_as_a_scene_ends_lets_go_of_every_texture_and_then_draws_as_before(
        bool sceneEnds
    )
    {
        using var window = Open(openGl: true, null);
        window.Stage.Root.Add(new Sign());
        RealPlayer player = new(window);
        using var before = player.Picture(Path.Combine(folder, "before.png"));

        // Its words' atlas has gone, and the window's own surface too, until the next frame makes it again. A scene that
        // ends has the window let go after the frame in which it ended.
        if (sceneEnds)
        {
            App.SceneEnded();
            window.Step();
        }
        else
            window.LetGoAtRest();
        Assert.Equal(0, Textures(window));

        // A new size has the window drawn whole through GL, which makes its textures again.
        player.Resize(600, 960);
        player.Resize(540, 960);
        using var after = player.Picture(Path.Combine(folder, "after.png"));
        Assert.Equal(0, after.Pixels.Zip(before.Pixels, (a, b) => a == b ? 0 : 1).Sum());
    }

    [Fact(Explicit = true)]
    public void A_window_at_rest_makes_its_gl_anew_and_goes_on_putting_its_calm_frames_from_memory()
    {
        using var window = Open(openGl: true, null);
        var scene = window.Stage.Root.Add(new Stripes());
        RealPlayer player = new(window);
        player.RunUntil(() => scene.Sweeps > 30);
        scene.IsSweeping = false;
        player.Rest();
        Assert.True(window.FramesPutFromMemory > 0, "No frame at rest was put from memory.");

        window.LetGoAtRest();
        var (put, shownInPlaces) = (window.FramesPutFromMemory, window.FramesShownInPlaces);
        player.Rest();
        // The floater bobs on from memory. A frame drawn through GL would have made its programs and textures again.
        Assert.True(window.FramesPutFromMemory > put, "No frame was put from memory after the let-go.");
        Assert.Equal(shownInPlaces, window.FramesShownInPlaces);
        Assert.Equal(4 * 540 * 960, Textures(window));

        scene.Floater.Active = false;
        player.Rest();
        using var shown = player.Picture(Path.Combine(folder, "shown.png"));
        // A new size has the window drawn whole through the new context.
        player.Resize(600, 960);
        player.Resize(540, 960);
        using var drawnWhole = player.Picture(Path.Combine(folder, "whole.png"));
        Assert.Equal(0, drawnWhole.Pixels.Zip(shown.Pixels, (a, b) => a == b ? 0 : 1).Sum());
    }

    [Theory(Explicit = true)]
    [InlineData("mousedown 1 mouseup 1", 1)]
    [InlineData("click 1", 1)]
    [InlineData("click --repeat 2 --delay 120 1", 2)]
    public void A_tap_whose_press_and_release_come_at_once_is_one_click(string tap, int clicks)
    {
        using var window = Open(openGl: true, null);
        var form = window.Stage.Root.Add(new Form());
        RealPlayer player = new(window);
        player.Point(OnButton);
        for (int tapped = 1; tapped <= 6; tapped++)
        {
            player.Do(tap);
            player.Rest();
            Assert.Equal(tapped * clicks, form.Presses);
        }
    }

    static SKBitmap PlayHeadless(Form form)
    {
        using HeadlessHost host = new();
        host.Stage.Root.Add(form);
        Play(new ScriptedPlayer(host));
        return SKBitmap.Decode(host.Picture(900, 640));
    }

    static long Textures(WindowHost window) => window.CountMemory().Single(part => part.Part == "textures").Bytes;

    static void Play(IPlayer player)
    {
        Click(OnButton);
        player.Point(OnList);
        player.Button(down: true);
        player.Point(OnList + new Vector2(0, 384));
        player.Rest();
        player.Button(down: false);
        player.WheelDown();
        Click(OnField);
        player.Type("Ada");
        player.Paste(" 7\n");
        player.Enter();
        player.Resize(900, 640);
        Click(OnButton);
        player.Rest();

        void Click(Vector2 place)
        {
            player.Point(place);
            player.Button(down: true);
            player.Button(down: false);
        }
    }

    static double ShareThatDiffers(SKBitmap expected, SKBitmap actual)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        return expected
            .Pixels.Zip(actual.Pixels, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Blue - b.Blue) > 40 ? 1 : 0)
            .Average();
    }

    WindowHost Open(bool openGl, Action<LogEntry>? log) =>
        new(
            new("Velmora test", folder)
            {
                Size = new(540, 960),
                TriesOpenGl = openGl,
                Log = log,
            }
        );

    /// <summary>A button, a text field and a list, with what the player has done to them.</summary>
    sealed class Form : Component
    {
        ScrollView list = null!;

        public int Presses { get; private set; }
        public string? Name { get; private set; }
        public bool IsPaused { get; private set; }
        public float Scrolled => list.Scrolled;

        protected override Node Layout()
        {
            TextField field = new(new Label(new(90)));
            field.Submitted += text => Name = text;
            var rows = Enumerable.Range(0, 20).Select(row => new Shade(new(row / 20f, 0.5f, 1)).Sized(1000, 300).Node);
            return new Canvas().Holding(
                new Shade(Color.Hex(0xF0453F)).Sized(900, 200).At(0, 900).With(new Button(() => Presses++)),
                new Shade(Color.Hex(0x3A2F82)).Sized(900, 200).At(0, 600).With(field),
                list = new ScrollView(Flow.Column(40, [.. rows])).Sized(1000, 1600).At(0, -400)
            );
        }

        protected override void OnPause(bool paused) => IsPaused = paused;
    }

    /// <summary>Bands of colour, a sweep over them that changes in every frame, and a floater that bobs over them.</summary>
    sealed class Stripes : Component
    {
        static readonly Clip Bobbing = Clip.Named("Bobbing").MoveTo(0, 90, 0.8f).Then().MoveTo(0, 0, 0.8f).Loop();
        Shade sweep = null!;

        public Node Floater { get; private set; } = null!;
        public bool IsSweeping { get; set; } = true;
        public int Sweeps { get; private set; }

        protected override Node Layout()
        {
            var bands = Enumerable.Range(0, 12).Select(band => new Shade(new(band / 12f, 0.3f, 0.8f)).Sized(1536, 228));
            sweep = new Shade(Color.White);
            Floater = new Shade(Color.Hex(0xF0453F)).Sized(400, 400).With(ClipPlayer.Auto(Bobbing)).Node;
            return new Canvas().Holding(
                Flow.Column(0, [.. bands.Select(band => band.Node)]),
                sweep.Sized(1536, 2732).Node,
                new Node(Floater).At(-200, 300)
            );
        }

        protected override void OnUpdate()
        {
            sweep.Tint = IsSweeping ? new(Sweeps % 7 / 7f, 1 - Sweeps % 5 / 5f, 0.5f, 0.5f) : Color.Clear;
            if (IsSweeping)
                Sweeps++;
        }
    }

    /// <summary>Words over a band of colour, which the device draws from its textures.</summary>
    sealed class Sign : Component
    {
        protected override Node Layout() =>
            new Canvas().Holding(
                new Shade(Color.Hex(0x3A2F82)).Sized(1200, 400).Node,
                new Label(new(120), "Velmora 0123").Sized(1200, 300).Node
            );
    }

    /// <summary>Reports each action straight to the headless host's input queue.</summary>
    sealed class ScriptedPlayer(HeadlessHost host) : IPlayer
    {
        public void Point(Vector2 place) => Report(input => input.Move(place));

        public void Button(bool down) =>
            Report(down ? input => input.Press(Pointer.Position) : input => input.Release(Pointer.Position));

        public void WheelDown() => Report(input => input.Scroll(-1));

        public void Type(string text) => Report(input => input.Type(text));

        public void Paste(string text) => Type(text);

        public void Enter() => Report(input => input.Strike(Key.Enter));

        public void Resize(int width, int height) { }

        public void Rest() => host.Run(1);

        void Report(Action<InputQueue> report)
        {
            report(host.Stage.Input);
            host.Step();
        }
    }

    /// <summary>Works the real window through the system's mouse and keyboard, and waits for it.</summary>
    sealed class RealPlayer : IPlayer
    {
        readonly WindowHost host;
        Vector2 size = new(540, 960);

        public RealPlayer(WindowHost host)
        {
            this.host = host;
            Rest();
            WindowId = Do("getactivewindow");
        }

        public string WindowId { get; }

        public void Point(Vector2 place)
        {
            var pixel = Vector2.Round(Vector2.Transform(place, Display.Letterbox(size)));
            Do($"mousemove --window {WindowId} {pixel.X} {pixel.Y}");
            RunUntil(() => Vector2.Distance(Pointer.Position, place) < 6);
        }

        public void Button(bool down)
        {
            Do(down ? "mousedown 1" : "mouseup 1");
            RunUntil(() => Pointer.IsHeld == down);
        }

        public void WheelDown() => Do("click 5");

        public void Type(string text) => Do($"type \"{text}\"");

        public void Paste(string text)
        {
            Assert.True(SDL.SDL3.SDL_SetClipboardText(text));
            Do("key ctrl+v");
        }

        public void Enter() => Do("key Return");

        public void Resize(int width, int height)
        {
            size = new(width, height);
            Do($"windowsize {WindowId} {width} {height}");
            Rest();
        }

        public void Rest()
        {
            var (frame, time) = (Clock.Frame, Clock.RealTime);
            RunUntil(() => Clock.Frame > frame + 60 && Clock.RealTime > time + 1);
        }

        public SKBitmap Picture(string path)
        {
            Run("import", $"-window {WindowId} {path}");
            return SKBitmap.Decode(path);
        }

        public string Do(string command) => Run("xdotool", command);

        /// <summary>Runs frames at the window's own pace, as the game does, until the condition holds.</summary>
        public void RunUntil(Func<bool> condition)
        {
            for (var watch = Stopwatch.StartNew(); !condition(); host.Run(TimeSpan.Zero))
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The window did not answer.");
        }

        string Run(string program, string arguments)
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true }
            )!;
            RunUntil(() => process.HasExited);
            Assert.Equal(0, process.ExitCode);
            return process.StandardOutput.ReadToEnd().Trim();
        }
    }
}
