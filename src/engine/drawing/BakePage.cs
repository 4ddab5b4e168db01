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

    /// <summary>
    /// Allocated cleared, which is transparent, so that the system gives the page memory only for the rows that its
    /// bakes have reached: the newest page of each kind, which the budget also counts whole, is mostly empty.
    /// </summary>
    readonly SKBitmap pixels = new(
        new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul),
        SKBitmapAllocFlags.ZeroPixels
    );
    readonly SKCanvas canvas;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKImage? image;

    /// <summary>The frame that <see cref="image"/> was first drawn in.</summary>
    long imageFrame;

    /// <summary>The last frame that drew from <see cref="image"/> where it is read at once; -1 for none.</summary>
    long readFrame = -1;
    int x;
    int y;
    int rowHeight;

    public BakePage() => canvas = new(pixels);

    /// <summary>
    /// The page as it stands, for drawing in a frame: the same image through the frame, for as long as nothing has read
    /// it, so that a frame that bakes many sprites onto the page draws them all from one image.
    /// </summary>
    /// <remarks>
    /// It shares the page's pixels rather than copying them. A later bake only fills space that no earlier bake draws
    /// from, so an image of the page as it was still shows the same thing within every source it hands out. A frame that
    /// is recorded reads its images only when it is played back, after its last bake, so until then a bake goes into the
    /// image that the frame draws from. A device that takes the image into a texture of its own, or Skia's cache of its
    /// smaller copies, reads it at once, and keeps what it read for as long as the image lives: a bake added after that,
    /// or after the frame, makes another image.
    /// </remarks>
    /// <param name="readAtOnce">The frame's draws read the image as they are made.</param>
    public SKImage Image(long frame, bool readAtOnce)
    {
        if (image is null)
            (image, imageFrame, readFrame) = (SKImage.FromPixels(pixels.PeekPixels()), frame, -1);
        if (readAtOnce)
            readFrame = frame;
        return image;
    }

    /// <summary>
    /// This frame has drawn from the page's image where it is read at once, so that a bake added now makes another
    /// image, while the device still holds what it read of the first for the frame's draws.
    /// </summary>
    public bool IsReadIn(long frame) => image is not null && readFrame == frame;

    public long LastFrame { get; set; }

    /// <summary>It holds pictures baked whole, rather than sprites.</summary>
    public bool ForWholes { get; init; }

    /// <summary>Copies a bake onto the page, unless it is full.</summary>
    /// <param name="frame">The frame that the bake is drawn in.</param>
    /// <param name="source">Where the bake lies on the page.</param>
    public bool TryAdd(SKImage bake, long frame, out SKRectI source)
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
        if (imageFrame != frame || readFrame == frame)
        {
            image?.Dispose();
            image = null;
        }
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
