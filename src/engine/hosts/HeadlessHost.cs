using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Runs a stage without a display, on a virtual clock, and draws only when asked for a picture.</summary>
public sealed class HeadlessHost : Host, IDisposable
{
    readonly DateTime start = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost() => Stage = new(this);

    public Stage Stage { get; }

    public override DateTime UtcNow => start.AddSeconds(Stage.RealTime);

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Utc;

    public override int Seed => 1;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Stage.RunFrame(1.0 / FrameRate);
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds * FrameRate));

    /// <summary>The stage as it stands, as a PNG file.</summary>
    public byte[] Picture(int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Stage.Draw(surface.Canvas, new(width, height));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => Stage.Dispose();
}
