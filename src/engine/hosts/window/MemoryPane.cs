using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>Draws in memory and copies the picture to the window: slower, but it works everywhere.</summary>
sealed unsafe class MemoryPane : Pane
{
    SDL_Surface* picture;

    MemoryPane(string title, WindowSize size)
        : base(title, size) { }

    public override string Device => "memory";

    public static MemoryPane Open(string title, WindowSize size)
    {
        // SDL would otherwise copy through the very OpenGL that has just failed. macOS has no other way, and uses Metal.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        MemoryPane pane = new(title, size);
        return pane.Window != null ? pane : throw new WindowException($"No window could be opened: {SDL_GetError()}.");
    }

    protected override SKSurface? CreateSurface(int width, int height)
    {
        Release();
        picture = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        return picture == null
            ? null
            : SKSurface.Create(
                new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul),
                picture->pixels,
                picture->pitch
            );
    }

    // The picture in memory stays as it was drawn.
    protected override SKSurface? Keeper(SKSurface window) => window;

    protected override void Show(SKSurface drawn, IReadOnlyList<SKRectI>? changed)
    {
        if (SDL_BlitSurface(picture, null, SDL_GetWindowSurface(Window), null))
            SDL_UpdateWindowSurface(Window);
    }

    protected override void Release()
    {
        SDL_DestroySurface(picture);
        picture = null;
    }
}
