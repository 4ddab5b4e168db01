using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>Vector art. It is parsed by the time it is first drawn, and baked into pixels at the sizes at which it is shown.</summary>
public sealed partial class Sprite
{
    readonly Lazy<SKPicture> picture;

    static long parsedBytes;

    /// <param name="name">For messages and tests.</param>
    /// <param name="svg">A document with a <c>viewBox</c>.</param>
    public Sprite(string name, string svg)
    {
        var box = ViewBox().Match(svg);
        if (!box.Success)
            throw new FormatException($"The picture \"{name}\" has no viewBox.");
        Name = name;
        Size = new(Number(box.Groups[1]), Number(box.Groups[2]));
        if (BorderAttribute().Match(svg).Groups[1].Captures is [var left, var top, var right, var bottom])
            Border = new(Number(left), Number(top), Number(right), Number(bottom));
        picture = new(() => Parse(svg));
        Stage.CurrentOrNull?.Host.Expect(this);
    }

    public string Name { get; }

    /// <summary>The size of its view box.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// The edges, in view-box units, that keep their size while the middle stretches; a document gives them as
    /// <c>data-border="left top right bottom"</c>. With only left and right, the ends grow with the height, as a pill's do.
    /// </summary>
    public Padding Border { get; init; }

    public override string ToString() => Name;

    /// <summary>About what the recordings of every sprite parsed so far take, which they keep for good.</summary>
    internal static long ParsedBytes => Interlocked.Read(ref parsedBytes);

    /// <summary>Safe from any thread.</summary>
    internal void Parse() => _ = picture.Value;

    /// <param name="tinting">Applied to its colours, if any.</param>
    internal SKImage Bake(int width, int height, SKColorFilter? tinting = null)
    {
        var art = picture.Value;
        using var surface = SKSurface.Create(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
        );
        surface.Canvas.Scale(width / art.CullRect.Width, height / art.CullRect.Height);
        if (tinting is null)
            surface.Canvas.DrawPicture(art);
        else
        {
            using SKPaint paint = new() { ColorFilter = tinting };
            surface.Canvas.DrawPicture(art, paint);
        }
        return surface.Snapshot();
    }

    static float Number(Capture digits) => float.Parse(digits.ValueSpan);

    SKPicture Parse(string svg)
    {
        using var document = SKSvg.CreateFromSvg(svg);
        var parsed = document.Picture ?? throw new FormatException($"The picture \"{Name}\" cannot be read.");

        // A recording of its own outlives the document, whose object model is many times larger.
        using SKPictureRecorder recorder = new();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        var recording = recorder.EndRecording();
        Interlocked.Add(ref parsedBytes, recording.ApproximateBytesUsed);
        return recording;
    }

    [GeneratedRegex("""viewBox=["']\s*[-\d.]+[\s,]+[-\d.]+[\s,]+([\d.]+)[\s,]+([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""^<svg[^>]*data-border="(?:([\d.]+) ?){4}""")]
    private static partial Regex BorderAttribute();
}
