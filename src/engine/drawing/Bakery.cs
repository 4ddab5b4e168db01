using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Keeps sprites baked at the sizes in use, and drops the longest unused when they take too much memory.</summary>
sealed class Bakery : IDisposable
{
    const long Budget = 48 << 20;
    const int LongestSide = 4096;

    /// <summary>A bake serves sizes from this much smaller to this much larger than itself.</summary>
    const float MostShrink = 1.4f;
    const float MostStretch = 1.08f;

    readonly Dictionary<Sprite, List<Bake>> bakes = [];
    long bytes;
    long frame;

    /// <summary>The sprite at about this many pixels to a unit of its view box.</summary>
    public SKImage Get(Sprite sprite, float scale)
    {
        float longest = MathF.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, 8 / longest, LongestSide / longest);
        if (!bakes.TryGetValue(sprite, out var sizes))
            bakes[sprite] = sizes = [];

        Bake? best = null;
        foreach (var bake in sizes)
            if (bake.Scale * MostStretch >= scale && bake.Scale <= scale * MostShrink && !(best?.Scale < bake.Scale))
                best = bake;
        if (best is null)
        {
            var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
            sizes.Add(best = new(scale, sprite.Bake((int)pixels.X, (int)pixels.Y)));
            bytes += best.Bytes;
        }
        best.LastFrame = frame;
        return best.Image;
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
            bake.Image.Dispose();
        bakes.Clear();
    }

    void Trim()
    {
        while (bytes > Budget && Stalest() is var (sizes, bake))
        {
            sizes.Remove(bake);
            bytes -= bake.Bytes;
            bake.Image.Dispose();
        }
    }

    /// <summary>What this frame drew is never dropped, whatever the budget.</summary>
    (List<Bake>, Bake)? Stalest()
    {
        (List<Bake>, Bake Bake)? stalest = null;
        foreach (var sizes in bakes.Values)
        foreach (var bake in sizes)
            if (bake.LastFrame < (stalest?.Bake.LastFrame ?? frame))
                stalest = (sizes, bake);
        return stalest;
    }

    sealed record Bake(float Scale, SKImage Image)
    {
        public long Bytes { get; } = 4L * Image.Width * Image.Height;

        public long LastFrame { get; set; }
    }
}
