using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlPane : Pane
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    /// <summary>
    /// How long Skia may keep a texture that no frame has drawn. A baked page that grows becomes a new image, and the
    /// textures of its earlier states would otherwise stay until the cache's budget is full. A battle adds to its pages
    /// several times a second, so each second that they are kept holds several pages more.
    /// </summary>
    const long UnusedTextureMilliseconds = 250;

    /// <summary>
    /// What Skia's textures may hold, in a window of up to <see cref="BudgetPixels"/>, before it lets the least recently
    /// drawn go at once; its own budget is 256 MB. In a battle at 540 x 960 they mostly held 25 to 35 MB, but in a
    /// second in which its pages grew often, with those that were waiting out their second, up to 90 MB; without a
    /// graphics card they are all in this process's memory. The art is baked for the window's scale, so a larger
    /// window gets a budget as much larger as its pixels: at 1080 x 1920, 48 MB made each frame bake and send its
    /// pages again, at three times the cost.
    /// </summary>
    const long TextureBudgetBytes = 48L << 20;
    const int BudgetPixels = 540 * 960;

    SDL_GLContextState* context;
    delegate* unmanaged<void> glFlush;
    GRGlInterface? functions;
    GRContext? gpu;
    SKSurface? keeper;
    int swapInterval;

    /// <summary>The size of the window's last surface, which a surface made again at rest keeps.</summary>
    (int Width, int Height) surfaceSize;

    /// <summary>A frame has been drawn through GL since its context was made.</summary>
    bool drawnSinceMade;

    /// <summary>The GL draws on the processor, and holds what it draws with in this process's memory.</summary>
    bool onProcessor;

    const uint GlRenderer = 0x1F01;

    /// <summary>What GLs that draw on the processor call themselves.</summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader"];

    /// <summary>Puts a screen at rest into the window from memory; null where it is drawn through GL.</summary>
    X11Put? put;

    /// <inheritdoc/>
    public override int FramesPutShared => put?.PutShared ?? 0;

    const string CopyOfPlaces = "GLX_MESA_copy_sub_buffer";

    /// <summary>Copies a place of the back buffer into the window; null where there is no such copy.</summary>
    delegate* unmanaged<nint, nuint, int, int, int, int, void> copyPlace;
    nint display;
    nuint drawable;

    /// <summary>
    /// For so long after the window takes a new size, and until a frame has been swapped in since, every frame is
    /// swapped in whole: only a swap has the driver learn the size of the window that it copies into, and a copy larger
    /// than its back buffer would end the process.
    /// </summary>
    static readonly TimeSpan SizeSettles = TimeSpan.FromSeconds(0.5);
    long sizedAt;
    bool swappedSinceSized;

    /// <summary>This frame is kept in the back buffer and shown in places.</summary>
    bool inPlaces;

    GlPane(string title, WindowSize size)
        : base(title, size, SDL_WindowFlags.SDL_WINDOW_OPENGL) { }

    public override string Device => "OpenGL";

    /// <summary>Null where OpenGL is missing or too old.</summary>
    public static GlPane? Open(string title, WindowSize size, bool waitsForDisplay)
    {
        foreach (
            var channel in (SDL_GLAttr[])
                [SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE]
        )
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        GlPane pane = new(title, size) { swapInterval = waitsForDisplay ? 1 : 0 };
        if (pane.Connect())
        {
            pane.IsSynchronised = SDL_GL_SetSwapInterval(pane.swapInterval) && waitsForDisplay;
            return pane;
        }
        pane.Dispose();
        return null;
    }

    public override void Resized() => (sizedAt, swappedSinceSized) = (Stopwatch.GetTimestamp(), false);

    protected override SKSurface? CreateSurface(int width, int height)
    {
        if (surfaceSize != (width, height))
            Resized();
        surfaceSize = (width, height);
        gpu!.SetResourceCacheLimit((long)(TextureBudgetBytes * Math.Max(1, (double)width * height / BudgetPixels)));
        using GRBackendRenderTarget target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    // What a window showed is gone once it has been swapped in, so the picture is kept in a texture of its own, unless
    // the window is shown in places: its back buffer, which is then never swapped while frames hold still, keeps it.
    protected override SKSurface? Keeper(SKSurface window)
    {
        inPlaces = copyPlace != null && swappedSinceSized && Stopwatch.GetElapsedTime(sizedAt) > SizeSettles;
        if (inPlaces)
        {
            keeper?.Dispose();
            keeper = null;
            return window;
        }
        var size = window.Canvas.DeviceClipBounds.Size;
        if (keeper is null || keeper.Canvas.DeviceClipBounds.Size != size)
        {
            keeper?.Dispose();
            keeper = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        }
        return keeper;
    }

    protected override bool ShowsInPlaces => inPlaces;

    public override long DeviceBytes
    {
        get
        {
            gpu!.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    // The memory shared with the X server holds a copy of the picture too.
    protected override long KeptByDevice =>
        (keeper is null ? 0 : 4L * keeper.Canvas.DeviceClipBounds.Width * keeper.Canvas.DeviceClipBounds.Height)
        + (put?.SharedBytes ?? 0);

    // Skia sends its calls to GL only when it is flushed, and a software GL begins to draw them only when GL is flushed
    // in turn; otherwise its threads wait for the whole frame to be issued, and the swap for them to draw all of it.
    // Handed the world once it is drawn, they draw it while the canvases are issued, so that a frame in motion takes
    // about as long as issuing it and drawing its canvases. On a graphics card it costs one flush more in a frame.
    protected override void HandOver()
    {
        gpu!.Flush();
        glFlush();
    }

    // Skia's own atlases, such as that of the glyphs, go too, which only letting go of every resource frees: after a
    // hundred battles they kept 7 to 9 MB of textures through a rest. A software GL keeps besides, for as long as its
    // context lives, each program that Skia drew with, compiled for each way that it was drawn, and the buffers of
    // its drawing threads: after a hundred battles about 60 MB, which only a new context frees. So there a context that
    // has drawn since it was made is made anew, which costs the next frame drawn through GL no measurable time where
    // the driver keeps its compiled programs on disk, as it does unless told not to. The next frame drawn through GL
    // makes again what it draws with.
    public override void LetGo()
    {
        keeper?.Dispose();
        keeper = null;
        gpu!.PurgeResources();
        if (onProcessor && drawnSinceMade)
            MakeContextAgain();
    }

    void MakeContextAgain()
    {
        // What Skia made goes while the context that it made them in is current.
        LetGoOfSurface();
        ReleaseDevice();
        var made = SDL_GL_CreateContext(Window);
        if (made != null)
        {
            SDL_GL_DestroyContext(context);
            context = made;
        }
        else
            Log.Warning($"The window's GL could not be made anew, and goes on as it was: {SDL_GetError()}");
        if (!SDL_GL_MakeCurrent(Window, context) || !MakeDevice())
            throw new WindowException($"The window's GL could not be made ready again: {SDL_GetError()}");
        SDL_GL_SetSwapInterval(swapInterval);
        drawnSinceMade = false;
    }

    // Textures that nothing drawn through GL has used for a while go even while a screen at rest is put past it.
    protected override void ShownPast() => gpu!.PurgeUnusedResources(UnusedTextureMilliseconds);

    protected override void Show(SKSurface drawn, IReadOnlyList<SKRectI>? changed)
    {
        drawnSinceMade = true;
        gpu!.Flush();
        gpu.PurgeUnusedResources(UnusedTextureMilliseconds);
        SwappedLast = changed is null || !inPlaces;
        if (SwappedLast)
        {
            SDL_GL_SwapWindow(Window);
            swappedSinceSized = true;
            return;
        }
        // GL counts rows from the bottom.
        int height = drawn.Canvas.DeviceClipBounds.Height;
        foreach (var place in changed!)
            copyPlace(display, drawable, place.Left, height - place.Bottom, place.Width, place.Height);
        FramesShownInPlaces++;
    }

    protected override void Release()
    {
        put?.Dispose();
        put = null;
        ReleaseDevice();
        if (context != null)
            SDL_GL_DestroyContext(context);
    }

    void ReleaseDevice()
    {
        keeper?.Dispose();
        keeper = null;
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        gpu = null;
        functions?.Dispose();
        functions = null;
    }

    bool Connect()
    {
        if (Window == null || (context = SDL_GL_CreateContext(Window)) == null || !MakeDevice())
            return false;
        using (var trial = CreateSurface(1, 1))
            if (trial is null)
                return false;
        // Skia loads glFlush the same way, and makes no context without it.
        glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        FindCopyOfPlaces();
        FindPutFromMemory();
        return true;
    }

    /// <summary>Skia's device over the current context; false where Skia cannot draw with it.</summary>
    bool MakeDevice()
    {
        // GLX answers every name with a stub, and Skia would crash calling those that belong to EGL.
        functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        gpu = functions is null ? null : GRContext.CreateGl(functions);
        return gpu is not null;
    }

    /// <summary>
    /// A GL that draws on the processor pays several times more than Skia for each pixel of each call, so where it
    /// shows the window through X11, a screen at rest is drawn by Skia in memory and put into the window past it.
    /// </summary>
    void FindPutFromMemory()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string renderer = getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
        onProcessor = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.Ordinal));
        if (copyPlace == null || !onProcessor)
            return;
        put = X11Put.For(display, drawable);
        if (put is not null)
            PutInWindow = put.Put;
    }

    /// <summary>
    /// On X11 through GLX, a place of the back buffer may be copied into the window, which then shows it, while the
    /// back buffer keeps all it holds. The picture is then kept there, and only its changed places are drawn and
    /// copied; frames in motion are still swapped in whole. Elsewhere, and for a while after each new size, the picture
    /// is kept in a texture, drawn into the back buffer and swapped in whole.
    /// </summary>
    void FindCopyOfPlaces()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
            return;
        var properties = SDL_GetWindowProperties(Window);
        nint x11 = (nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        long screen = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        // GLX answers every name with a function, so what the screen offers is asked first.
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (x11 == 0 || window == 0 || extensions == null)
            return;
        string offered = Marshal.PtrToStringUTF8((nint)extensions(x11, (int)screen)) ?? "";
        if (!offered.Split(' ').Contains(CopyOfPlaces))
            return;
        (display, drawable) = (x11, (nuint)window);
        copyPlace = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress(
            "glXCopySubBufferMESA"
        );
    }
}
