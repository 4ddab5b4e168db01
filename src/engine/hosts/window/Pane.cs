using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>A system window, still hidden, and a way to get Skia's drawing into it.</summary>
abstract unsafe class Pane : IDisposable
{
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly KeptPicture kept;
    SKSurface? surface;
    (int Width, int Height) pixels;
    bool mustShow = true;
    SKSurface? lastKeeper;

    /// <summary>The device let go of the window's surface at rest, and the next is made for the same picture.</summary>
    bool surfaceLetGo;

    protected Pane(string title, WindowSize size, SDL_WindowFlags moreFlags = 0)
    {
        kept = new() { HandOver = HandOver };
        Window = SDL_CreateWindow(title, size.Width, size.Height, Flags | moreFlags);
    }

    /// <summary>Null when the system refused.</summary>
    public SDL_Window* Window { get; }

    /// <summary>In the units of pointer positions, each of which may be several pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSize(Window, &width, &height);
            return new(width, height);
        }
    }

    /// <summary>What draws into it.</summary>
    public abstract string Device { get; }

    /// <inheritdoc cref="KeptPicture.PutInWindow"/>
    protected Func<SKPixmap, IReadOnlyList<SKRectI>, bool>? PutInWindow
    {
        set => kept.PutInWindow = value;
    }

    /// <inheritdoc cref="KeptPicture.FramesPut"/>
    public int FramesPutFromMemory => kept.FramesPut;

    /// <summary>Of those, the frames put through memory shared with the display's server; for tests.</summary>
    public virtual int FramesPutShared => 0;

    /// <summary>Showing a picture waits for the display's next refresh, or so the driver says.</summary>
    public bool IsSynchronised { get; protected set; }

    /// <summary>The last frame shown was swapped in whole, which is what waits for the display's refresh.</summary>
    public bool SwappedLast { get; protected set; } = true;

    /// <summary>The frames shown by copying only their changed places into the window.</summary>
    public int FramesShownInPlaces { get; protected set; }

    /// <summary>Hands <paramref name="draw"/> the window's canvas and its size in pixels, then shows the result.</summary>
    public void Present(Action<SKCanvas, Vector2> draw)
    {
        if (Prepare() is not { } target)
            return;
        draw(target.Canvas, new(pixels.Width, pixels.Height));
        Show(target, null);
        // That drawing took the kept picture's place.
        kept.Forget();
        mustShow = true;
    }

    /// <summary>
    /// Shows the stage as it stands, drawing again only where it changed since the last frame; when nothing did, neither
    /// draws nor shows anything.
    /// </summary>
    public void Present(Stage stage)
    {
        if (Prepare() is not { } target)
            return;
        var keeper = Keeper(target);
        if (keeper is null)
            return;
        // A picture kept elsewhere than before is drawn there whole. One that the device let go of is drawn whole once a
        // frame is drawn into it again, while what the window shows goes on as it was.
        if (mustShow || (keeper != lastKeeper && lastKeeper is not null))
            kept.Forget();
        lastKeeper = keeper;
        bool apart = keeper != target;
        var window = apart || ShowsInPlaces ? target.Canvas : null;
        var drawn = kept.Update(stage, keeper.Canvas, window, new(pixels.Width, pixels.Height));
        if (drawn == KeptPicture.Drawn.Nothing)
            return;
        mustShow = false;
        if (drawn == KeptPicture.Drawn.Put)
        {
            // A put waits for no refresh of the display, so the loop keeps its own pace.
            SwappedLast = false;
            ShownPast();
            return;
        }
        if (drawn == KeptPicture.Drawn.Kept && apart)
            target.Canvas.DrawSurface(keeper, 0, 0);
        Show(target, drawn == KeptPicture.Drawn.Kept && !apart ? kept.Damage : null);
    }

    /// <inheritdoc cref="KeptPicture.Rests"/>
    public bool Rests => kept.Rests;

    /// <summary>What the pictures kept between frames take in this process, beside the window's own surface.</summary>
    public long KeptBytes => kept.MemoryBytes + KeptByDevice;

    /// <summary>What the device holds in this process for drawing, such as textures; 0 where it is not known.</summary>
    public virtual long DeviceBytes => 0;

    /// <summary>What a picture kept by the device apart from the window's surface takes.</summary>
    protected virtual long KeptByDevice => 0;

    /// <summary>
    /// The screen is at rest: the device lets go of all it holds for drawing that the next frame it draws can make
    /// again. A picture kept elsewhere than before is drawn whole, so a kept picture that goes costs one such frame.
    /// </summary>
    public virtual void LetGo() { }

    /// <summary>
    /// The device lets go of the window's surface and of the picture it kept, to make them again when the next frame
    /// comes; what the window shows stays, and frames at rest go on being put from memory.
    /// </summary>
    protected void LetGoOfSurface()
    {
        surface?.Dispose();
        surface = null;
        lastKeeper = null;
        surfaceLetGo = true;
        kept.LoseKept();
    }

    /// <summary>The system has lost what the window showed, and the next frame must show it again.</summary>
    public void ShowAgain() => mustShow = true;

    /// <summary>The system gave the window a new size, which its surface may not have taken yet.</summary>
    public virtual void Resized() { }

    public void Dispose()
    {
        kept.Dispose();
        surface?.Dispose();
        Release();
        if (Window != null)
            SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface? CreateSurface(int width, int height);

    /// <summary>Where the picture is kept between frames: the window's own surface, where it keeps what was drawn.</summary>
    protected abstract SKSurface? Keeper(SKSurface window);

    /// <summary>
    /// The window's surface keeps the picture while only places of it are shown, but not through a whole frame shown
    /// at once, such as a frame in motion drawn straight into it.
    /// </summary>
    protected virtual bool ShowsInPlaces => false;

    /// <summary>
    /// Has the device start drawing what it has been given of the frame, while the rest is prepared; see
    /// <see cref="KeptPicture.HandOver"/>.
    /// </summary>
    protected virtual void HandOver() { }

    /// <summary>A frame was put into the window past the device, which may let go of what it no longer draws.</summary>
    protected virtual void ShownPast() { }

    /// <summary>Shows what was drawn.</summary>
    /// <param name="changed">
    /// Where the picture kept in the window's surface changed since the frame shown last; null when the frame is to be
    /// shown whole.
    /// </param>
    protected abstract void Show(SKSurface drawn, IReadOnlyList<SKRectI>? changed);

    /// <summary>The window's surface, made anew at a new size; null while there is none.</summary>
    SKSurface? Prepare()
    {
        int width;
        int height;
        if (!SDL_GetWindowSizeInPixels(Window, &width, &height) || width <= 0 || height <= 0)
            return null;
        if (surface is null || pixels != (width, height))
        {
            bool sameSize = surfaceLetGo && pixels == (width, height);
            surface?.Dispose();
            pixels = (width, height);
            surface = CreateSurface(width, height);
            surfaceLetGo = false;
            if (!sameSize)
            {
                kept.Forget();
                mustShow = true;
            }
        }
        return surface;
    }

    /// <summary>Frees what it draws with, while the window still exists.</summary>
    protected abstract void Release();
}
