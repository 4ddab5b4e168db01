using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Runs a stage without a display, on a virtual clock, and draws only when asked for a picture. What the game asks of
/// the system is recorded instead of done.
/// </summary>
public sealed class HeadlessHost : Host, IDisposable
{
    /// <summary>A Monday noon.</summary>
    public static readonly DateTime DefaultStart = new(2030, 1, 7, 12, 0, 0, DateTimeKind.Utc);

    readonly DateTime start;
    readonly string? keptFolder;
    readonly List<Uri> opened = [];
    DirectoryInfo? temporaryFolder;
    KeptPicture? kept;

    /// <param name="dataFolder">Without one, files go to a temporary folder that ends with the host.</param>
    /// <param name="start">The UTC time of the first frame.</param>
    /// <param name="seed">For <see cref="Chance"/>.</param>
    /// <param name="language">The system's.</param>
    public HeadlessHost(string? dataFolder = null, DateTime? start = null, int seed = 1, string language = "en")
    {
        keptFolder = dataFolder is null ? null : Directory.CreateDirectory(dataFolder).FullName;
        (this.start, Seed, Language) = (start ?? DefaultStart, seed, language);
        Stage = new(this);
    }

    public Stage Stage { get; }

    public override DateTime UtcNow => start.AddSeconds(Stage.RealTime) + WallShift;

    public override TimeSpan Elapsed => TimeSpan.FromSeconds(Stage.RealTime);

    /// <summary>How far the computer's clock has been moved away from the elapsed time, by hand or by sleeps.</summary>
    public TimeSpan WallShift { get; private set; }

    /// <summary>Sets the computer's clock by hand, ahead or back, while elapsed time runs on as before.</summary>
    public void MoveWallClock(TimeSpan by) => WallShift += by;

    /// <summary>The computer sleeps for a while: its clock moves on, while elapsed time stands still and no frame runs.</summary>
    public void Sleep(TimeSpan time) => WallShift += time;

    /// <summary>Changing it moves the local time, as a journey abroad or the start of summer time does.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo TimeZone => Zone;

    public override int Seed { get; }

    public override string DataFolder =>
        keptFolder ?? (temporaryFolder ??= Directory.CreateTempSubdirectory("velmora-")).FullName;

    public override string Language { get; }

    public override string GraphicsDevice => "memory";

    public IReadOnlyList<Uri> OpenedAddresses => opened;

    public int Flashes { get; private set; }

    /// <summary>A field has the keyboard.</summary>
    public bool IsTakingText { get; private set; }

    /// <summary>The pointer would be a hand.</summary>
    public bool ShowsPressable { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Stage.RunFrame(1.0 / FrameRate);
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds * FrameRate));

    /// <summary>
    /// Runs a frame that comes late because the one before it took this long to work through, as the first frame of
    /// a new screen may in a window.
    /// </summary>
    public void Lag(double seconds) => Stage.RunFrame(seconds, worked: seconds);

    /// <summary>Minimises the window for a while, in which the clocks go on but no frame runs, and restores it.</summary>
    public void Minimise(TimeSpan time)
    {
        Stage.SetPaused(true);
        Stage.PassPausedTime(time.TotalSeconds);
        Stage.SetPaused(false);
    }

    /// <summary>Draws the stage as it stands over the whole of a canvas.</summary>
    public void Draw(SKCanvas canvas) =>
        Stage.Draw(canvas, new(canvas.DeviceClipBounds.Width, canvas.DeviceClipBounds.Height));

    /// <summary>
    /// Brings a picture that the canvas keeps from call to call up to date, as a window does: only where the stage changed,
    /// and where only idle motions changed, only now and then.
    /// </summary>
    /// <param name="whole">Gets the same frame drawn whole, from the same drawing, to compare with.</param>
    /// <returns>False when it left the picture as it was.</returns>
    public bool DrawKept(SKCanvas canvas, SKCanvas? whole = null) =>
        (kept ??= new()).Update(
            Stage,
            canvas,
            new(canvas.DeviceClipBounds.Width, canvas.DeviceClipBounds.Height),
            whole
        );

    /// <summary>The pixels that <see cref="DrawKept"/> has drawn, each as often as a frame drew it.</summary>
    public long KeptPixelsDrawn => kept?.PixelsDrawn ?? 0;

    /// <inheritdoc cref="KeptPicture.FramesOverStill"/>
    public int FramesOverStill => kept?.FramesOverStill ?? 0;

    /// <summary>The stage as it stands, as a PNG file.</summary>
    public byte[] Picture(int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    public void Dispose()
    {
        kept?.Dispose();
        Stage.Dispose();
        temporaryFolder?.Delete(recursive: true);
    }

    internal override void ShowPressable(bool pressable) => ShowsPressable = pressable;

    internal override void TakeText(Rect? field) => IsTakingText = field is not null;

    internal override void Open(Uri address) => opened.Add(address);

    // There is no display to keep from sleeping.
    internal override void KeepAwake(bool awake) { }

    internal override void Flash() => Flashes++;
}
