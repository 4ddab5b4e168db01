using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>Vector art. It is parsed when first drawn, and baked into pixels at the sizes at which it is shown.</summary>
public sealed partial class Sprite
{
    readonly Lazy<SKPicture> picture;

    /// <param name="name">For messages and tests.</param>
    /// <param name="svg">A document with a <c>viewBox</c>.</param>
    public Sprite(string name, string svg)
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
            throw new FormatException($"The picture \"{name}\" has no viewBox.");
        Name = name;
        Size = new(float.Parse(box.Groups[1].ValueSpan), float.Parse(box.Groups[2].ValueSpan));
        picture = new(() => Parse(svg));
    }

    public string Name { get; }

    /// <summary>The size of its view box.</summary>
    public Vector2 Size { get; }

    /// <summary>The edges, in view-box units, that keep their size while the middle stretches.</summary>
    public Padding Border { get; init; }

    /// <summary>Parses it on another thread, so that its first draw does not stall a frame.</summary>
    public void Prepare()
    {
        if (!picture.IsValueCreated)
            Task.Run(() => picture.Value);
    }

    public override string ToString() => Name;

    internal SKImage Bake(int width, int height)
    {
        var art = picture.Value;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / art.CullRect.Width, height / art.CullRect.Height);
        surface.Canvas.DrawPicture(art);
        return surface.Snapshot();
    }

    SKPicture Parse(string svg)
    {
        using var document = SKSvg.CreateFromSvg(svg);
        var parsed = document.Picture ?? throw new FormatException($"The picture \"{Name}\" cannot be read.");

        // A recording of its own outlives the document, whose object model is many times larger.
        using SKPictureRecorder recorder = new();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[\s,]+[-\d.]+[\s,]+([\d.]+)[\s,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
