using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Puts places of a picture into an X11 window through memory that the X server shares with the game, so that they
/// need not travel through its socket: the places are copied into that memory, and the server reads them from there.
/// Only where the server offers it and reads this process's memory, which it does not from another machine, nor from
/// another container that keeps shared memory of its own.
/// </summary>
sealed unsafe partial class X11SharedPut : IDisposable
{
    const string Library = "libXext.so.6";
    const string C = "libc.so.6";
    const int PrivateKey = 0;
    const int Create = 0x200;
    const int OwnerOnly = 0x180;
    const int Remove = 0;
    const int Depth = 24;
    const int ZPixmap = 2;

    /// <summary>The pixels that the server is asked to read back once it has attached the memory.</summary>
    const int Probe = 16;

    /// <summary>Why a picture goes through the server's socket rather than through shared memory.</summary>
    /// <param name="Why">In words for the log.</param>
    /// <param name="ForGood">Another size of picture would fare no better.</param>
    public readonly record struct Refusal(string Why, bool ForGood);

    /// <summary>What the X server knows the shared memory by.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Segment
    {
        public nuint Id;
        public int MemoryId;
        public nint Address;
        public int ReadOnly;
    }

    /// <summary>Xlib's account of an error that the server sent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode,
            RequestCode,
            MinorCode;
    }

    /// <summary>One attach at a time: Xlib's handler of errors is the whole process's.</summary>
    static readonly Lock attaching = new();

    /// <summary>While the server is first asked to attach: the display asked.</summary>
    static nint asked;

    /// <summary>While the server is first asked to attach: the serial of the first request asked.</summary>
    static nuint firstSerial;

    /// <summary>The first of those requests that failed, by the handler of errors: the error's code and the request's.</summary>
    static (byte Error, byte Request, byte Minor)? refused;

    /// <summary>Xlib's handler of errors before, which takes those of earlier requests and of other displays.</summary>
    static delegate* unmanaged<nint, ErrorEvent*, int> before;

    readonly nint display;
    readonly nuint window;
    readonly nint context;
    readonly SKSizeI size;
    readonly X11Put.Image* image;
    readonly Segment* segment;
    readonly delegate* unmanaged<nint, nuint, nint, X11Put.Image*, int, int, int, int, uint, uint, int, int> putImage;
    readonly delegate* unmanaged<nint, Segment*, int> detach;
    readonly delegate* unmanaged<nint, int, int> sync;
    readonly delegate* unmanaged<nint, int> flush;
    readonly delegate* unmanaged<X11Put.Image*, int> initImage;

    /// <summary>Puts have been sent whose pixels the server may not have read yet.</summary>
    bool unread;

    X11SharedPut(nint display, nuint window, nint context, nint library, nint xlib, SKSizeI size)
    {
        (this.display, this.window, this.context, this.size) = (display, window, context, size);
        putImage = (delegate* unmanaged<nint, nuint, nint, X11Put.Image*, int, int, int, int, uint, uint, int, int>)
            NativeLibrary.GetExport(library, "XShmPutImage");
        detach = (delegate* unmanaged<nint, Segment*, int>)NativeLibrary.GetExport(library, "XShmDetach");
        sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(xlib, "XSync");
        flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XFlush");
        initImage = (delegate* unmanaged<X11Put.Image*, int>)NativeLibrary.GetExport(xlib, "XInitImage");
        image = (X11Put.Image*)NativeMemory.AllocZeroed((nuint)sizeof(X11Put.Image));
        segment = (Segment*)NativeMemory.AllocZeroed((nuint)sizeof(Segment));
    }

    /// <summary>The size of picture that it takes.</summary>
    public SKSizeI Size => size;

    /// <summary>What the memory shared with the server takes.</summary>
    public long Bytes => 4L * size.Width * size.Height;

    /// <summary>
    /// Memory shared with the X server for pictures of this size, which the window's context draws into the window;
    /// null, and why, where the server does not offer such memory, this process cannot make it, or the server cannot
    /// attach it or reads other memory than the game wrote.
    /// </summary>
    /// <param name="toldId">
    /// The id of the memory that the server is told to attach in place of the one made here, as where the server keeps
    /// shared memory of its own.
    /// </param>
    public static X11SharedPut? For(
        nint display,
        nuint window,
        nint context,
        nint xlib,
        SKSizeI size,
        out Refusal refusal,
        int? toldId = null
    )
    {
        refusal = new($"this machine has no {Library}, through which Xlib shares memory", ForGood: true);
        if (
            !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XShmQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(library, "XShmAttach", out var attach)
            || !NativeLibrary.TryGetExport(library, "XShmPutImage", out _)
            || !NativeLibrary.TryGetExport(library, "XShmDetach", out _)
            || !NativeLibrary.TryGetExport(xlib, "XSetErrorHandler", out var setHandler)
            || !NativeLibrary.TryGetExport(xlib, "XNextRequest", out var nextRequest)
            || !new[] { "XSync", "XFlush", "XInitImage", "XCreatePixmap", "XFreePixmap", "XGetSubImage" }.All(name =>
                NativeLibrary.TryGetExport(xlib, name, out _)
            )
        )
            return null;
        refusal = new("the server offers no shared memory", ForGood: true);
        if (((delegate* unmanaged<nint, int>)query)(display) == 0)
            return null;
        X11SharedPut put = new(display, window, context, library, xlib, size);
        if (put.Attach(xlib, attach, setHandler, nextRequest, toldId) is { } refused)
        {
            refusal = refused;
            put.Dispose();
            return null;
        }
        return put;
    }

    /// <summary>Puts these places of <paramref name="picture"/>, which is of <see cref="Size"/>, into the window.</summary>
    public void Put(SKPixmap picture, IReadOnlyList<SKRectI> places)
    {
        // The server reads the memory as it gets to each put: the next picture may not be copied in before it has.
        if (unread)
            sync(display, 0);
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
        flush(display);
        unread = true;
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

    /// <summary>Makes the memory and has the server attach it; why not where it could not.</summary>
    Refusal? Attach(nint xlib, nint attach, nint setHandler, nint nextRequest, int? toldId)
    {
        int id = shmget(PrivateKey, (nuint)Math.Max(0, Bytes), Create | OwnerOnly);
        if (id < 0)
            return OwnFailure("make");
        segment->Address = shmat(id, 0, 0);
        if (segment->Address == -1)
        {
            var failure = OwnFailure("reach");
            shmctl(id, Remove, 0);
            return failure;
        }
        // Marked now, the memory goes as soon as both sides let go of it, however the game ends; the server may still
        // attach it until then.
        shmctl(id, Remove, 0);
        segment->MemoryId = toldId ?? id;
        segment->ReadOnly = 1;
        *image = X11Put.Describe(size.Width, size.Height, segment->Address, 4 * size.Width);
        if (initImage(image) == 0)
            return new($"Xlib takes no picture of {size.Width} x {size.Height} pixels", ForGood: false);
        // Where the put finds which memory the server is to read.
        image->ObjectData = (nint)segment;

        // An error from these requests would be answered by Xlib's own handler, which ends the process; those of
        // requests before them, and of other displays, still go to the handler that was there.
        var handle = (delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler;
        bool attached,
            reads;
        (byte Error, byte Request, byte Minor)? failed;
        lock (attaching)
        {
            (asked, firstSerial, refused) = (display, ((delegate* unmanaged<nint, nuint>)nextRequest)(display), null);
            before = (delegate* unmanaged<nint, ErrorEvent*, int>)handle(&Refused);
            try
            {
                attached = ((delegate* unmanaged<nint, Segment*, int>)attach)(display, segment) != 0;
                reads = attached && ReadsBack(xlib);
                sync(display, 0);
                if (attached && !(reads && refused is null))
                {
                    detach(display, segment);
                    sync(display, 0);
                }
            }
            finally
            {
                handle(before);
                (asked, failed) = (0, refused);
            }
        }
        if (attached && reads && failed is null)
            return null;
        // Nothing the server has to let go of.
        segment->Id = 0;
        if (failed is { } error)
            return new(
                $"the server could not attach the game's shared memory or read from it, as from another machine (X error {error.Error} on request {error.Request}.{error.Minor})",
                ForGood: true
            );
        return attached
            ? new(
                "the memory that the server attached is not the game's, as where it keeps shared memory apart",
                ForGood: true
            )
            : new("Xlib could not ask the server to attach the game's shared memory", ForGood: true);
    }

    /// <summary>
    /// The server reads what the game wrote into the memory: a few pixels put from it into a picture of the server's,
    /// then read back through the socket, come back as they were written.
    /// </summary>
    bool ReadsBack(nint xlib)
    {
        var createPixmap = (delegate* unmanaged<nint, nuint, uint, uint, uint, nuint>)
            NativeLibrary.GetExport(xlib, "XCreatePixmap");
        var freePixmap = (delegate* unmanaged<nint, nuint, int>)NativeLibrary.GetExport(xlib, "XFreePixmap");
        var getSubImage = (delegate* unmanaged<
            nint,
            nuint,
            int,
            int,
            uint,
            uint,
            nuint,
            int,
            X11Put.Image*,
            int,
            int,
            nint>)
            NativeLibrary.GetExport(xlib, "XGetSubImage");

        int count = Math.Min(Probe, size.Width);
        uint* written = (uint*)segment->Address;
        for (int i = 0; i < count; i++)
            written[i] = (uint)Random.Shared.Next(1 << 24);
        uint* read = stackalloc uint[Probe];
        var readBack = X11Put.Describe(count, 1, (nint)read, 4 * count);
        if (count == 0 || initImage(&readBack) == 0)
            return false;

        nuint pixmap = createPixmap(display, window, (uint)count, 1, Depth);
        putImage(display, pixmap, context, image, 0, 0, 0, 0, (uint)count, 1, 0);
        bool got = getSubImage(display, pixmap, 0, 0, (uint)count, 1, nuint.MaxValue, ZPixmap, &readBack, 0, 0) != 0;
        freePixmap(display, pixmap);
        for (int i = 0; got && i < count; i++)
            got = (read[i] & 0xFFFFFF) == written[i];
        return got;
    }

    /// <summary>Why this process could not make or reach the memory, in the words of the system for its last error.</summary>
    static Refusal OwnFailure(string what)
    {
        string error = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        return new($"this process could not {what} memory to share with it ({error})", ForGood: false);
    }

    [UnmanagedCallersOnly]
    static int Refused(nint display, ErrorEvent* error)
    {
        if (display != asked || error->Serial < firstSerial)
            return before == null ? 0 : before(display, error);
        refused ??= (error->ErrorCode, error->RequestCode, error->MinorCode);
        return 0;
    }

    [LibraryImport(C, SetLastError = true)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(C, SetLastError = true)]
    private static partial nint shmat(int id, nint address, int flags);

    [LibraryImport(C)]
    private static partial int shmdt(nint address);

    [LibraryImport(C)]
    private static partial int shmctl(int id, int command, nint buffer);
}
