using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A baked sprite: the part of an image, in its pixels, that holds it.</summary>
readonly record struct Baked(SKImage Image, SKRect Source);

/// <summary>
/// Keeps sprites baked at the sizes in use, drops the longest unused when they take too much memory, and lets go of
/// those unused for a while when told to.
/// </summary>
sealed class Bakery : IDisposable
{
    /// <summary>
    /// What the bakes may take in a picture of up to <see cref="BudgetPixels"/>. Each page that a frame draws from is
    /// held twice: here, and in the texture that the device makes of it, which a software GL keeps in this process too.
    /// The battles of a long sitting kept textures of seven or eight pages at a time, so what a larger budget holds
    /// beyond that is mostly art of the screens before, which is baked again when it is next drawn.
    /// </summary>
    internal const long SmallestBudget = 36 << 20;

    /// <summary>
    /// What the bakes may take in the largest pictures. A larger picture bakes each sprite at more pixels, so its
    /// budget grows with its pixels, up to this.
    /// </summary>
    internal const long LargestBudget = 48 << 20;
    const int BudgetPixels = 540 * 960;
    const int LongestSide = 4096;

    /// <summary>A bake serves sizes from this much smaller to this much larger than itself.</summary>
    const float MostShrink = 1.4f;
    const float MostStretch = 1.08f;

    /// <summary>The longest side, in pixels, of a bake that may share a page with others.</summary>
    const int LongestShared = 256;

    /// <summary>A tint that changes nothing.</summary>
    internal const uint Untinted = 0xFFFFFF;

    /// <summary>How many frames in a row an image of its own is drawn before it is copied onto a page.</summary>
    internal const int SteadyFrames = 30;

    /// <summary>By sprite, by whether it may share a page, and by the tint that is baked into it (white for none).</summary>
    readonly Dictionary<(Sprite, bool Shared, uint Tint), List<Bake>> bakes = [];

    readonly Dictionary<Whole, Bake> wholes = [];

    /// <summary>Images of their own that are drawn often, with the frame each was last drawn in and its copy, if any.</summary>
    readonly Dictionary<SKImage, (long Since, long LastFrame, Bake? Copy)> copies = new(
        ReferenceEqualityComparer.Instance
    );
    readonly List<BakePage> pages = [];
    long bytes;
    long frame;

    /// <summary>The frame in which <see cref="LetGoUnused"/> last ran.</summary>
    long lookedOver;

    /// <summary>This frame is recorded, to be played back once it is drawn, rather than drawn at once.</summary>
    bool recorded;

    /// <inheritdoc cref="BeginFrame"/>
    Action? handOver;

    /// <summary>What the bakes take, pages whole.</summary>
    internal long Bytes => bytes;

    /// <summary>What the bakes may take before the longest unused are dropped, for the last frame's picture.</summary>
    internal long Budget { get; private set; } = SmallestBudget;

    /// <summary>The sprite at about this many pixels to a unit of its view box, in an image of its own.</summary>
    public SKImage Get(Sprite sprite, float scale) => ImageOf(Find(sprite, scale, shared: false, Untinted, null));

    /// <summary>
    /// The same, but a small bake lies on a page with others, so that the draws of many sprites in a row can be
    /// joined into one. Only for drawing within its source: beyond it lie its neighbours.
    /// </summary>
    /// <param name="tint">Multiplies its colours, as <paramref name="tinting"/> does, which is left out when white.</param>
    public Baked GetShared(Sprite sprite, float scale, uint tint = Untinted, SKColorFilter? tinting = null)
    {
        var bake = Find(sprite, scale, shared: true, tint, tinting);
        return new(ImageOf(bake), bake.Source);
    }

    /// <summary>
    /// A picture with a border as it is drawn whole at a size of pixels, in a tint, on a page with others; none when
    /// it is too large to share a page.
    /// </summary>
    /// <param name="image">The sprite baked alone, at the scale that its border keeps.</param>
    /// <param name="lattice">Where <paramref name="image"/> divides into its border and its middle.</param>
    /// <param name="tint">Multiplies its colours, as <paramref name="tinting"/> does, which is left out when white.</param>
    public Baked? GetWhole(
        Sprite sprite,
        SKImage image,
        SKLattice lattice,
        SKSizeI pixels,
        uint tint,
        SKColorFilter? tinting
    )
    {
        if (Math.Max(pixels.Width, pixels.Height) > LongestShared || pixels.Width < 1 || pixels.Height < 1)
            return null;
        Whole key = new(sprite, new(image.Width, image.Height), pixels, tint);
        if (!wholes.TryGetValue(key, out var bake))
        {
            using (var surface = NewSurface(pixels.Width, pixels.Height))
            {
                using SKPaint paint = new() { ColorFilter = tinting };
                surface.Canvas.DrawImageLattice(
                    image,
                    lattice,
                    SKRect.Create(pixels.Width, pixels.Height),
                    SKFilterMode.Linear,
                    paint
                );
                wholes[key] = bake = Share(0, surface.Snapshot(), forWholes: true);
            }
        }
        bake.LastFrame = bake.Page!.LastFrame = frame;
        return new(ImageOf(bake), bake.Source);
    }

    /// <summary>
    /// A small image that has its own, such as a set text, copied onto a page once it has been drawn in each of this
    /// many frames, so that its draw joins its neighbours'; until then none.
    /// </summary>
    public Baked? GetCopy(SKImage image)
    {
        if (Math.Max(image.Width, image.Height) > LongestShared)
            return null;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, image, out bool known);
        if (!known || entry.LastFrame < frame - 1)
            entry.Since = frame;
        entry.LastFrame = frame;
        if (entry.Copy is null && frame - entry.Since >= SteadyFrames)
            entry.Copy = Share(0, image, forWholes: true, keeps: true);
        if (entry.Copy is not { } copy)
            return null;
        copy.Page!.LastFrame = frame;
        return new(ImageOf(copy), copy.Source);
    }

    /// <param name="recorded">
    /// The frame is recorded and played back once it is drawn, so that the pages it bakes onto can be read whole then.
    /// </param>
    /// <param name="handOver">
    /// Has the device draw what it has been given of a frame drawn at once. Called when a bake goes onto a page that the
    /// frame has drawn from already, so that the device can let go of its copy of the page as it was, rather than
    /// hold a copy of every state of the page until the frame ends.
    /// </param>
    /// <param name="picturePixels">The pixels of the picture that the frame draws; 0 where it is not known.</param>
    public void BeginFrame(bool recorded, Action? handOver = null, float picturePixels = 0)
    {
        (this.recorded, this.handOver) = (recorded, handOver);
        Budget = Math.Clamp(
            (long)(SmallestBudget * (double)picturePixels / BudgetPixels),
            SmallestBudget,
            LargestBudget
        );
    }

    public void EndFrame()
    {
        (recorded, handOver) = (false, null);
        if (bytes > Budget)
            Trim();
        if (frame % SteadyFrames == 0)
            ForgetCopies();
        frame++;
    }

    public void Dispose()
    {
        foreach (var bake in bakes.Values.SelectMany(sizes => sizes))
            bake.Own?.Dispose();
        foreach (var page in pages)
            page.Dispose();
        bakes.Clear();
        wholes.Clear();
        copies.Clear();
        pages.Clear();
    }

    Bake Find(Sprite sprite, float scale, bool shared, uint tint, SKColorFilter? tinting)
    {
        float longest = MathF.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, 8 / longest, LongestSide / longest);
        if (!bakes.TryGetValue((sprite, shared, tint), out var sizes))
            bakes[(sprite, shared, tint)] = sizes = [];

        Bake? best = null;
        foreach (var bake in sizes)
            if (bake.Scale * MostStretch >= scale && bake.Scale <= scale * MostShrink && !(best?.Scale < bake.Scale))
                best = bake;
        if (best is null)
        {
            var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
            var image = sprite.Bake((int)pixels.X, (int)pixels.Y, tinting);
            sizes.Add(
                best =
                    shared && MathF.Max(pixels.X, pixels.Y) <= LongestShared
                        ? Share(scale, image, forWholes: false)
                        : new(scale, image, null, new(0, 0, image.Width, image.Height))
            );
            bytes += best.Bytes;
        }
        best.LastFrame = frame;
        if (best.Page is { } page)
            page.LastFrame = frame;
        return best;
    }

    /// <summary>Moves a fresh bake onto a page, and lets its own image go.</summary>
    /// <param name="forWholes">
    /// Pictures baked whole have pages of their own, so that they do not take the room that the sprites drawn beside
    /// each other need on theirs.
    /// </param>
    /// <param name="keeps">The image belongs to someone else, who disposes of it.</param>
    Bake Share(float scale, SKImage image, bool forWholes, bool keeps = false)
    {
        using (keeps ? null : image)
        {
            SKRectI source = default;
            BakePage? page = null;
            bool wasRead = false;
            foreach (var candidate in pages)
            {
                wasRead = candidate.IsReadIn(frame);
                if (candidate.ForWholes == forWholes && candidate.TryAdd(image, frame, out source))
                {
                    page = candidate;
                    break;
                }
            }
            if (page is null)
            {
                pages.Add(page = new() { ForWholes = forWholes });
                bytes += BakePage.Bytes;
                if (!page.TryAdd(image, frame, out source))
                    throw new InvalidOperationException("A shared bake is larger than a page.");
            }
            else if (wasRead)
                handOver?.Invoke();
            return new(scale, null, page, source);
        }
    }

    void Trim()
    {
        while (bytes > Budget)
        {
            var bake = Stalest();
            var page = StalestPage();
            if (page is not null && !(bake?.Bake.LastFrame <= page.LastFrame))
                Drop(page);
            else if (bake is var (sizes, own))
            {
                sizes.Remove(own);
                bytes -= own.Bytes;
                own.Own?.Dispose();
            }
            else
                return;
        }
    }

    /// <summary>
    /// Lets go of the pages and the images of their own that no frame has drawn from since this was last called, however
    /// much room the budget leaves, so that what one screen baked does not stay once another has taken its place.
    /// </summary>
    public void LetGoUnused()
    {
        long since = lookedOver;
        lookedOver = frame;
        for (int i = pages.Count - 1; i >= 0; i--)
            if (pages[i].LastFrame < since)
                Drop(pages[i]);
        foreach (var sizes in bakes.Values)
            for (int i = sizes.Count - 1; i >= 0; i--)
                if (sizes[i] is { Page: null, Own: var own } bake && bake.LastFrame < since)
                {
                    sizes.RemoveAt(i);
                    bytes -= bake.Bytes;
                    own?.Dispose();
                }
    }

    void Drop(BakePage page)
    {
        foreach (var sizes in bakes.Values)
            sizes.RemoveAll(bake => bake.Page == page);
        foreach (var (key, _) in wholes.Where(whole => whole.Value.Page == page).ToList())
            wholes.Remove(key);
        foreach (var (key, _) in copies.Where(copy => copy.Value.Copy?.Page == page).ToList())
            copies.Remove(key);
        pages.Remove(page);
        bytes -= BakePage.Bytes;
        page.Dispose();
    }

    /// <summary>What this frame drew is never dropped, whatever the budget.</summary>
    (List<Bake>, Bake Bake)? Stalest()
    {
        (List<Bake>, Bake Bake)? stalest = null;
        foreach (var sizes in bakes.Values)
        foreach (var bake in sizes)
            if (bake.Page is null && bake.LastFrame < (stalest?.Bake.LastFrame ?? frame))
                stalest = (sizes, bake);
        return stalest;
    }

    BakePage? StalestPage()
    {
        BakePage? stalest = null;
        foreach (var page in pages)
            if (page.LastFrame < (stalest?.LastFrame ?? frame))
                stalest = page;
        return stalest;
    }

    /// <summary>Lets go of the images that were not drawn of late, which their owners may have disposed of.</summary>
    void ForgetCopies()
    {
        foreach (var (image, entry) in copies)
            if (entry.LastFrame < frame - SteadyFrames)
                copies.Remove(image);
    }

    static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>A picture with a border, baked whole: its sprite, the size of the bake of it that gave its border, its own size and its tint.</summary>
    readonly record struct Whole(Sprite Sprite, SKSizeI Source, SKSizeI Pixels, uint Tint);

    SKImage ImageOf(Bake bake) => bake.Own ?? bake.Page!.Image(frame, readAtOnce: !recorded);

    /// <param name="Own">Its own image, or none when it lies on a page.</param>
    sealed record Bake(float Scale, SKImage? Own, BakePage? Page, SKRect Source)
    {
        public long Bytes { get; } = Own is null ? 0 : 4L * Own.Width * Own.Height;

        public long LastFrame { get; set; }
    }
}
