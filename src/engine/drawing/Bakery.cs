using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A baked sprite: the part of an image, in its pixels, that holds it.</summary>
readonly record struct Baked(SKImage Image, SKRect Source);

/// <summary>Keeps sprites baked at the sizes in use, and drops the longest unused when they take too much memory.</summary>
sealed class Bakery : IDisposable
{
    internal const long Budget = 48 << 20;
    const int LongestSide = 4096;

    /// <summary>A bake serves sizes from this much smaller to this much larger than itself.</summary>
    const float MostShrink = 1.4f;
    const float MostStretch = 1.08f;

    /// <summary>The longest side, in pixels, of a bake that may share a page with others.</summary>
    const int LongestShared = 256;

    readonly Dictionary<(Sprite, bool Shared), List<Bake>> bakes = [];
    readonly List<BakePage> pages = [];
    long bytes;
    long frame;

    /// <summary>What the bakes take, pages whole.</summary>
    internal long Bytes => bytes;

    /// <summary>The sprite at about this many pixels to a unit of its view box, in an image of its own.</summary>
    public SKImage Get(Sprite sprite, float scale) => Find(sprite, scale, shared: false).Image;

    /// <summary>
    /// The same, but a small bake lies on a page with others, so that the draws of many sprites in a row can be
    /// joined into one. Only for drawing within its source: beyond it lie its neighbours.
    /// </summary>
    public Baked GetShared(Sprite sprite, float scale)
    {
        var bake = Find(sprite, scale, shared: true);
        return new(bake.Image, bake.Source);
    }

    public void EndFrame()
    {
        if (bytes > Budget)
            Trim();
        frame++;
    }

    public void Dispose()
    {
        foreach (var bake in bakes.Values.SelectMany(sizes => sizes))
            bake.Own?.Dispose();
        foreach (var page in pages)
            page.Dispose();
        bakes.Clear();
        pages.Clear();
    }

    Bake Find(Sprite sprite, float scale, bool shared)
    {
        float longest = MathF.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, 8 / longest, LongestSide / longest);
        if (!bakes.TryGetValue((sprite, shared), out var sizes))
            bakes[(sprite, shared)] = sizes = [];

        Bake? best = null;
        foreach (var bake in sizes)
            if (bake.Scale * MostStretch >= scale && bake.Scale <= scale * MostShrink && !(best?.Scale < bake.Scale))
                best = bake;
        if (best is null)
        {
            var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
            var image = sprite.Bake((int)pixels.X, (int)pixels.Y);
            sizes.Add(
                best =
                    shared && MathF.Max(pixels.X, pixels.Y) <= LongestShared
                        ? Share(scale, image)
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
    Bake Share(float scale, SKImage image)
    {
        using (image)
        {
            SKRectI source = default;
            var page = pages.Find(page => page.TryAdd(image, out source));
            if (page is null)
            {
                pages.Add(page = new());
                bytes += BakePage.Bytes;
                if (!page.TryAdd(image, out source))
                    throw new InvalidOperationException("A shared bake is larger than a page.");
            }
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

    void Drop(BakePage page)
    {
        foreach (var sizes in bakes.Values)
            sizes.RemoveAll(bake => bake.Page == page);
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

    /// <param name="Own">Its own image, or none when it lies on a page.</param>
    sealed record Bake(float Scale, SKImage? Own, BakePage? Page, SKRect Source)
    {
        public SKImage Image => Own ?? Page!.Image;

        public long Bytes { get; } = Own is null ? 0 : 4L * Own.Width * Own.Height;

        public long LastFrame { get; set; }
    }
}
