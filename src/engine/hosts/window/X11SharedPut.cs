using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Puts places of a picture into an X11 window through memory that the X server shares with the game, so that they
/// need not travel through its socket: the places are copied into that memory, and the server reads them from there.
/// Only where the server offers it and can reach this process's memory, which it cannot from another machine.
/// </summary>
sealed unsafe partial class X11SharedPut : IDisposable
{
    const string Library = "libXext.so.6";
    const string C = "libc.so.6";
    const int PrivateKey = 0;
    const int Create = 0x200;
    const int OwnerOnly = 0x180;
    const int Remove = 0;

    /// <summary>What the X server knows the shared memory by.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Segment
    {
        public nuint Id;
        public int MemoryId;
        public nint Address;
        public int ReadOnly;
    }

    /// <summary>Set while the server is first asked to attach, by the handler of its errors.</summary>
    static bool refused;

    readonly nint display;
    readonly nuint window;
    readonly nint context;
    readonly X11Put.Image* image;
    readonly Segment* segment;
    readonly delegate* unmanaged<nint, nuint, nint, X11Put.Image*, int, int, int, int, uint, uint, int, int> putImage;
    readonly delegate* unmanaged<nint, Segment*, int> detach;
    readonly delegate* unmanaged<nint, int, int> sync;
    readonly delegate* unmanaged<X11Put.Image*, int> initImage;
    readonly SKSizeI size;

    X11SharedPut(nint display, nuint window, nint context, nint library, nint xlib, SKSizeI size)
    {
        (this.display, this.window, this.context, this.size) = (display, window, context, size);
        putImage = (delegate* unmanaged<nint, nuint, nint, X11Put.Image*, int, int, int, int, uint, uint, int, int>)
            NativeLibrary.GetExport(library, "XShmPutImage");
        detach = (delegate* unmanaged<nint, Segment*, int>)NativeLibrary.GetExport(library, "XShmDetach");
        sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync");
        initImage = (delegate* unmanaged<X11Put.Image*, int>)NativeLibrary.GetExport(xlib, "XInitImage");
        image = (X11Put.Image*)NativeMemory.AllocZeroed((nuint)sizeof(X11Put.Image));
        segment = (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    }

    /// <summary>The size of picture that it takes.</summary>
    public SKSizeI Size => size;

    /// <summary>
    /// Memory shared with the X server for pictures of this size; null where the server does not offer it, or could
    /// not attach it. What the server was given is gone again by then.
    /// </summary>
    public static X11SharedPut? For(nint display, nuint window, nint context, nint xlib, SKSizeI size)
    {
        if (!NativeLibrary.TryLoad(Library, out var library))
            return null;
        if (
            !NativeLibrary.TryGetExport(library, "XShmQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(library, "XShmAttach", out var attach)
            || !NativeLibrary.TryGetExport(library, "XShmPutImage", out _)
            || !NativeLibrary.TryGetExport(library, "XShmDetach", out _)
            || !NativeLibrary.TryGetExport(xlib, "XSync", out _)
            || !NativeLibrary.TryGetExport(xlib, "XSetErrorHandler", out var setHandler)
            || ((delegate* unmanaged<nint, int>)query)(display) == 0
        )
            return null;
        X11SharedPut put = new(display, window, context, library, xlib, size);
        if (!put.Attach((delegate* unmanaged<nint, Segment*, int>)attach, setHandler))
        {
            put.Dispose();
            return null;
        }
        return put;
    }

    /// <summary>Puts these places of <paramref name="picture"/>, which is of <see cref="Size"/>, into the window.</summary>
    public void Put(SKPixmap picture, IReadOnlyList<SKRectI> places)
    {
        byte* from = (byte*)picture.GetPixels();
        byte* to = (byte*)segment->Address;
        int rowBytes = image->BytesPerLine;
        foreach (var place in places)
        {
            for (int y = place.Top; y < place.Bottom; y++)
                Buffer.MemoryCopy(
                    from + (long)y * picture.RowBytes + 4 * place.Left,
                    to + (long)y * rowBytes + 4 * place.Left,
                    4L * place.Width,
                    4L * place.Width
                );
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
                (uint)place.Height,
                0
            );
        }
        // The server reads the memory as it gets to each put; the next picture may not be copied in before it has.
        sync(display, 0);
    }

    public void Dispose()
    {
        if (segment->Id != 0)
        {
            detach(display, segment);
            sync(display, 0);
        }
        if (segment->Address is not (0 or -1))
            shmdt(segment->Address);
        NativeMemory.Free(segment);
        NativeMemory.Free(image);
    }

    bool Attach(delegate* unmanaged<nint, Segment*, int> attach, nint setHandler)
    {
        nuint bytes = (nuint)(4L * size.Width * size.Height);
        int id = shmget(PrivateKey, bytes, Create | OwnerOnly);
        if (id < 0)
            return false;
        segment->MemoryId = id;
        segment->Address = shmat(id, 0, 0);
        if (segment->Address == -1)
        {
            shmctl(id, Remove, 0);
            return false;
        }
        *image = X11Put.Describe(size.Width, size.Height, segment->Address, 4 * size.Width);
        if (initImage(image) == 0)
        {
            shmctl(id, Remove, 0);
            return false;
        }
        // Where the put finds which memory the server is to read.
        image->ObjectData = (nint)segment;

        // The server's refusal comes as an error, which Xlib's own handler would answer by ending the process.
        var handle = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)setHandler;
        refused = false;
        var before = handle(&Refused);
        bool attached = attach(display, segment) != 0;
        sync(display, 0);
        handle((delegate* unmanaged<nint, nint, int>)before);
        // Once both have attached it, the memory goes as soon as both let go, however the game ends.
        shmctl(id, Remove, 0);
        if (attached && !refused)
            return true;
        // Nothing the server has to let go of.
        segment->Id = 0;
        return false;
    }

    [UnmanagedCallersOnly]
    static int Refused(nint display, nint error)
    {
        refused = true;
        return 0;
    }

    [LibraryImport(C)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(C)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport(C)]
    private static partial int shmdt(nint address);

    [LibraryImport(C)]
    private static partial int shmctl(int id, int command, nint buffer);
}
