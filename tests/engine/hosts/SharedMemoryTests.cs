using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Tests;

/// <summary>
/// Pictures put into a window of a display of their own, through memory shared with its X server. These need an X
/// display, so only <c>.ci/run</c> asks for them.
/// </summary>
[Collection(nameof(OnXDisplay))]
public sealed unsafe partial class SharedMemoryTests : IDisposable
{
    const string Xlib = "libX11.so.6";
    const string C = "libc.so.6";
    const int PrivateKey = 0;
    const int Create = 0x200;
    const int OwnerOnly = 0x180;
    const int Remove = 0;
    static readonly SKSizeI Size = new(64, 48);

    /// <summary>The errors that reached the handler that was there before the game's.</summary>
    static int errorsBefore;

    readonly nint display = XOpenDisplay(0);
    readonly nuint window;
    readonly nint context;
    readonly nint xlib = NativeLibrary.Load(Xlib);
    readonly nint handlerBefore;

    public SharedMemoryTests()
    {
        Assert.NotEqual(0, display);
        // The window takes pictures of the depth that the game puts.
        Assert.Equal(24, XDefaultDepth(display, XDefaultScreen(display)));
        var root = XDefaultRootWindow(display);
        window = XCreateSimpleWindow(display, root, 0, 0, (uint)Size.Width, (uint)Size.Height, 0, 0, 0);
        context = XCreateGC(display, window, 0, 0);
        handlerBefore = XSetErrorHandler(&CountedBefore);
        errorsBefore = 0;
    }

    public void Dispose()
    {
        XSetErrorHandler((delegate* unmanaged<nint, nint, int>)handlerBefore);
        XFreeGC(display, context);
        XDestroyWindow(display, window);
        XCloseDisplay(display);
    }

    [Fact(Explicit = true)]
    public void Memory_is_shared_only_where_the_server_reads_back_what_the_game_wrote_into_it()
    {
        int made = MadeHere();
        using (var put = X11SharedPut.For(display, window, context, xlib, Size, out _))
            Assert.NotNull(put);

        // Memory of the same id but another content, as a server that keeps shared memory apart from the game's would
        // find under the id it is told.
        int other = shmget(PrivateKey, (nuint)(4 * Size.Width * Size.Height), Create | OwnerOnly);
        Assert.True(other >= 0);
        try
        {
            Assert.Null(X11SharedPut.For(display, window, context, xlib, Size, out var refusal, toldId: other));
            Assert.Equal(
                new(
                    "the memory that the server attached is not the game's, as where it keeps shared memory apart",
                    ForGood: true
                ),
                refusal
            );
        }
        finally
        {
            shmctl(other, Remove, 0);
        }

        // Memory that the server cannot find at all.
        Assert.Null(X11SharedPut.For(display, window, context, xlib, Size, out var none, toldId: int.MaxValue));
        Assert.StartsWith(
            "the server could not attach the game's shared memory or read from it, as from another machine (X error ",
            none.Why
        );
        Assert.True(none.ForGood);

        // The connection goes on sound, and the memory made for each try has gone.
        XSync(display, 0);
        Assert.Equal(0, errorsBefore);
        Assert.Equal(made, MadeHere());
    }

    [Fact(Explicit = true)]
    public void An_error_of_an_earlier_request_that_arrives_during_the_attach_goes_to_the_handler_before_and_sharing_goes_on()
    {
        // Once Xlib knows the extension, as for a new size of window, nothing is asked of the server before the attach:
        // so the error of a request sent just before it, and not yet answered, arrives while the game asks it to attach.
        X11SharedPut.For(display, window, context, xlib, Size, out _)?.Dispose();
        XFreePixmap(display, 0x7fffff);

        using var put = X11SharedPut.For(display, window, context, xlib, new(Size.Width, Size.Height - 1), out _);

        Assert.NotNull(put);
        Assert.Equal(1, errorsBefore);
    }

    [Fact(Explicit = true)]
    public void A_picture_whose_memory_this_process_could_not_make_goes_through_the_socket_and_the_next_size_is_shared()
    {
        using HeadlessHost host = new();
        List<string> told = [];
        host.Stage.Logged += entry => told.Add(entry.Message);
        using var put = X11Put.For(display, window);
        Assert.NotNull(put);
        using SKBitmap empty = new(new SKImageInfo(0, 0));
        using SKBitmap picture = new(new SKImageInfo(Size.Width, Size.Height));
        using var nothing = empty.PeekPixels() ?? new SKPixmap(empty.Info, 0);

        // No memory of no bytes can be made, and it is not tried again for the same size.
        Assert.True(put.Put(nothing, []));
        Assert.True(put.Put(nothing, []));
        Assert.True(put.Put(picture.PeekPixels(), [new(0, 0, Size.Width, Size.Height)]));

        Assert.Equal(1, put.PutShared);
        Assert.Equal(4L * Size.Width * Size.Height, put.SharedBytes);
        Assert.Equal(
            "Putting pictures into the window through the X server's socket: this process could not make memory to share with it (Invalid argument).",
            Assert.Single(told)
        );
    }

    /// <summary>The shared memory that this process made and that has not yet gone.</summary>
    static int MadeHere() =>
        File.ReadLines("/proc/sysvipc/shm")
            .Skip(1)
            .Count(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[4] == $"{Environment.ProcessId}");

    [UnmanagedCallersOnly]
    static int CountedBefore(nint display, nint error)
    {
        errorsBefore++;
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XCreateSimpleWindow(
        nint display,
        nuint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Xlib)]
    private static partial int XFreeGC(nint display, nint context);

    [LibraryImport(Xlib)]
    private static partial int XFreePixmap(nint display, nuint pixmap);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(C)]
    private static partial int shmget(int key, nuint size, int flags);

    [LibraryImport(C)]
    private static partial int shmctl(int id, int command, nint buffer);
}
