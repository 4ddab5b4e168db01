/*
 * Draws the same scene in one window in two ways: SkiaFrame paints straight onto the canvas, and a
 * tree of nodes goes through the host's full step. Measure opens the window and gives no figures
 * if a WindowException comes up. Compare sets up the nodes, lets them run in, then alternates
 * batches of both and divides the medians, so a ratio of 1 would mean that the nodes cost nothing
 * extra.
 */
using SkiaSharp;
using Velmora.Client;
using static Velmora.Tools.FrameScene;

namespace Velmora.Tools;

/// <summary>One picture in a real window, drawn with Skia alone and then through nodes.</summary>
sealed class FrameBenchmark : IBenchmark
{
    /// <summary>The two take turns, so that a busy machine slows both alike.</summary>
    const int Rounds = 20;
    const int FramesPerRound = 30;

    /// <summary>Canvas units to a pixel.</summary>
    const float Unit = Display.Width / 540;

    public string[] Figures => ["frame.floor", "frame.engine", "frame.engine.ratio", "frame.engine.garbage"];

    public IEnumerable<Figure> Measure()
    {
        using Profile profile = new();
        try
        {
            using WindowHost host = new(new("Velmora", profile.Folder) { Size = Window, WaitsForDisplay = false });
            return Compare(host);
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine($"{Figures[0]} and {Figures[1]} are left out. {error.Message}");
            return [];
        }
    }

    Figure[] Compare(WindowHost host)
    {
        using SkiaFrame direct = new();
        // Made once, because naming direct.Draw inside the measured lambda would allocate a new
        // delegate for every frame.
        Action<SKCanvas, Vector2> draw = direct.Draw;
        host.Stage.Backdrop = Art.Get(BackdropArt);
        host.Stage.Root.Add(Nodes());
        // Particles live for 1, so by 2 as many go as come and the measured frames carry a steady
        // load.
        while (Clock.Time < 2)
            host.Step();

        var (floor, engine) = (new FrameTimes(Rounds * FramesPerRound), new FrameTimes(Rounds * FramesPerRound));
        for (int round = 0; round < Rounds; round++)
        {
            floor.Measure(() => host.Present(draw), FramesPerRound);
            engine.Measure(host.Step, FramesPerRound);
        }
        return
        [
            Figure.Time(Figures[0], floor.Median),
            Figure.Time(Figures[1], engine.Median),
            Figure.Bare(Figures[2], engine.Median / floor.Median),
            Figure.Memory(Figures[3], engine.Garbage),
        ];
    }

    static Node Nodes()
    {
        var spin = Clip.Named("Spin").Turn(0, -360, 4, Ease.Linear).Loop();
        var sprites = Enumerable
            .Range(0, Sprites)
            .Select(i =>
                Put(new Picture(Art.Get(SpriteArt[i % SpriteArt.Length])), SpritePlace(i))
                    .Sized(SpriteSide * Unit)
                    .With(ClipPlayer.Auto(spin))
            );
        Spray spray = new(Art.Get(ParticleArt))
        {
            Rate = FrameScene.Particles,
            Life = 1,
            Loops = true,
            Speed = ParticleReach * Unit,
            Size = ParticleSide * Unit,
            Color = Color.Hex(0xFFA500),
        };
        Label text = new(new(LetterSize * Unit) { Outline = Outline }, Text);
        return new Canvas().Holding([.. sprites, new Particles(spray), Put(text, TextPlace)]);
    }

    /// <summary>
    /// Turns a pixel counted from the top left, with y downwards, into canvas units from the
    /// centre, with y upwards. The pixel at Size / 2 lands on (0, 0), and pixel (0, 0) lands at the
    /// upper left.
    /// </summary>
    static Node Put(Node node, Vector2 pixel) => node.At((pixel.X - Size.X / 2) * Unit, (Size.Y / 2 - pixel.Y) * Unit);
}
