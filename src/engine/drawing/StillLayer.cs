using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// What holds still in frames in motion, drawn once into pictures of its own, which each frame then starts from and
/// lays in as it goes: the calls that they hold are left out, and only the rest are drawn. The base is one opaque
/// picture of the calls that have been the same for a while and lie beneath no call drawn anew; it is copied in first.
/// Above it come a few bands, each a transparent picture of still calls that lie above something drawn anew, laid over
/// the frame where the first of them comes in the order of calls. So that each pixel gets the same arithmetic as when
/// the frame is drawn whole, a band holds only calls that blend over what is beneath them and touch their pixels once,
/// no two of which touch the same pixels, all under one clip, and no call outside it comes between the band's first
/// call and one of its others where that one lies. A frame in which a call that a picture holds changed, went or came
/// to lie beneath a call drawn anew is drawn whole instead, and the pictures are drawn again once what they would hold
/// has settled.
/// </summary>
sealed class StillLayer : IDisposable
{
    /// <summary>How many frames in a row a call must be the same to be held.</summary>
    const int StillFrames = 30;

    /// <summary>New pictures are drawn only when they would hold this many calls more than the ones kept.</summary>
    const int Gain = 4;

    /// <summary>How often, in frames, the kept pictures are weighed against what would hold still now.</summary>
    const int Review = 30;

    /// <summary>The bands above the base at most: each costs a surface of the window's size.</summary>
    const int MostBands = 3;

    /// <summary>A band of fewer calls than this saves less than laying it in costs.</summary>
    const int FewestInBand = 8;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    Dictionary<ulong, Ages> ages = [];
    Dictionary<ulong, Ages> agesBefore = [];
    readonly List<Call> seen = [];
    readonly List<SKRectI> drawnAnew = [];
    List<Held> held = [];
    List<Held> planned = [];

    /// <summary>The base, then the bands in the order in which they are laid in.</summary>
    readonly Picture[] pictures = [.. Enumerable.Range(0, MostBands + 1).Select(_ => new Picture())];

    /// <summary>For each band, the clip under which its first call came in this frame; none while it has not.</summary>
    readonly int?[] opened = new int?[MostBands + 1];
    readonly Planner planner = new();
    int bandsPlanned;
    SKCanvas? target;
    Mode mode;
    int capturing;
    int next;
    bool broken;
    int sinceReview;

    enum Mode
    {
        /// <summary>Every call is drawn, and only watched.</summary>
        Watch,

        /// <summary>Only the planned calls of one picture are drawn, into it.</summary>
        Capture,

        /// <summary>The calls that the pictures hold are left out, and the bands laid in where their first call comes.</summary>
        Use,
    }

    /// <summary>The frames drawn over the layer since it was made, for tests to see that it serves.</summary>
    public int FramesServed { get; private set; }

    /// <summary>The calls that the bands hold now, for tests to see that they serve.</summary>
    public int CallsInBands
    {
        get
        {
            int count = 0;
            foreach (var call in held)
                if (call.Band > 0)
                    count++;
            return count;
        }
    }

    /// <summary>
    /// Hears of a call, by its fingerprint and the pixels that it may touch, and tells whether it is to be drawn.
    /// A change of clip is heard of too, and always made, whatever this answers.
    /// </summary>
    /// <param name="blendsOver">It blends over what lies beneath with the usual arithmetic, touching each pixel once.</param>
    /// <param name="clip">Counts the changes of clip so far in the frame, so that two calls with the same lie under one.</param>
    public bool Admits(ulong fingerprint, SKRectI pixels, bool blendsOver, int clip)
    {
        if (mode == Mode.Watch)
        {
            seen.Add(new(new(fingerprint, pixels), blendsOver, clip));
            return true;
        }
        var calls = mode == Mode.Capture ? planned : held;
        if (mode == Mode.Use)
            if (mode == Mode.Use)
                seen.Add(new(new(fingerprint, pixels), blendsOver, clip));
        if (next < calls.Count && calls[next].Entry == new Entry(fingerprint, pixels))
        {
            int band = calls[next++].Band;
            if (band > 0)
                Open(band, clip);
            return mode == Mode.Capture && band == capturing;
        }
        // Drawn now, it would come after the calls held below it that it touches, and before those laid in above it.
        for (int i = next; !broken && i < calls.Count; i++)
            broken =
                (calls[i].Band == 0 || opened[calls[i].Band] is not null) && calls[i].Pixels.IntersectsWith(pixels);
        return mode == Mode.Use;
    }

    /// <summary>
    /// Draws a frame of the stage onto <paramref name="target"/>, over the layer where one serves, and brings the layer
    /// up to date with what holds still.
    /// </summary>
    /// <param name="draw">Draws the stage as it stands onto a canvas, letting this hear of each call.</param>
    /// <param name="whole">Where a test is to get the same frame drawn whole; see <see cref="Tee"/>.</param>
    public void Draw(Action<SKCanvas, StillLayer> draw, SKCanvas target, SKSizeI pixels, Tee? whole = null)
    {
        if (WantsNew())
            Capture(draw, target, pixels);
        seen.Clear();
        if (held.Count > 0)
        {
            Begin(Mode.Use, 0);
            this.target = target;
            if (pictures[0].Image is { } image)
            {
                target.ResetMatrix();
                target.DrawImage(image, 0, 0, SKSamplingOptions.Default, Copy);
            }
            Whole = whole?.Whole;
            draw(whole?.Both ?? target, this);
            Whole = null;
            this.target = null;
            mode = Mode.Watch;
            if (!broken && next == held.Count)
            {
                FramesServed++;
                Age();
                return;
            }
            Drop();
            seen.Clear();
        }
        draw(whole?.Both ?? target, this);
        Age();
    }

    public void Dispose() => Release();

    /// <summary>Lets the layer and its surfaces go, as when frames are no longer in motion.</summary>
    public void Release()
    {
        Drop();
        foreach (var picture in pictures)
            picture.Release();
        seen.Clear();
        ages.Clear();
    }

    void Drop()
    {
        foreach (var picture in pictures)
            picture.Drop();
        held.Clear();
        sinceReview = 0;
    }

    void Begin(Mode mode, int capturing)
    {
        (this.mode, this.capturing, next, broken) = (mode, capturing, 0, false);
        Array.Clear(opened);
    }

    /// <summary>Notes the clip of a band's first call, lays the band in there, and checks that its others share it.</summary>
    void Open(int band, int clip)
    {
        if (opened[band] is { } first)
        {
            broken |= first != clip;
            return;
        }
        opened[band] = clip;
        if (target is null)
            return;
        // Laid in where its calls lie, pixel for pixel, under the clip that its first call is drawn with: only there,
        // since the pixels between them would cost as much as the calls.
        var picture = pictures[band];
        target.Save();
        target.ResetMatrix();
        foreach (var place in picture.Places)
        {
            SKRect rect = place;
            target.DrawImage(picture.Image!, rect, rect, SKSamplingOptions.Default);
        }
        target.Restore();
    }

    /// <summary>The layer's calls, drawn to a test's second canvas only, as they would be in the frame drawn whole.</summary>
    internal SKCanvas? Whole { get; private set; }

    /// <summary>
    /// Counts for each call of the frame how many frames in a row it has been the same, and how many it has also lain
    /// beneath no call that was not, so that a call that something passing over or pulsing beneath touches now and
    /// then stays out of the base.
    /// </summary>
    void Age()
    {
        (ages, agesBefore) = (agesBefore, ages);
        ages.Clear();
        drawnAnew.Clear();
        foreach (var call in seen)
        {
            bool same = agesBefore.TryGetValue(call.Entry.Fingerprint, out var age);
            bool moves = !same || Beneath(drawnAnew, call.Entry.Pixels);
            ages[call.Entry.Fingerprint] = new(same ? age.Same + 1 : 0, moves ? 0 : age.Clear + 1);
            if (moves)
                drawnAnew.Add(call.Entry.Pixels);
        }
    }

    static bool Beneath(List<SKRectI> places, SKRectI pixels)
    {
        foreach (var place in places)
            if (place.IntersectsWith(pixels))
                return true;
        return false;
    }

    bool WantsNew()
    {
        if (++sinceReview < (held.Count == 0 ? Review / 3 : Review))
            return false;
        sinceReview = 0;
        bandsPlanned = planner.Plan(seen, ages, planned);
        return planned.Count >= held.Count + Gain;
    }

    void Capture(Action<SKCanvas, StillLayer> draw, SKCanvas target, SKSizeI pixels)
    {
        // A layer that is still shown would be copied before it is drawn over.
        Drop();
        for (int picture = 0; picture <= bandsPlanned; picture++)
        {
            var canvas = pictures[picture].Prepare(target, pixels);
            if (canvas is null)
                return;
            if (picture > 0)
                canvas.Clear(SKColors.Transparent);
            Begin(Mode.Capture, picture);
            draw(canvas, this);
            mode = Mode.Watch;
            if (broken || next != planned.Count)
            {
                Drop();
                return;
            }
            pictures[picture].Keep(planned, picture);
        }
        (held, planned) = (planned, held);
        planned.Clear();
    }

    /// <summary>
    /// Chooses from the last frame what the base and the bands are to hold. The base takes the calls that have held
    /// still long enough and that no call left out of it touches before them. A band takes, first come first served,
    /// a still call that blends over what is beneath, under the band's clip, which neither its own calls nor the calls
    /// outside it since its first one touch; a band that would hold too few calls is left out, and the choice made again
    /// without its calls.
    /// </summary>
    sealed class Planner
    {
        readonly List<SKRectI> drawnAnew = [];
        readonly List<Band> open = [];
        readonly HashSet<int> leftOut = [];

        /// <returns>How many bands the calls planned fill, numbered from 1 in the order of their first calls.</returns>
        public int Plan(List<Call> seen, Dictionary<ulong, Ages> ages, List<Held> planned)
        {
            leftOut.Clear();
            for (int attempt = 0; ; attempt++)
            {
                Fill(seen, ages, planned);
                bool dropped = false;
                foreach (var band in open)
                    if (band.Calls.Count < FewestInBand)
                    {
                        leftOut.UnionWith(band.Seen);
                        dropped = true;
                    }
                if (!dropped)
                    return open.Count;
                if (attempt == 2)
                {
                    // Whatever is left is still exact; it only may not pay.
                    return open.Count;
                }
            }
        }

        void Fill(List<Call> seen, Dictionary<ulong, Ages> ages, List<Held> planned)
        {
            planned.Clear();
            drawnAnew.Clear();
            open.Clear();
            for (int i = 0; i < seen.Count; i++)
            {
                var call = seen[i];
                var pixels = call.Entry.Pixels;
                var age = ages.GetValueOrDefault(call.Entry.Fingerprint);
                if (age.Clear >= StillFrames && !Beneath(drawnAnew, pixels))
                {
                    planned.Add(new(call.Entry, 0));
                    continue;
                }
                drawnAnew.Add(pixels);
                int band = call.BlendsOver && age.Same >= StillFrames && !leftOut.Contains(i) ? Fit(call) : -1;
                for (int b = 0; b < open.Count; b++)
                    if (b != band)
                        open[b].Others.Add(pixels);
                if (band < 0)
                    continue;
                open[band].Calls.Add(pixels);
                open[band].Seen.Add(i);
                planned.Add(new(call.Entry, band + 1));
            }
        }

        int Fit(Call call)
        {
            var pixels = call.Entry.Pixels;
            for (int b = 0; b < open.Count; b++)
                if (open[b].Clip == call.Clip && !Beneath(open[b].Calls, pixels) && !Beneath(open[b].Others, pixels))
                    return b;
            if (open.Count == MostBands)
                return -1;
            open.Add(new(call.Clip));
            return open.Count - 1;
        }

        sealed record Band(int Clip)
        {
            public List<SKRectI> Calls { get; } = [];

            /// <summary>The calls drawn after the band's first one that it does not hold.</summary>
            public List<SKRectI> Others { get; } = [];

            /// <summary>Where its calls come among those of the frame.</summary>
            public List<int> Seen { get; } = [];
        }
    }

    /// <summary>One of the layer's pictures, on a surface of its own that is kept while frames are in motion.</summary>
    sealed class Picture
    {
        SKSurface? surface;

        public SKImage? Image { get; private set; }

        /// <summary>The pixels that its calls may touch, for a band.</summary>
        public List<SKRectI> Places { get; } = [];

        /// <summary>A surface like the target's, at its size, to draw the picture on.</summary>
        public SKCanvas? Prepare(SKCanvas target, SKSizeI pixels)
        {
            if (surface?.Canvas.DeviceClipBounds.Size != pixels)
            {
                Release();
                surface = target.Context is { } gpu
                    ? SKSurface.Create(gpu, true, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888))
                    : SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType));
            }
            return surface?.Canvas;
        }

        public void Keep(List<Held> calls, int band)
        {
            Image = surface!.Snapshot();
            Places.Clear();
            foreach (var call in calls)
                if (call.Band == band && band > 0)
                    Places.Add(call.Pixels);
        }

        public void Drop()
        {
            Image?.Dispose();
            Image = null;
            Places.Clear();
        }

        public void Release()
        {
            Drop();
            surface?.Dispose();
            surface = null;
        }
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

    readonly record struct Call(Entry Entry, bool BlendsOver, int Clip);

    readonly record struct Held(Entry Entry, int Band)
    {
        public SKRectI Pixels => Entry.Pixels;
    }

    /// <summary>Frames in a row that a call has been the same, and that it has also lain beneath nothing that was not.</summary>
    readonly record struct Ages(int Same, int Clear);
}
