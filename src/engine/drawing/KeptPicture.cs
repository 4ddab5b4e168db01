using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Keeps a stage's picture from frame to frame and draws again only the places that changed, so that a screen at rest
/// costs almost nothing to draw. The frame is recorded first, which is cheap, and played back only within those places.
/// </summary>
sealed unsafe partial class KeptPicture : IDisposable
{
    const string Skia = "libSkiaSharp";

    /// <summary>How often a frame is shown in which only idle motions changed: smooth enough for breathing.</summary>
    public const float IdleSteps = 12;

    /// <summary>For so long after the player did something, every change is shown at once.</summary>
    public const float Attentive = 1;

    /// <summary>How much earlier than due an idle step may come, as a frame of a resting loop may.</summary>
    const float Early = 0.01f;

    readonly FrameLog log = new();
    readonly SKPictureRecorder recorder = new();
    readonly StillLayer still = new();

    /// <summary>
    /// What holds still beneath the idle motions of a screen at rest, such as the backdrop and the panels beneath a
    /// floating island, drawn once for the calm frames that are put from memory: each of their places then starts from
    /// a copy of it, and only what moves is drawn over it again.
    /// </summary>
    readonly StillLayer calm = new();

    /// <summary>Indexes a recording by place, so that playing it back within a place skips the calls outside it.</summary>
    readonly nint places = sk_rtree_factory_new();

    double nextIdleStep;

    /// <summary>Where a calm frame is drawn for <see cref="PutInWindow"/>.</summary>
    SKSurface? memory;

    /// <summary>What <see cref="DrawFrame"/> draws, which is kept as one delegate so that no frame allocates.</summary>
    Action<SKCanvas, StillLayer>? drawFrame;

    /// <inheritdoc cref="drawFrame"/>
    Action<SKCanvas, StillLayer>? drawCalm;

    /// <summary>What <see cref="RecordAgain"/> does, kept as one delegate so that no frame allocates.</summary>
    Action? recordAgain;
    Stage? drawnStage;
    Vector2 drawnSize;

    /// <summary>The last frame shown changed nearly everywhere.</summary>
    bool inMotion;

    /// <summary>Frames went straight to the window, and the kept picture lags behind them.</summary>
    bool isBehind;

    /// <summary>
    /// The frames shown in a row that were put from memory: once they have gone on for a second, as on a screen at
    /// rest, the next are likely to be put too.
    /// </summary>
    int putInRow;

    /// <summary>Where a frame's picture went.</summary>
    public enum Drawn
    {
        /// <summary>There is nothing new to show.</summary>
        Nothing,

        /// <summary>Into the kept picture, to be shown from there.</summary>
        Kept,

        /// <summary>Whole into the window's surface, to be shown as it is.</summary>
        Straight,

        /// <summary>In places into memory, and already put from there into the window.</summary>
        Put,
    }

    /// <summary>
    /// The last frame changed nothing but idle motions, and the player has done nothing for a while: until something
    /// happens, frames need not come more often than <see cref="IdleSteps"/> a second.
    /// </summary>
    public bool Rests { get; private set; }

    /// <summary>The places that the last <see cref="Update"/> drew again, in pixels.</summary>
    public IReadOnlyList<SKRectI> Damage => log.Damage;

    /// <summary>
    /// Has the device start on what a frame in motion has been given so far, once its world is drawn, while the
    /// canvases over it are prepared, and whenever a bake goes onto a page that the frame has drawn from already. It is
    /// not called while the still layer is drawn, only for the frame itself; a frame whose layer breaks is drawn again
    /// whole, and hands its world over again.
    /// </summary>
    public Action? HandOver { get; init; }

    /// <summary>
    /// Puts the given places of a picture in memory straight into the window, where it can; false where it cannot. Calm
    /// frames while the player does nothing, such as a screen at rest, are then drawn by Skia in memory and put there,
    /// rather than drawn into the kept picture: in a software GL, which pays several times more than Skia for each
    /// pixel of each call, they cost far less, while frames in motion still have the GL's threads. The kept picture
    /// then lags behind, and is drawn whole once a frame is drawn into it again.
    /// </summary>
    public Func<SKPixmap, IReadOnlyList<SKRectI>, bool>? PutInWindow { get; set; }

    /// <summary>What the picture kept in memory for putting calm frames takes.</summary>
    public long MemoryBytes =>
        (memory is null ? 0 : 4L * memory.Canvas.DeviceClipBounds.Width * memory.Canvas.DeviceClipBounds.Height)
        + calm.MemoryBytes;

    /// <summary>The frames put into the window from memory; for tests.</summary>
    public int FramesPut { get; private set; }

    /// <summary>The pixels drawn since it was made, each as often as a frame drew it; for tests.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The frames in motion that were drawn over a layer of what held still; for tests.</summary>
    public int FramesOverStill => still.FramesServed;

    /// <summary>The calm frames that were recorded over a layer of what held still; for tests.</summary>
    public int CalmFramesOverStill => calm.FramesServed;

    /// <summary>The kept picture was lost or drawn over: the next update draws it whole.</summary>
    public void Forget() => log.Forget();

    /// <summary>
    /// The device let go of the kept picture, and of the layer of a frame in motion, while the window still shows what
    /// was shown last: frames that are put from memory go on, and the next frame drawn into the kept picture draws it
    /// whole.
    /// </summary>
    public void LoseKept()
    {
        still.Release();
        isBehind = true;
    }

    /// <summary>
    /// Brings the kept picture on <paramref name="target"/> up to date with the stage. A frame in which only idle
    /// motions changed is shown <see cref="IdleSteps"/> times a second while the player does nothing, and else left out.
    /// </summary>
    /// <param name="whole">Gets the same frame drawn whole, to compare with.</param>
    /// <returns>False when there is nothing new to show.</returns>
    public bool Update(Stage stage, SKCanvas target, SKSizeI pixels, SKCanvas? whole = null) =>
        Update(stage, target, null, pixels, whole) != Drawn.Nothing;

    /// <summary>
    /// The same, for a window whose own surface keeps nothing from one frame to the next. While nearly everything
    /// changes from frame to frame, as in a battle in full swing, a frame is drawn straight into the window, without the
    /// recording or the copy, over a layer of what holds still (<see cref="StillLayer"/>), and the kept picture is
    /// brought up to date once that ends.
    /// </summary>
    public Drawn Update(Stage stage, SKCanvas kept, SKCanvas? window, SKSizeI pixels, SKCanvas? whole = null)
    {
        if (inMotion)
        {
            putInRow = 0;
            calm.Release();
            return DrawStraight(stage, kept, window, pixels, whole);
        }
        still.Release();

        nint frame = Record(stage, pixels, whole);
        try
        {
            bool shows = Shows(stage);
            if (shows && PutsFromMemory(stage) && Put(frame, pixels))
            {
                Shown(stage);
                putInRow++;
                return Drawn.Put;
            }
            if (isBehind)
            {
                sk_canvas_draw_picture(kept.Handle, frame, null, 0);
                PixelsDrawn += (long)pixels.Width * pixels.Height;
            }
            else if (shows)
                foreach (var place in log.Damage)
                {
                    PixelsDrawn += (long)place.Width * place.Height;
                    kept.Save();
                    kept.ClipRect(place);
                    sk_canvas_draw_picture(kept.Handle, frame, null, 0);
                    kept.Restore();
                }
            isBehind = false;
            if (!shows)
                return Drawn.Nothing;
            putInRow = 0;
        }
        finally
        {
            sk_picture_unref(frame);
        }
        Shown(stage);
        return Drawn.Kept;
    }

    public void Dispose()
    {
        memory?.Dispose();
        calm.Dispose();
        still.Dispose();
        recorder.Dispose();
        sk_rtree_factory_delete(places);
    }

    /// <summary>
    /// Records the frame, indexed by place. While the player does nothing and calm frames are put from memory, what held
    /// still is left out of the recording for a copy of the layer that holds it; see <see cref="calm"/>.
    /// </summary>
    /// <param name="whole">Gets the same frame drawn whole.</param>
    nint Record(Stage stage, SKSizeI pixels, SKCanvas? whole)
    {
        (drawnStage, drawnSize) = (stage, new(pixels.Width, pixels.Height));
        BeginRecording();
        var canvas = recorder.RecordingCanvas;
        bool idle = PutInWindow is not null && stage.RealTime - stage.LastInput > Attentive;
        if (!idle)
            calm.Release();
        // Only while frames are put from memory: a frame drawn by the device would take the layer as one more texture.
        if (idle && putInRow >= IdleSteps)
        {
            using var tee = whole is null ? null : new StillLayer.Tee(canvas, whole, pixels);
            calm.Draw(drawCalm ??= DrawCalm, canvas, pixels, tee, recordAgain ??= RecordAgain);
            return sk_picture_recorder_end_recording(recorder.Handle);
        }
        stage.Draw(canvas, new(pixels.Width, pixels.Height), log, recorded: true);
        nint frame = sk_picture_recorder_end_recording(recorder.Handle);
        if (whole is not null)
            sk_canvas_draw_picture(whole.Handle, frame, null, 0);
        return frame;
    }

    // Calls that the layer captures are drawn into it at once; the rest are recorded, and read when played back.
    void DrawCalm(SKCanvas canvas, StillLayer layer) =>
        drawnStage!.Draw(canvas, drawnSize, log, layer, recorded: !layer.Captures);

    void BeginRecording()
    {
        var picture = SKRect.Create(drawnSize.X, drawnSize.Y);
        sk_picture_recorder_begin_recording_with_bbh_factory(recorder.Handle, &picture, places);
    }

    /// <summary>
    /// Leaves out what was recorded of a frame whose layer broke, which would otherwise be played back beneath the
    /// frame drawn whole. The recorder keeps its canvas from one recording to the next.
    /// </summary>
    void RecordAgain()
    {
        if (drawnSize.X > 0)
            sk_picture_unref(sk_picture_recorder_end_recording(recorder.Handle));
        BeginRecording();
    }

    bool PutsFromMemory(Stage stage) =>
        PutInWindow is not null && log.IsCalm && !log.IsWhole && stage.RealTime - stage.LastInput > Attentive;

    bool Put(nint frame, SKSizeI pixels)
    {
        if (memory is null || memory.Canvas.DeviceClipBounds.Size != pixels)
        {
            memory?.Dispose();
            memory = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKImageInfo.PlatformColorType));
        }
        var canvas = memory.Canvas;
        foreach (var place in log.Damage)
        {
            canvas.Save();
            canvas.ClipRect(place);
            sk_canvas_draw_picture(canvas.Handle, frame, null, 0);
            canvas.Restore();
        }
        using var picture = memory.PeekPixels();
        if (!PutInWindow!(picture, log.Damage))
            return false;
        foreach (var place in log.Damage)
            PixelsDrawn += (long)place.Width * place.Height;
        FramesPut++;
        isBehind = true;
        return true;
    }

    Drawn DrawStraight(Stage stage, SKCanvas kept, SKCanvas? window, SKSizeI pixels, SKCanvas? whole)
    {
        (drawnStage, drawnSize) = (stage, new(pixels.Width, pixels.Height));
        using var tee = whole is null ? null : new StillLayer.Tee(window ?? kept, whole, pixels);
        still.Draw(drawFrame ??= DrawFrame, window ?? kept, pixels, tee);
        PixelsDrawn += (long)pixels.Width * pixels.Height;
        isBehind |= window is not null;
        if (!Shows(stage))
        {
            inMotion = false;
            return Drawn.Nothing;
        }
        Shown(stage);
        return window is null ? Drawn.Kept : Drawn.Straight;
    }

    void DrawFrame(SKCanvas canvas, StillLayer layer) =>
        drawnStage!.Draw(canvas, drawnSize, log, layer, layer.Captures ? null : HandOver);

    bool Shows(Stage stage)
    {
        bool idle = stage.RealTime - stage.LastInput > Attentive;
        Rests = idle && (log.Damage.Count == 0 || log.OnlyIdles);
        return log.Damage.Count > 0 && !(log.OnlyIdles && idle && stage.RealTime < nextIdleStep - Early);
    }

    void Shown(Stage stage)
    {
        log.Keep();
        inMotion = log.IsWhole;
        // Counted from the last frame shown, whatever showed it, so that a change is never held back twice over.
        nextIdleStep = stage.RealTime + 1 / IdleSteps;
    }

    // Skia's own entry points, because SkiaSharp's wrappers would allocate a picture object in every frame.
    [LibraryImport(Skia)]
    private static partial nint sk_rtree_factory_new();

    [LibraryImport(Skia)]
    private static partial void sk_rtree_factory_delete(nint factory);

    [LibraryImport(Skia)]
    private static partial nint sk_picture_recorder_begin_recording_with_bbh_factory(
        nint recorder,
        SKRect* cull,
        nint factory
    );

    [LibraryImport(Skia)]
    private static partial nint sk_picture_recorder_end_recording(nint recorder);

    [LibraryImport(Skia)]
    private static partial void sk_canvas_draw_picture(nint canvas, nint picture, SKMatrix* matrix, nint paint);

    [LibraryImport(Skia)]
    private static partial void sk_picture_unref(nint picture);
}
