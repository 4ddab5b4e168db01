/*
 * Draws the benchmark scene through plain Skia calls, with the costly parts prepared in advance.
 * The fields bake the SVG art into images at scene size and allocate the particle arrays once, so
 * Draw only fills in poses and issues calls. A frame counter drives the motion, so a picture
 * depends on how often Draw has run and not on the clock. The native objects are held until
 * Dispose.
 */
using SkiaSharp;
using Svg.Skia;
using Velmora.Client;
using static Velmora.Tools.FrameScene;

namespace Velmora.Tools;

/// <summary>Draws the <see cref="FrameScene"/> with Skia alone, as cheaply as it can be done.</summary>
sealed class SkiaFrame : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage backdrop = Bake(BackdropArt, Size);
    readonly SKImage glow = Bake(ParticleArt, new(ParticleSide));
    readonly SKImage[] sprites = [.. SpriteArt.Select(art => Bake(art, new(SpriteSide)))];
    readonly SKRect[] sources = [.. Enumerable.Repeat(SKRect.Create(ParticleSide, ParticleSide), FrameScene.Particles)];
    readonly SKColor[] colors = [.. Enumerable.Repeat(SKColors.Orange, FrameScene.Particles)];
    readonly SKRotationScaleMatrix[] poses = new SKRotationScaleMatrix[FrameScene.Particles];
    readonly SKPaint additive = new() { BlendMode = SKBlendMode.Plus };
    readonly SKPaint letters = new() { Color = SKColors.White, IsAntialias = true };
    /// <summary>
    /// Half of a stroke lies inside the glyphs, so a width of 8 shows 4 pixels around them once the
    /// letters cover the rest.
    /// </summary>
    readonly SKPaint outline = new()
    {
        IsStroke = true,
        StrokeWidth = 2 * Outline * LetterSize,
        IsAntialias = true,
    };
    readonly SKTextBlob text = SKTextBlob.Create(Text, new(SKTypeface.FromFamilyName("sans-serif"), LetterSize))!;
    int frame;

    /// <summary>Draws the scene over the whole of a window of any size, as if it were 540 pixels wide.</summary>
    public void Draw(SKCanvas canvas, Vector2 pixels)
    {
        float time = frame++ / 60f;
        var scale = SKMatrix.CreateScale(pixels.X / FrameScene.Size.X, pixels.X / FrameScene.Size.X);
        // From here on this is the window in scene units: 1080 x 2400 gives a scale of 2 and 540 x
        // 1200.
        pixels = FrameScene.Size with { Y = pixels.Y * FrameScene.Size.X / pixels.X };
        canvas.SetMatrix(scale);
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(backdrop, SKRect.Create(pixels.X, pixels.Y), Smooth);
        for (int i = 0; i < Sprites; i++)
        {
            // Replaces the whole matrix, so one sprite's turn does not carry over to the next.
            canvas.SetMatrix(scale.PreConcat(SKMatrix.CreateTranslation(SpritePlace(i).X, SpritePlace(i).Y)));
            canvas.RotateDegrees(90 * time);
            canvas.DrawImage(sprites[i % sprites.Length], -SpriteSide / 2, -SpriteSide / 2, Smooth);
        }

        canvas.SetMatrix(scale);
        for (int i = 0; i < poses.Length; i++)
        {
            // Spreads the particles evenly over a life of one second: at time 0.75, particle 150
            // has age 0.25, a quarter of its reach.
            float age = (time + (float)i / poses.Length) % 1;
            var place = (pixels - new Vector2(ParticleSide)) / 2 + Maths.Direction(i * 137.5f) * ParticleReach * age;
            poses[i] = SKRotationScaleMatrix.CreateTranslation(place.X, place.Y);
        }
        // Modulate multiplies the glow by each colour, and the paint's Plus adds the result to
        // what is behind.
        canvas.DrawAtlas(glow, sources, poses, colors, SKBlendMode.Modulate, Smooth, additive);
        foreach (var paint in (ReadOnlySpan<SKPaint>)[outline, letters])
            canvas.DrawText(text, TextPlace.X - 4 * LetterSize, TextPlace.Y + LetterSize / 3, paint);
    }

    public void Dispose()
    {
        foreach (var native in (IDisposable[])[backdrop, glow, .. sprites, additive, letters, outline, text])
            native.Dispose();
    }

    static SKImage Bake(string art, Vector2 pixels)
    {
        using var document = SKSvg.CreateFromSvg(Art.Complete(Art.Source(art)));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        var picture = document.Picture!;
        surface.Canvas.Scale(pixels.X / picture.CullRect.Width, pixels.Y / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        // The image outlives the surface disposed here, and the caller must dispose it.
        return surface.Snapshot();
    }
}
