using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Puts places of a picture in memory straight into an X11 window, past the GL that otherwise shows it. Only where the
/// window takes 24-bit colour in the byte order of this machine's own pixels, which is how a picture in memory keeps them.
/// </summary>
sealed unsafe class X11Put : IDisposable
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;
    const int LsbFirst = 0;
    const int Depth = 24;

    /// <summary>Xlib's own description of a picture in memory, of which only these first fields are filled in.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Image
    {
        public int Width,
            Height,
            XOffset,
            Format;
        public nint Data;
        public int ByteOrder,
            BitmapUnit,
            BitmapBitOrder,
            BitmapPad,
            Depth,
            BytesPerLine,
            BitsPerPixel;
        public nuint RedMask,
            GreenMask,
            BlueMask;
        public nint ObjectData;

        /// <summary>The functions that Xlib fills in.</summary>
        public fixed long Functions[6];
    }

    readonly nint display;
    readonly nuint window;
    readonly nint context;
    readonly nint library;
    readonly delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int> putImage;
    readonly delegate* unmanaged<Image*, int> initImage;
    readonly delegate* unmanaged<nint, int> flush;
    readonly delegate* unmanaged<nint, nint, int> freeContext;
    readonly Image* image = (Image*)NativeMemory.AllocZeroed((nuint)sizeof(Image));

    /// <summary>Memory shared with the X server, for pictures of its size; none where the server takes none.</summary>
    X11SharedPut? shared;

    /// <summary>The last size of picture for which no memory could be shared; it is not tried again.</summary>
    SKSizeI? refusedSize;

    /// <summary>The server would share no memory for any size of picture.</summary>
    bool sharesNone;

    /// <summary>False has every picture go through the server's socket, as it does where the server shares no memory.</summary>
    internal static bool MayShareMemory { get; set; } = true;

    /// <summary>The pictures put through memory shared with the server.</summary>
    public int PutShared { get; private set; }

    /// <summary>What the memory shared with the server takes in this process.</summary>
    public long SharedBytes => shared?.Bytes ?? 0;

    X11Put(nint display, nuint window, nint library)
    {
        (this.display, this.window, this.library) = (display, window, library);
        putImage = (delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int>)
            NativeLibrary.GetExport(library, "XPutImage");
        initImage = (delegate* unmanaged<Image*, int>)NativeLibrary.GetExport(library, "XInitImage");
        flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XFlush");
        freeContext = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(library, "XFreeGC");
        var createContext = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)
            NativeLibrary.GetExport(library, "XCreateGC");
        context = createContext(display, window, 0, 0);
    }

    /// <summary>Null where the window would not take such pictures, or there is no Xlib.</summary>
    public static X11Put? For(nint display, nuint window)
    {
        if (!BitConverter.IsLittleEndian || SKImageInfo.PlatformColorType != SKColorType.Bgra8888)
            return null;
        if (!NativeLibrary.TryLoad(Library, out var library))
            return null;
        if (
            !NativeLibrary.TryGetExport(library, "XGetGeometry", out var getGeometry)
            || !NativeLibrary.TryGetExport(library, "XInitImage", out _)
        )
            return null;
        nuint root;
        int x,
            y;
        uint width,
            height,
            border,
            depth;
        var geometry = (delegate* unmanaged<
            nint,
            nuint,
            nuint*,
            int*,
            int*,
            uint*,
            uint*,
            uint*,
            uint*,
            int>)getGeometry;
        if (geometry(display, window, &root, &x, &y, &width, &height, &border, &depth) == 0 || depth != Depth)
            return null;
        return new(display, window, library);
    }

    /// <summary>Puts these places of <paramref name="picture"/> into the window, at the same places.</summary>
    /// <returns>False when Xlib would not take the picture, and nothing was put.</returns>
    public bool Put(SKPixmap picture, IReadOnlyList<SKRectI> places)
    {
        if (Shared(picture) is { } memory)
        {
            memory.Put(picture, places);
            PutShared++;
            return true;
        }
        if (!Describe(picture))
            return false;
        foreach (var place in places)
            putImage(
                display,
                window,
                context,
                image,
                place.Left,
                place.Top,
                place.Left,
                place.Top,
                (uint)place.Width,
                (uint)place.Height
            );
        flush(display);
        return true;
    }

    public void Dispose()
    {
        shared?.Dispose();
        freeContext(display, context);
        NativeMemory.Free(image);
    }

    /// <summary>A picture of these pixels, as this machine keeps them in memory.</summary>
    internal static Image Describe(int width, int height, nint pixels, int rowBytes) =>
        new()
        {
            Width = width,
            Height = height,
            Format = ZPixmap,
            Data = pixels,
            ByteOrder = LsbFirst,
            BitmapUnit = 32,
            BitmapBitOrder = LsbFirst,
            BitmapPad = 32,
            Depth = Depth,
            BytesPerLine = rowBytes,
            BitsPerPixel = 32,
            RedMask = 0xFF0000,
            GreenMask = 0xFF00,
            BlueMask = 0xFF,
        };

    /// <summary>Memory shared with the server for pictures of this one's size, made anew for a new size.</summary>
    X11SharedPut? Shared(SKPixmap picture)
    {
        SKSizeI size = new(picture.Width, picture.Height);
        if (sharesNone || !MayShareMemory)
            return null;
        if (shared?.Size == size || refusedSize == size)
            return shared;
        shared?.Dispose();
        shared = X11SharedPut.For(display, window, context, library, size, out var refusal);
        refusedSize = shared is null ? size : null;
        if (shared is null)
        {
            sharesNone = refusal.ForGood;
            Log.Info($"Putting pictures into the window through the X server's socket: {refusal.Why}.");
        }
        return shared;
    }

    bool Describe(SKPixmap picture)
    {
        if (image->Data == picture.GetPixels() && image->Width == picture.Width && image->Height == picture.Height)
            return true;
        *image = Describe(picture.Width, picture.Height, picture.GetPixels(), picture.RowBytes);
        if (initImage(image) != 0)
            return true;
        image->Data = 0;
        return false;
    }
}
