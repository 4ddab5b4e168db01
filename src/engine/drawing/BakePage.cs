using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// One image that holds many small bakes side by side, in rows. Draws from one image can be joined into one, where
/// every image of its own would take a draw of its own.
/// </summary>
sealed class BakePage : IDisposable
{
    public const int Side = 1024;
    public const long Bytes = 4L * Side * Side;

    /// <summary>
    /// Pixels around each bake that repeat its edge, so that smooth sampling at the edge, and sampling a smaller copy
    /// while it shrinks away, see the bake as if it stood alone.
    /// </summary>
    const int Margin = 4;

    readonly SKBitmap pixels = new(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    readonly SKCanvas canvas;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKImage? image;
    int x;
    int y;
    int rowHeight;

    public BakePage()
    {
        pixels.Erase(SKColors.Transparent);
        canvas = new(pixels);
    }

    /// <summary>As it stands now. A bake added since makes another.</summary>
    /// <remarks>
    /// It shares the page's pixels rather than copying them. A later bake only fills space that no earlier bake draws
    /// from, so an image of the page as it was still shows the same thing within every source it hands out.
    /// </remarks>
    public SKImage Image => image ??= SKImage.FromPixels(pixels.PeekPixels());

    public long LastFrame { get; set; }

    /// <summary>It holds pictures baked whole, rather than sprites.</summary>
    public bool ForWholes { get; init; }

    /// <summary>Copies a bake onto the page, unless it is full.</summary>
    /// <param name="source">Where the bake lies on the page.</param>
    public bool TryAdd(SKImage bake, out SKRectI source)
    {
        int width = bake.Width + 2 * Margin;
        int height = bake.Height + 2 * Margin;
        if (x + width > Side)
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        source = SKRectI.Create(x + Margin, y + Margin, bake.Width, bake.Height);
        if (width > Side || y + height > Side)
            return false;

        using var edges = bake.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(source.Left, source.Top)
        );
        copy.Shader = edges;
        canvas.DrawRect(SKRect.Create(x, y, width, height), copy);
        copy.Shader = null;
        (x, rowHeight) = (x + width, Math.Max(rowHeight, height));
        image?.Dispose();
        image = null;
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        canvas.Dispose();
        copy.Dispose();
        pixels.Dispose();
    }
}
