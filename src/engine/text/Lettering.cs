using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A set text baked into pixels, outline and all, so that a frame draws it as one image.</summary>
sealed class Lettering : IDisposable
{
    /// <summary>How far marks and tails may reach out of the block, as a share of the size.</summary>
    const float Overhang = 0.4f;

    const int LongestSide = 4096;

    readonly SKImage image;
    readonly float resolution;
    readonly float border;

    /// <param name="setting">The text.</param>
    /// <param name="style">Its colours and strokes.</param>
    /// <param name="scale">Pixels to a unit.</param>
    public Lettering(Typesetting setting, TextStyle style, float scale)
    {
        Scale = scale;
        float reach = (Overhang + style.Outline + style.Drop) * setting.Size;
        resolution = MathF.Min(scale, LongestSide / (MathF.Max(setting.Block.X, setting.Block.Y) + 2 * reach));
        // The first baseline lies on a pixel's edge, which keeps the feet of small letters crisp.
        float baseline = -setting.Placed().FirstOrDefault().Pen.Y * resolution;
        border = MathF.Ceiling(reach * resolution + baseline) - baseline;
        var pixels = setting.Block * resolution + new Vector2(2 * border + 1);
        using var surface = SKSurface.Create(
            new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        Paint(surface.Canvas, setting, style);
        image = surface.Snapshot();
    }

    public float Scale { get; }

    /// <summary>Draws it with its block's top left corner at a place; <paramref name="snap"/> puts it on whole pixels.</summary>
    public void Draw(Painter painter, Vector2 topLeft, bool snap)
    {
        var corner = topLeft + new Vector2(-border, border) / resolution;
        if (snap && Matrix3x2.Invert(painter.ToPixels, out var fromPixels))
            corner = Vector2.Transform(Vector2.Round(Vector2.Transform(corner, painter.ToPixels)), fromPixels);
        var size = new Vector2(image.Width, image.Height) / resolution;
        painter.DrawImage(image, new(corner with { Y = corner.Y - size.Y }, size));
    }

    public void Dispose() => image.Dispose();

    void Paint(SKCanvas canvas, Typesetting setting, TextStyle style)
    {
        float em = setting.Size * resolution;
        var runs = Runs(setting, style.Color).ToList();
        using SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * style.Outline * em);
            paint.Color = style.OutlineColor.ToArgb();
            foreach (var (blob, _, _) in runs)
            {
                canvas.DrawText(blob, 0, style.Drop * em, paint);
                canvas.DrawText(blob, 0, 0, paint);
            }
        }

        paint.StrokeWidth = style.Weight * em;
        foreach (var (blob, face, color) in runs)
        {
            // Thickening would clog the fine strokes of Han characters and Thai marks.
            paint.Style = style.Weight > 0 && face == Face.BuiltIn ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.Color = color.ToArgb();
            canvas.DrawText(blob, 0, 0, paint);
            blob.Dispose();
        }
    }

    /// <summary>The glyphs of each face and colour, in the image's pixels.</summary>
    IEnumerable<(SKTextBlob Blob, Face Face, Color Color)> Runs(Typesetting setting, Color plain)
    {
        var markup = setting.Paragraph.Markup;
        var runs = setting.Placed().GroupBy(placed => (placed.Glyph.Face, markup.At(placed.Glyph.Index).Color));
        foreach (var run in runs)
        {
            using SKFont font = new(run.Key.Face.Typeface, setting.Size * resolution)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
            };
            var places = run.Select(placed => (placed.Pen + placed.Glyph.Offset * setting.Size) * resolution);
            using SKTextBlobBuilder builder = new();
            builder.AddPositionedRun(
                [.. run.Select(placed => placed.Glyph.Id)],
                font,
                [.. places.Select(place => new SKPoint(border + place.X, border - place.Y))]
            );
            yield return (builder.Build()!, run.Key.Face, run.Key.Color ?? plain);
        }
    }
}
