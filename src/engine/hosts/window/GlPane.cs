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
    const long UnusedTextureMilliseconds = 1000;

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
    GRGlInterface? functions;
    GRContext? gpu;
    SKSurface? keeper;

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

        GlPane pane = new(title, size);
        if (pane.Connect())
        {
            pane.IsSynchronised = SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0) && waitsForDisplay;
            return pane;
        }
        pane.Dispose();
        return null;
    }

    protected override SKSurface? CreateSurface(int width, int height)
    {
        gpu!.SetResourceCacheLimit((long)(TextureBudgetBytes * Math.Max(1, (double)width * height / BudgetPixels)));
        using GRBackendRenderTarget target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    // What a window showed is gone once it has been shown, so the picture is kept in a texture of its own.
    protected override SKSurface? Keeper(SKSurface window)
    {
        var size = window.Canvas.DeviceClipBounds.Size;
        if (keeper is null || keeper.Canvas.DeviceClipBounds.Size != size)
        {
            keeper?.Dispose();
            keeper = SKSurface.Create(gpu, true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        }
        return keeper;
    }

    protected override void Show(SKSurface drawn)
    {
        gpu!.Flush();
        gpu.PurgeUnusedResources(UnusedTextureMilliseconds);
        SDL_GL_SwapWindow(Window);
    }

    protected override void Release()
    {
        keeper?.Dispose();
        keeper = null;
        gpu?.AbandonContext(releaseResources: true);
        gpu?.Dispose();
        functions?.Dispose();
        if (context != null)
            SDL_GL_DestroyContext(context);
    }

    bool Connect()
    {
        if (Window == null || (context = SDL_GL_CreateContext(Window)) == null)
            return false;
        // GLX answers every name with a stub, and Skia would crash calling those that belong to EGL.
        functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        gpu = functions is null ? null : GRContext.CreateGl(functions);
        using var trial = gpu is null ? null : CreateSurface(1, 1);
        return trial is not null;
    }
}
