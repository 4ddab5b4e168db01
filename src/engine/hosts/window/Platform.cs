using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>What SDL knows of, and does for, the desktop as a whole.</summary>
static unsafe class Platform
{
    /// <summary>Leaves room for the title bar and a little air.</summary>
    const float HeightShare = 0.9f;
    const int IconSide = 128;

    /// <summary>The C library's setting of the size from which a block is mapped on its own.</summary>
    const int MmapThreshold = -3;
    const int OwnMappingBytes = 128 << 10;

    /// <summary>The C library's own way to hand the free parts of its heaps back to the system; none elsewhere.</summary>
    static delegate* unmanaged<nuint, int> trimHeaps;

    public static void Connect(string title)
    {
        GiveBackLargeBlocks();
        SDL_SetAppMetadata(title, App.Version, title.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        // Without a display SDL may settle for a driver whose windows nobody sees.
        if (
            SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev")
        )
            return;
        SDL_Quit();
        throw new WindowException("There is no display to open a window on.");
    }

    /// <summary>
    /// On Linux, large blocks, such as the textures that the software GL keeps for the baked art, are mapped each on
    /// its own and returned to the system when freed. By default the threshold for that rises with each large block
    /// freed, and from then on they are carved from a heap that never shrinks past its highest block in use. The C
    /// library's way to give back the free pages within its heaps is found here too, for <see cref="GiveBackFreeMemory"/>.
    /// </summary>
    static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, OwnMappingBytes);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim))
            trimHeaps = (delegate* unmanaged<nuint, int>)trim;
    }

    /// <summary>
    /// On Linux, hands back to the system the pages that lie free within the C library's heaps. Small blocks freed
    /// between others, as a battle's many short-lived ones are, leave holes that the heaps otherwise keep for good.
    /// </summary>
    public static void GiveBackFreeMemory()
    {
        if (trimHeaps != null)
            trimHeaps(0);
    }

    public static WindowSize SuitableSize()
    {
        SDL_Rect room;
        float height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? MathF.Min(room.h * HeightShare, room.w * Display.Height / Display.Width)
            : 960;
        return new((int)MathF.Round(height * Display.Width / Display.Height), (int)height);
    }

    public static string Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        string? country = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->country) : null;
        SDL_free(locales);
        return language is null or "" or "C" or "POSIX" ? "en" : $"{language}-{country}".TrimEnd('-');
    }

    /// <summary>Zero when it is not known.</summary>
    public static float RefreshRate(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        return mode == null ? 0 : mode->refresh_rate;
    }

    public static void SetIcon(SDL_Window* window, Sprite icon)
    {
        using var image = icon.Bake(IconSide, IconSide);
        var surface = SDL_CreateSurface(IconSide, IconSide, SDL_PIXELFORMAT_RGBA32);
        image.ReadPixels(
            new(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            surface->pixels,
            surface->pitch
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
