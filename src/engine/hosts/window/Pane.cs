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

    SKSurface? surface;
    (int Width, int Height) pixels;

    protected Pane(string title, WindowSize size, SDL_WindowFlags moreFlags = 0) =>
        Window = SDL_CreateWindow(title, size.Width, size.Height, Flags | moreFlags);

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

    /// <summary>Showing a picture waits for the display's next refresh, or so the driver says.</summary>
    public bool IsSynchronised { get; protected set; }

    /// <summary>Hands <paramref name="draw"/> the window's canvas and its size in pixels, then shows the result.</summary>
    public void Present(Action<SKCanvas, Vector2> draw)
    {
        int width;
        int height;
        if (!SDL_GetWindowSizeInPixels(Window, &width, &height) || width <= 0 || height <= 0)
            return;
        if (surface is null || pixels != (width, height))
        {
            surface?.Dispose();
            pixels = (width, height);
            surface = CreateSurface(width, height);
        }
        if (surface is null)
            return;
        draw(surface.Canvas, new(width, height));
        Show(surface);
    }

    public void Dispose()
    {
        surface?.Dispose();
        Release();
        if (Window != null)
            SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface? CreateSurface(int width, int height);

    protected abstract void Show(SKSurface drawn);

    /// <summary>Frees what it draws with, while the window still exists.</summary>
    protected abstract void Release();
}
