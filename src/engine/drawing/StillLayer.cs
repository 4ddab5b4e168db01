using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// What holds still in frames in motion, drawn once into a picture of its own, which each frame then starts from: the
/// calls that it holds are left out, and only the rest are drawn over it. A call joins it once it has been the same for
/// a while and no call before it that is drawn anew touches its pixels, so that each pixel sees the same calls in the
/// same order as when the frame is drawn whole. A frame in which one of its calls changed, went or came to lie beneath
/// a call drawn anew is drawn whole instead, and the layer is drawn again once what it would hold has settled.
/// </summary>
sealed class StillLayer : IDisposable
{
    /// <summary>How many frames in a row a call must be the same, beneath nothing that moves, to join the layer.</summary>
    const int StillFrames = 30;

    /// <summary>A new layer is drawn only when it would hold this many calls more than the one kept.</summary>
    const int Gain = 4;

    /// <summary>How often, in frames, a kept layer is weighed against what would hold still now.</summary>
    const int Review = 30;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    Dictionary<ulong, int> ages = [];
    Dictionary<ulong, int> agesBefore = [];
    readonly List<Entry> seen = [];
    readonly List<SKRectI> drawnAnew = [];
    List<Entry> held = [];
    List<Entry> planned = [];
    SKSurface? surface;
    SKImage? picture;
    Mode mode;
    int next;
    bool broken;
    int sinceReview;

    enum Mode
    {
        /// <summary>Every call is drawn, and only watched.</summary>
        Watch,

        /// <summary>Only the planned calls are drawn, into the layer.</summary>
        Capture,

        /// <summary>The calls that the layer holds are left out.</summary>
        Use,
    }

    /// <summary>What is being drawn goes into the layer, not the frame.</summary>
    public bool Captures => mode == Mode.Capture;

    /// <summary>What its surface takes in memory, or in the device.</summary>
    public long MemoryBytes =>
        surface is null ? 0 : 4L * surface.Canvas.DeviceClipBounds.Width * surface.Canvas.DeviceClipBounds.Height;

    /// <summary>The frames drawn over the layer since it was made, for tests to see that it serves.</summary>
    public int FramesServed { get; private set; }

    /// <summary>
    /// Hears of a call, by its fingerprint and the pixels that it may touch, and tells whether it is to be drawn.
    /// A change of clip is heard of too, and always made, whatever this answers.
    /// </summary>
    public bool Admits(ulong fingerprint, SKRectI pixels)
    {
        if (mode == Mode.Watch)
        {
            seen.Add(new(fingerprint, pixels));
            return true;
        }
        var calls = mode == Mode.Capture ? planned : held;
        if (mode == Mode.Use)
            seen.Add(new(fingerprint, pixels));
        if (next < calls.Count && calls[next] == new Entry(fingerprint, pixels))
        {
            next++;
            return mode == Mode.Capture;
        }
        // Drawn over the layer, it would come before the layer's later calls that it touches, not after them.
        for (int i = next; !broken && i < calls.Count; i++)
            broken = calls[i].Pixels.IntersectsWith(pixels);
        return mode == Mode.Use;
    }

    /// <summary>
    /// Draws a frame of the stage onto <paramref name="target"/>, over the layer where one serves, and brings the layer
    /// up to date with what holds still.
    /// </summary>
    /// <param name="draw">Draws the stage as it stands onto a canvas, letting this hear of each call.</param>
    /// <param name="whole">Where a test is to get the same frame drawn whole; see <see cref="Tee"/>.</param>
    /// <param name="again">
    /// Called before a frame whose layer broke is drawn whole over what was drawn of it, for a target that keeps every
    /// call, such as a recording, which it may then begin anew.
    /// </param>
    public void Draw(
        Action<SKCanvas, StillLayer> draw,
        SKCanvas target,
        SKSizeI pixels,
        Tee? whole = null,
        Action? again = null
    )
    {
        if (WantsNew())
            Capture(draw, target, pixels);
        seen.Clear();
        if (picture is not null)
        {
            (mode, next, broken) = (Mode.Use, 0, false);
            target.ResetMatrix();
            target.DrawImage(picture, 0, 0, SKSamplingOptions.Default, Copy);
            Whole = whole?.Whole;
            draw(whole?.Both ?? target, this);
            Whole = null;
            mode = Mode.Watch;
            if (!broken && next == held.Count)
            {
                FramesServed++;
                Age();
                return;
            }
            Drop();
            seen.Clear();
            again?.Invoke();
        }
        draw(whole?.Both ?? target, this);
        Age();
    }

    public void Dispose() => Release();

    /// <summary>Lets the layer and its surface go, as when frames are no longer in motion.</summary>
    public void Release()
    {
        Drop();
        surface?.Dispose();
        surface = null;
        seen.Clear();
        ages.Clear();
    }

    void Drop()
    {
        picture?.Dispose();
        picture = null;
        held.Clear();
        sinceReview = 0;
    }

    /// <summary>The layer's calls, drawn to a test's second canvas only, as they would be in the frame drawn whole.</summary>
    internal SKCanvas? Whole { get; private set; }

    /// <summary>
    /// Counts for each call of the frame how many frames in a row it has been the same and has lain beneath no call that
    /// was not, so that a call that something passing over or pulsing beneath touches now and then stays out.
    /// </summary>
    void Age()
    {
        (ages, agesBefore) = (agesBefore, ages);
        ages.Clear();
        drawnAnew.Clear();
        foreach (var call in seen)
        {
            bool moves = !agesBefore.TryGetValue(call.Fingerprint, out int age) || Beneath(call.Pixels);
            ages[call.Fingerprint] = moves ? 0 : age + 1;
            if (moves)
                drawnAnew.Add(call.Pixels);
        }
    }

    bool Beneath(SKRectI pixels)
    {
        foreach (var place in drawnAnew)
            if (place.IntersectsWith(pixels))
                return true;
        return false;
    }

    bool WantsNew()
    {
        if (++sinceReview < (picture is null ? Review / 3 : Review))
            return false;
        sinceReview = 0;
        Plan();
        return planned.Count >= held.Count + Gain;
    }

    /// <summary>
    /// Takes the calls of the last frame that have held still long enough and that no call left out of the layer before
    /// them touches.
    /// </summary>
    void Plan()
    {
        planned.Clear();
        drawnAnew.Clear();
        foreach (var call in seen)
            if (ages.GetValueOrDefault(call.Fingerprint) >= StillFrames && !Beneath(call.Pixels))
                planned.Add(call);
            else
                drawnAnew.Add(call.Pixels);
    }

    void Capture(Action<SKCanvas, StillLayer> draw, SKCanvas target, SKSizeI pixels)
    {
        var canvas = Prepare(target, pixels);
        if (canvas is null)
            return;
        // A layer that is still shown would be copied before it is drawn over.
        Drop();
        (mode, next, broken) = (Mode.Capture, 0, false);
        draw(canvas, this);
        mode = Mode.Watch;
        if (broken || next != planned.Count)
            return;
        picture = surface!.Snapshot();
        (held, planned) = (planned, held);
        planned.Clear();
    }

    /// <summary>A surface like the target's, at its size, to draw the layer on.</summary>
    SKCanvas? Prepare(SKCanvas target, SKSizeI pixels)
    {
        if (surface?.Canvas.DeviceClipBounds.Size != pixels)
        {
            Drop();
            surface?.Dispose();
            surface = target.Context is { } gpu
                ? SKSurface.Create(gpu, true, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888))
                : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType));
        }
        return surface?.Canvas;
    }

    /// <summary>
    /// Hands a test the frame drawn whole beside the one drawn over the layer, from the same calls: every call goes to
    /// both, and those that the layer holds to the whole one alone.
    /// </summary>
    internal sealed class Tee(SKCanvas target, SKCanvas whole, SKSizeI pixels) : IDisposable
    {
        readonly SKNWayCanvas both = Make(target, whole, pixels);

        public SKCanvas Both => both;

        public SKCanvas Whole => whole;

        public void Dispose() => both.Dispose();

        static SKNWayCanvas Make(SKCanvas target, SKCanvas whole, SKSizeI pixels)
        {
            SKNWayCanvas canvas = new(pixels.Width, pixels.Height);
            canvas.AddCanvas(target);
            canvas.AddCanvas(whole);
            return canvas;
        }
    }

    readonly record struct Entry(ulong Fingerprint, SKRectI Pixels);
}
