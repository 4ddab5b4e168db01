using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Many copies of one image in one draw call. Skia takes whole arrays, so a batch has a fixed capacity.</summary>
sealed class SpriteBatch(int capacity)
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    readonly SKRect[] sources = new SKRect[capacity];
    readonly SKRotationScaleMatrix[] poses = new SKRotationScaleMatrix[capacity];
    readonly SKColor[] colors = new SKColor[capacity];
    SKImage image = null!;
    Vector2 size;
    int count;

    public void Begin(SKImage picture) => (image, size, count) = (picture, new(picture.Width, picture.Height), 0);

    /// <summary>A copy centred on a point of a space whose y runs up.</summary>
    public void Add(Vector2 center, float width, float angle, Color color)
    {
        // The batch is drawn in a mirrored space, y down, where the image stands upright.
        var turn = Maths.Direction(-angle) * (width / size.X);
        var half = size / 2;
        sources[count] = new(0, 0, size.X, size.Y);
        colors[count] = color.ToArgb();
        poses[count++] = new(
            turn.X,
            turn.Y,
            center.X - turn.X * half.X + turn.Y * half.Y,
            -center.Y - turn.Y * half.X - turn.X * half.Y
        );
    }

    /// <summary>Adds what the batch draws to a fingerprint, and gives the space that its copies cover, y down.</summary>
    public SKRect Survey(ref Fingerprint print)
    {
        print.Add(image.UniqueId);
        print.Add((uint)count);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var pose = poses[i];
            print.Add(pose.SCos);
            print.Add(pose.SSin);
            print.Add(pose.TX);
            print.Add(pose.TY);
            print.Add((uint)colors[i]);
            foreach (var corner in (ReadOnlySpan<Vector2>)[default, new(size.X, 0), new(0, size.Y), size])
            {
                Vector2 placed = new(
                    pose.SCos * corner.X - pose.SSin * corner.Y + pose.TX,
                    pose.SSin * corner.X + pose.SCos * corner.Y + pose.TY
                );
                (min, max) = (Vector2.Min(min, placed), Vector2.Max(max, placed));
            }
        }
        return count == 0 ? SKRect.Empty : new(min.X, min.Y, max.X, max.Y);
    }

    public void Draw(SKCanvas canvas, in Matrix3x2 toPixels, SKPaint paint)
    {
        // Spare places become empty copies at the first one's position, so that they do not widen the bounds.
        sources.AsSpan(count).Clear();
        poses.AsSpan(count).Fill(poses[0]);
        canvas.SetMatrix(Painter.ToSkia(Matrix3x2.CreateScale(1, -1) * toPixels));
        canvas.DrawAtlas(image, sources, poses, colors, SKBlendMode.Modulate, Sampling, paint);
    }
}
