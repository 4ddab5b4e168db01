using SkiaSharp;

namespace Velmora.Engine;

/// <summary>One colour matrix for each mix of tint, grey and silhouette in use, so that drawing allocates nothing.</summary>
sealed class ColorFilters : IDisposable
{
    const int MostKept = 2048;
    const int AmountSteps = 32;

    readonly Dictionary<(uint Tint, LookKind Kind, uint Color, int Amount), SKColorFilter> filters = [];

    /// <summary>Null when the colours stay as they are. The tint's alpha plays no part.</summary>
    public SKColorFilter? Get(Color tint, Look? look)
    {
        uint rgb = tint.ToArgb() & 0xFFFFFF;
        if (look is not { Kind: LookKind.Grey or LookKind.Silhouette, Amount: > 0 })
            look = null;
        if (look is null && rgb == 0xFFFFFF)
            return null;

        int steps = (int)MathF.Round(Maths.Clamp01(look?.Amount ?? 0) * AmountSteps);
        var key = (rgb, look?.Kind ?? LookKind.Plain, look?.Color.ToArgb() ?? 0, steps);
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count >= MostKept)
            Dispose();
        return filters[key] = Create(tint, look, (float)steps / AmountSteps);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    static SKColorFilter Create(Color tint, Look? look, float amount)
    {
        // A tint alone multiplies each channel, which Skia does far faster than a matrix, in premultiplied colours.
        if (look is null)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToArgb(), SKBlendMode.Modulate);
        var own = tint.AsVector().AsVector3();
        var grey = look?.Kind == LookKind.Grey ? new Vector3(0.299f, 0.587f, 0.114f) * own * amount : default;
        var cover = look?.Kind == LookKind.Silhouette ? look.Color.AsVector().AsVector3() * amount : default;
        own *= 1 - amount;
        // csharpier-ignore
        return SKColorFilter.CreateColorMatrix((float[])[
            own.X + grey.X, grey.Y, grey.Z, 0, cover.X,
            grey.X, own.Y + grey.Y, grey.Z, 0, cover.Y,
            grey.X, grey.Y, own.Z + grey.Z, 0, cover.Z,
            0, 0, 0, 1, 0,
        ]);
    }
}
