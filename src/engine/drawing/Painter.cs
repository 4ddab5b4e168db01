using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>What a node hands down to its descendants while they are drawn.</summary>
/// <param name="Alpha">The product of the opacities so far.</param>
/// <param name="Styled">The nearest node that has a look.</param>
/// <param name="Batches">It or an ancestor <see cref="Node.Batches"/>.</param>
/// <param name="Loops">It or an ancestor plays a looping clip, which may move it by itself.</param>
/// <param name="Moves">It or an ancestor plays a clip that ends, which the player is to see at the full rate.</param>
/// <param name="Shift">
/// Where it or an ancestor <see cref="Node.MovesOnWholePixels"/>: what puts that ancestor on whole pixels, in pixels.
/// </param>
/// <param name="StyledShift">The <paramref name="Shift"/> of <paramref name="Styled"/>.</param>
/// <param name="Snapped">
/// It lies on or below a node that <see cref="Node.MovesOnWholePixels"/>, and nothing between them moves of itself: so
/// it lands on whole pixels with that node, however that node moves, by its own clip or by an ancestor's.
/// </param>
readonly record struct Inherited(
    float Alpha,
    Node? Styled,
    bool Batches = false,
    bool Loops = false,
    bool Moves = false,
    Vector2? Shift = null,
    Vector2? StyledShift = null,
    bool Snapped = false
)
{
    public Inherited Through(Node node)
    {
        var (loops, moves) = (false, false);
        foreach (var component in node.ComponentList)
            if (component is ClipPlayer { IsPlaying: true } player)
                (loops, moves) = player.PlaysLoop ? (true, moves) : (loops, true);
        long frame = node.Stage.Frame;
        (loops, moves) = (loops || node.PosedFrames.Looping == frame, moves || node.PosedFrames.Ending == frame);
        return this with
        {
            Alpha = Alpha * node.Alpha,
            Styled = node.Look is null ? Styled : node,
            Batches = Batches || node.Batches,
            Loops = Loops || loops,
            Moves = Moves || moves,
            Snapped = Snapped && !loops && !moves,
        };
    }

    /// <summary>What changes here from frame to frame is likely an idle motion, which may step less often.</summary>
    public bool Idles => Loops && !Moves;

    /// <summary>No clip moves it or an ancestor.</summary>
    public bool StandsStill => !Loops && !Moves;

    /// <summary>
    /// Its pictures may be put on whole pixels: nothing moves it, or it is <see cref="Snapped"/>.
    /// What moves of itself within such an ancestor, such as a figure that breathes, is filtered as ever.
    /// </summary>
    public bool LandsOnWholePixels => StandsStill || Snapped;

    /// <summary>
    /// What <paramref name="node"/> hands down, having passed through it, once it moves by whole pixels where it does.
    /// </summary>
    public Inherited Through(Node node, in Matrix3x2 worldToPixels)
    {
        var inherited = Through(node);
        if (node.MovesOnWholePixels)
        {
            var shift = inherited.Shift ?? default;
            var shifted = Vector2.Transform(Vector2.Zero, node.World.Flat() * worldToPixels) + shift;
            inherited = inherited with { Shift = shift + Vector2.Round(shifted) - shifted, Snapped = true };
        }
        return node.Look is null ? inherited : inherited with { StyledShift = inherited.Shift };
    }

    /// <summary>
    /// A place in pixels, moved by <see cref="Shift"/> where there is one. That lands on a grid finer than the eye can
    /// tell apart, so that a place which only the shift moves lands on the same spot in each frame, nearly always,
    /// where the sum's rounding would move it by a hair now and then, and have it drawn again. (A place that lies within
    /// a hair of the grid's half steps may still flip between two of them.)
    /// </summary>
    public Vector2 Shifted(Vector2 pixels) => Shifted(pixels, Shift);

    /// <inheritdoc cref="Shifted(Vector2)"/>
    public static Vector2 Shifted(Vector2 pixels, Vector2? shift) =>
        shift is { } by ? Vector2.Round((pixels + by) * Grid) / Grid : pixels;

    const float Grid = 256;
}

/// <summary>Draws for one graphic at a time, in its node's space and with its tint, blend and look.</summary>
sealed class Painter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly Bakery bakery = new();
    readonly ColorFilters filters = new();
    readonly SKPaint paint = new();
    readonly SKRoundRect hole = new();
    readonly Dictionary<int, SpriteBatch> batches = [];
    readonly int[][] xDivisions = [new int[1], new int[2]];
    readonly int[][] yDivisions = [new int[1], new int[2]];
    LookShader? lookShader;
    Node? styled;
    FrameLog? log;
    StillLayer? layer;
    Blend blend;
    bool idles;
    bool landsOnWholePixels;

    /// <summary>What puts the place of the node with the look on whole pixels; see <see cref="Inherited.StyledShift"/>.</summary>
    Vector2? styledShift;
    Color prepared;
    SKColorFilter? preparedFilter;

    public SKCanvas Canvas { get; private set; } = null!;

    public Matrix3x2 WorldToPixels { get; private set; }

    /// <summary>From the current graphic's space to the target's pixels.</summary>
    public Matrix3x2 ToPixels { get; private set; }

    /// <summary>Pixels to a unit of the layer being drawn, world or canvas, before any node's scale.</summary>
    public float LayerScale { get; set; }

    /// <summary>The graphic's tint, with the inherited opacity in its alpha.</summary>
    public Color Tint { get; private set; }

    /// <summary>Pixels to a unit of the current graphic's space, along the axis that has more.</summary>
    public float PixelScale =>
        MathF.Max(new Vector2(ToPixels.M11, ToPixels.M12).Length(), new Vector2(ToPixels.M21, ToPixels.M22).Length());

    /// <summary>
    /// The scale to bake for. It stays that of the layer while a node pops, pulses or shrinks away, and otherwise
    /// moves in steps, so that an animated scale does not bake in every frame.
    /// </summary>
    public float BakeScale
    {
        get
        {
            float ratio = PixelScale / LayerScale;
            return LayerScale
                * ratio switch
                {
                    > 1.25f => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(ratio)) / 2),
                    // Not a passing pose, but something laid out in canvas units and scaled into the world.
                    < 0.02f => 1 / 128f,
                    _ => 1,
                };
        }
    }

    public static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <param name="log">Hears of every call, to find what differs from the frame before.</param>
    /// <param name="layer">Hears of every call too, and leaves out those that it holds already.</param>
    /// <param name="recorded">The canvas records the calls, to be played back once the frame is drawn.</param>
    /// <param name="handOver">See <see cref="Bakery.BeginFrame"/>.</param>
    /// <param name="picturePixels">See <see cref="Bakery.BeginFrame"/>.</param>
    public void BeginFrame(
        SKCanvas canvas,
        Matrix3x2 worldToPixels,
        FrameLog? log = null,
        StillLayer? layer = null,
        bool recorded = false,
        Action? handOver = null,
        float picturePixels = 0
    )
    {
        (Canvas, WorldToPixels, this.log, this.layer) = (canvas, worldToPixels, log, layer);
        bakery.BeginFrame(recorded, handOver, picturePixels);
    }

    /// <summary>Calls are fingerprinted, for the log or the still layer.</summary>
    bool IsWatched => log is not null || layer is not null;

    /// <summary>Fills the whole target with one colour.</summary>
    public void Clear(SKColor color)
    {
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Clear);
            print.Add((uint)color);
            canvas = Heard(print.Value, Canvas.DeviceClipBounds);
        }
        canvas?.Clear(color);
    }

    public void EndFrame() => bakery.EndFrame();

    /// <inheritdoc cref="Bakery.LetGoUnused"/>
    public void LetGoUnused() => bakery.LetGoUnused();

    /// <summary>What the baked art takes in memory, pages whole.</summary>
    public long BakedBytes => bakery.Bytes;

    /// <summary>What is drawn now may be baked as it is drawn; see <see cref="Node.Batches"/>.</summary>
    public bool Batches { get; private set; }

    public void Begin(
        Matrix3x2 toPixels,
        Color tint,
        Blend blend = Blend.Normal,
        Node? withLook = null,
        bool batches = false,
        bool idles = false,
        bool landsOnWholePixels = false,
        Vector2? styledShift = null
    )
    {
        (ToPixels, Tint, styled, Batches, this.blend, this.idles) = (toPixels, tint, withLook, batches, blend, idles);
        (this.landsOnWholePixels, this.styledShift) = (landsOnWholePixels, styledShift);
        paint.BlendMode = blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    /// <summary>The sprite in pixels, for a size of this many node units to a unit of its view box.</summary>
    public SKImage Bake(Sprite sprite, float unitsPerArtUnit) => bakery.Get(sprite, unitsPerArtUnit * BakeScale);

    /// <summary>The same, but it may share its image with others: it lies only within its source.</summary>
    /// <param name="withTint">The tint is baked into its pixels, where a look drawn by a shader does not forbid it.</param>
    public Baked BakeShared(Sprite sprite, float unitsPerArtUnit, bool withTint = false) =>
        withTint && !NeedsShader(styled?.Look)
            ? bakery.GetShared(sprite, unitsPerArtUnit * BakeScale, Tint.ToArgb() & 0xFFFFFF, filters.Get(Tint, null))
            : bakery.GetShared(sprite, unitsPerArtUnit * BakeScale);

    /// <summary>Whether <see cref="BakeShared"/> would bake the tint in.</summary>
    public bool CanBakeTint => !NeedsShader(styled?.Look);

    /// <summary>Draws a part of an image (in its pixels, y down) into a rectangle of the node's space.</summary>
    /// <param name="tintBaked">The image already has the tint's colours, so only its opacity is applied.</param>
    /// <param name="mayLandOnWholePixels">
    /// It is drawn in one piece, which, under no clip and at its own size, is put on whole pixels; see
    /// <see cref="OnWholePixels"/>.
    /// </param>
    public void DrawImage(
        SKImage image,
        SKRect source,
        Rect target,
        bool tintBaked = false,
        bool mayLandOnWholePixels = false
    )
    {
        if (source.Width <= 0 || source.Height <= 0 || target.Width <= 0 || target.Height <= 0)
            return;
        var stretch = target.Size / new Vector2(source.Width, -source.Height);
        var shift = new Vector2(target.Min.X, target.Max.Y) - new Vector2(source.Left, source.Top) * stretch;
        var imageToPixels = new Matrix3x2(stretch.X, 0, 0, stretch.Y, shift.X, shift.Y) * ToPixels;
        if (mayLandOnWholePixels && landsOnWholePixels)
            imageToPixels = OnWholePixels(imageToPixels, source);
        var sampling = MathF.Max(stretch.X, -stretch.Y) * PixelScale < 0.55f ? Shrunk : Smooth;

        Canvas.SetMatrix(ToSkia(imageToPixels));
        var look = styled?.Look;
        Prepare(Color.White.WithAlpha(Tint.A), filters.Get(tintBaked ? Color.White : Tint, look));
        if (NeedsShader(look))
        {
            DrawWithShader(image, source, sampling, look, imageToPixels);
            return;
        }
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Image);
            print.Add(image.UniqueId);
            canvas = Note(ref print, imageToPixels, source);
        }
        canvas?.DrawImage(image, source, source, sampling, paint);
    }

    /// <summary>
    /// Draws an image with a border in one call, where its pieces one by one would take nine. The corners keep their
    /// size, at <paramref name="unitsPerPixel"/>, and give way together in a target too small for them; the edges and
    /// the middle stretch. Only what lies within <paramref name="shown"/> is drawn. False when the look needs the
    /// pieces drawn one by one.
    /// </summary>
    /// <param name="middle">The part of the image, in its pixels (y down), between the borders.</param>
    public bool DrawSliced(SKImage image, SKRectI middle, Vector2 unitsPerPixel, Rect target, Rect shown)
    {
        if (NeedsShader(styled?.Look) || !TryLattice(image, middle, out var lattice))
            return false;
        if (target.Width <= 0 || target.Height <= 0 || !target.Overlaps(shown))
            return true;

        var k = unitsPerPixel;
        var imageToPixels = new Matrix3x2(k.X, 0, 0, -k.Y, target.Min.X, target.Max.Y) * ToPixels;
        Canvas.SetMatrix(ToSkia(imageToPixels));
        Prepare(Color.White.WithAlpha(Tint.A), filters.Get(Tint, styled?.Look));
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Sliced);
            print.Add(image.UniqueId);
            print.Add(middle);
            print.Add(k.X);
            print.Add(k.Y);
            print.Add(ToSkia(target));
            canvas = Note(ref print, ToPixels, ToSkia(shown));
        }
        if (canvas is null)
            return true;
        bool cuts = shown.Min != target.Min || shown.Max != target.Max;
        if (cuts)
        {
            canvas.Save();
            canvas.ClipRect(
                new(
                    (shown.Min.X - target.Min.X) / k.X,
                    (target.Max.Y - shown.Max.Y) / k.Y,
                    (shown.Max.X - target.Min.X) / k.X,
                    (target.Max.Y - shown.Min.Y) / k.Y
                ),
                antialias: false
            );
        }
        canvas.DrawImageLattice(
            image,
            lattice,
            new(0, 0, target.Width / k.X, target.Height / k.Y),
            SKFilterMode.Linear,
            paint
        );
        if (cuts)
            canvas.Restore();
        return true;
    }

    /// <summary>
    /// The same image with a border, baked whole at the size of <paramref name="target"/> and in the tint, on a page
    /// with others, so that its draw joins those of its neighbours. None where it would not be drawn in one call, or is
    /// too large to share a page.
    /// </summary>
    /// <param name="tintBaked">The tint is in its pixels, so it is drawn without it.</param>
    public Baked? BakeWhole(
        Sprite sprite,
        SKImage image,
        SKRectI middle,
        Vector2 unitsPerPixel,
        Vector2 target,
        out bool tintBaked
    )
    {
        // A look drawn by a shader would see the tint too early.
        tintBaked = !NeedsShader(styled?.Look);
        if (!TryLattice(image, middle, out var lattice))
            return null;
        var pixels = Vector2.Round(target / unitsPerPixel);
        return bakery.GetWhole(
            sprite,
            image,
            lattice,
            new((int)pixels.X, (int)pixels.Y),
            tintBaked ? Tint.ToArgb() & 0xFFFFFF : Bakery.Untinted,
            tintBaked ? filters.Get(Tint, null) : null
        );
    }

    /// <summary>Draws a whole image; a small one that is drawn again and again while batching comes from a page.</summary>
    public void DrawImage(SKImage image, Rect target)
    {
        if (Batches && bakery.GetCopy(image) is var (page, source))
            DrawImage(page, source, target);
        else
            DrawImage(image, new(0, 0, image.Width, image.Height), target);
    }

    /// <summary>Fills a rectangle of the node's space with the tint.</summary>
    public void Fill(Rect target)
    {
        Canvas.SetMatrix(ToSkia(ToPixels));
        Prepare(Tint, filters.Get(Color.White, styled?.Look));
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Fill);
            canvas = Note(ref print, ToPixels, ToSkia(target));
        }
        canvas?.DrawRect(ToSkia(target), paint);
    }

    /// <summary>Keeps drawing out of a rounded rectangle of pixels, until the canvas is restored.</summary>
    public void CutOut(Rect pixels, float radius, bool antialias = true)
    {
        hole.SetRect(ToSkia(pixels), radius, radius);
        Canvas.ResetMatrix();
        if (IsWatched)
        {
            // What is drawn into the hole is kept out of it: both the hole's place and what it left are new.
            Fingerprint print = new(Kinds.Hole);
            print.Add(radius);
            print.Add(antialias ? 1u : 0u);
            print.Add(Canvas.DeviceClipBounds);
            // A clip holds for every call after it, whether the still layer holds them or not.
            Heard(print.Value, Outside(ToSkia(pixels), Canvas.DeviceClipBounds), smooth: antialias);
        }
        Canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias);
    }

    /// <summary>A straight stroke in a colour, which the tint multiplies.</summary>
    public void Stroke(in Matrix3x2 toPixels, Vector2 from, Vector2 to, float width, Color color, bool roundEnds)
    {
        // As a rounded rectangle along the x axis, which Skia draws far faster than a stroked path.
        var way = to - from;
        float length = way.Length();
        var along = length > 0 ? way / length : Vector2.UnitX;
        float radius = roundEnds ? width / 2 : 0;
        var shapeToPixels = new Matrix3x2(along.X, along.Y, -along.Y, along.X, from.X, from.Y) * toPixels;
        Canvas.SetMatrix(ToSkia(shapeToPixels));
        Prepare(color * Tint, filters.Get(Color.White, styled?.Look));
        paint.IsAntialias = true;
        SKRect shape = new(-radius, -width / 2, length + radius, width / 2);
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Stroke);
            print.Add(radius);
            canvas = Note(ref print, shapeToPixels, shape, smooth: true);
        }
        canvas?.DrawRoundRect(shape, radius, radius, paint);
    }

    /// <summary>An empty batch with room for this many copies, which carry their own colours.</summary>
    public SpriteBatch BeginBatch(SKImage image, int count)
    {
        int capacity = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 4));
        if (!batches.TryGetValue(capacity, out var batch))
            batches[capacity] = batch = new(capacity);
        batch.Begin(image);
        return batch;
    }

    public void Draw(SpriteBatch batch, in Matrix3x2 toPixels)
    {
        Prepare(Color.White, filters.Get(Color.White, styled?.Look));
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Batch);
            var covered = batch.Survey(ref print);
            canvas = Note(ref print, Matrix3x2.CreateScale(1, -1) * toPixels, covered);
        }
        if (canvas is not null)
            batch.Draw(canvas, toPixels, paint);
    }

    public void Dispose()
    {
        bakery.Dispose();
        filters.Dispose();
        lookShader?.Dispose();
        paint.Dispose();
        hole.Dispose();
    }

    /// <summary>
    /// An image drawn at its own size, within half a pixel, is put on whole pixels: Skia then copies its pixels rather
    /// than filters them, several times faster, and it shows as sharp as it was baked.
    /// </summary>
    static Matrix3x2 OnWholePixels(in Matrix3x2 imageToPixels, SKRect source)
    {
        var m = imageToPixels;
        if (
            m.M12 != 0
            || m.M21 != 0
            || MathF.Abs(m.M11 - 1) * source.Width > 0.5f
            || MathF.Abs(m.M22 - 1) * source.Height > 0.5f
        )
            return m;
        // The image's own pixels land on the window's, wherever within it the source begins.
        var corner = Vector2.Transform(new(source.Left, source.Top), m);
        return new(1, 0, 0, 1, MathF.Round(corner.X - source.Left), MathF.Round(corner.Y - source.Top));
    }

    static bool NeedsShader([NotNullWhen(true)] Look? look) =>
        look is { Kind: >= LookKind.Shine, Amount: > 0 } and not { Kind: LookKind.Shine, Amount: >= 1 };

    /// <summary>Where an image with a border divides; false when it cannot be drawn as one lattice.</summary>
    bool TryLattice(SKImage image, SKRectI middle, out SKLattice lattice)
    {
        lattice = default;
        if (!Divide(xDivisions, middle.Left, middle.Right, image.Width, out var x))
            return false;
        if (!Divide(yDivisions, middle.Top, middle.Bottom, image.Height, out var y))
            return false;
        if (x.Length == 1 && y.Length == 1 && x[0] == 0 && y[0] == 0)
            return false;
        lattice = new() { XDivs = x, YDivs = y };
        return true;
    }

    /// <summary>
    /// The divisions of one axis, where a lattice changes between a border, which keeps its size, and the middle,
    /// which stretches. The first cell is a border, so a missing first border is an empty cell at 0; an axis without
    /// borders is that empty cell alone, and stretches whole.
    /// </summary>
    static bool Divide(int[][] scratch, int start, int end, int length, out int[] divisions)
    {
        divisions = scratch[end >= length ? 0 : 1];
        divisions[0] = start;
        if (end < length)
            divisions[1] = end;
        return start >= 0 && start < end && end <= length;
    }

    void Prepare(Color color, SKColorFilter? filter)
    {
        (prepared, preparedFilter) = (color, filter);
        paint.Color = color.ToArgb();
        paint.ColorFilter = filter;
        paint.IsAntialias = false;
    }

    void DrawWithShader(SKImage image, SKRect source, SKSamplingOptions sampling, Look look, Matrix3x2 imageToPixels)
    {
        // A node without a size, such as a figure in the world, counts as one unit around its origin.
        var area = styled!.Size is { X: > 0, Y: > 0 } ? styled.Rect : Rect.Around(default, Vector2.One);
        var placeToPixels =
            new Matrix3x2(area.Width, 0, 0, area.Height, area.Min.X, area.Min.Y) * styled.World.Flat() * WorldToPixels;
        // The look's place moves as its node does.
        placeToPixels.Translation = Inherited.Shifted(placeToPixels.Translation, styledShift);
        if (!Matrix3x2.Invert(placeToPixels, out var pixelsToPlace))
            return;
        var canvas = Canvas;
        if (IsWatched)
        {
            Fingerprint print = new(Kinds.Shaded);
            print.Add(image.UniqueId);
            print.Add(imageToPixels * pixelsToPlace);
            print.Add((uint)look.Kind);
            print.Add(look.Amount);
            print.Add(look.Color.ToArgb());
            if (LookShader.RunsWithTime(look))
                print.Add((float)(Clock.Time % 100));
            canvas = Note(ref print, imageToPixels, source);
        }
        if (canvas is null)
            return;
        (lookShader ??= new()).Apply(paint, image, sampling, look, imageToPixels * pixelsToPlace);
        canvas.DrawRect(source, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// Tells the log and the still layer of a call that covers <paramref name="local"/>, in the space that
    /// <paramref name="toPixels"/> takes to the target, with the paint and clip it is drawn with.
    /// </summary>
    /// <returns>Where to draw it; none where the still layer holds it already.</returns>
    /// <param name="smooth">Its edges are smoothed; see <see cref="FrameLog.Add"/>.</param>
    SKCanvas? Note(ref Fingerprint print, in Matrix3x2 toPixels, SKRect local, bool smooth = false)
    {
        var clip = Canvas.DeviceClipBounds;
        print.Add(toPixels);
        print.Add(local);
        print.Add(prepared.ToArgb());
        print.Add((uint)blend);
        print.Add(preparedFilter?.Handle ?? 0);
        print.Add(clip);

        var a = Vector2.Transform(new(local.Left, local.Top), toPixels);
        var b = Vector2.Transform(new(local.Right, local.Top), toPixels);
        var c = Vector2.Transform(new(local.Left, local.Bottom), toPixels);
        var d = Vector2.Transform(new(local.Right, local.Bottom), toPixels);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Heard(print.Value, Outside(new(min.X, min.Y, max.X, max.Y), clip), idles, smooth);
    }

    /// <inheritdoc cref="Note"/>
    SKCanvas? Heard(ulong fingerprint, SKRectI pixels, bool idles = false, bool smooth = false)
    {
        log?.Add(fingerprint, pixels, idles, smooth);
        if (layer is null || layer.Admits(fingerprint, pixels))
            return Canvas;
        // A test's frame drawn whole gets what the layer holds as well.
        return layer.Whole;
    }

    /// <summary>The pixels that a shape may touch, smoothed edges and all, within the clip.</summary>
    static SKRectI Outside(SKRect shape, SKRectI clip)
    {
        const int Smoothing = 2;
        if (!float.IsFinite(shape.Left + shape.Top + shape.Right + shape.Bottom))
            return clip;
        SKRectI pixels = new(
            (int)MathF.Floor(shape.Left) - Smoothing,
            (int)MathF.Floor(shape.Top) - Smoothing,
            (int)MathF.Ceiling(shape.Right) + Smoothing,
            (int)MathF.Ceiling(shape.Bottom) + Smoothing
        );
        pixels.Intersect(clip);
        return pixels;
    }

    /// <summary>The kinds of call, which begin each fingerprint.</summary>
    static class Kinds
    {
        public const int Clear = 1;
        public const int Image = 2;
        public const int Sliced = 3;
        public const int Fill = 4;
        public const int Hole = 5;
        public const int Stroke = 6;
        public const int Batch = 7;
        public const int Shaded = 8;
    }
}
