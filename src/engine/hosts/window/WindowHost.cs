using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine;

/// <summary>Runs a stage in a resizable desktop window, with sound. While the window is minimised, no frame runs.</summary>
public sealed unsafe class WindowHost : Host, IDisposable
{
    const int PausedTickMilliseconds = 250;

    /// <summary>
    /// How often, at most, a game at rest lets go of the baked art that no frame has drawn since the time before, and
    /// hands the free memory of the managed heap and of the C library's heaps back to the system: the pages that only
    /// the battles before drew from go one to two minutes into a rest on the menu. It is long enough that a battle in
    /// which a player thinks for a while keeps the art of its next turn.
    /// </summary>
    static readonly TimeSpan LetGoEvery = TimeSpan.FromSeconds(60);

    readonly Stopwatch clock = new();
    readonly long startedAt = Stopwatch.GetTimestamp();
    readonly SpriteParser parser = new();
    readonly Pane pane;
    readonly WindowInput input;
    readonly AudioDevice? audio;
    readonly Action drawStage;
    readonly SDL_Cursor* hand;
    Sprite? unsetIcon;
    TimeSpan lastFrame;

    /// <summary>How long the last frame took from its start to its end, waiting for the next left out.</summary>
    double lastWork;
    TimeSpan nextFrame;
    TimeSpan letGo;
    bool letGoDue;
    bool showsHand;

    /// <exception cref="WindowException">There is no display, or it gives no window.</exception>
    public WindowHost(WindowOptions options)
    {
        Platform.Connect(options.Title);
        // The first sprite takes as long to parse as the window takes to open, so the two go on side by side.
        if ((unsetIcon = options.Icon) is not null)
            parser.Add(unsetIcon);
        DataFolder = Directory.CreateDirectory(options.DataFolder).FullName;
        Language = Platform.Language();
        Stage = new(this);
        Stage.Logged += options.Log;

        pane = OpenPane(options);
        input = new(pane, Stage.Input);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        audio = AudioDevice.Open(Stage.Mixer);
        drawStage = () => pane.Present(Stage);
    }

    public Stage Stage { get; }

    public override DateTime UtcNow => DateTime.UtcNow;

    public override TimeSpan Elapsed => Stopwatch.GetElapsedTime(startedAt);

    public override TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public override int Seed { get; } = Random.Shared.Next();

    public override string DataFolder { get; }

    public override string Language { get; }

    public override string GraphicsDevice => pane.Device;

    /// <summary>The frames shown by copying only their changed places into the window; for tests.</summary>
    internal int FramesShownInPlaces => pane.FramesShownInPlaces;

    /// <inheritdoc cref="Pane.FramesPutFromMemory"/>
    internal int FramesPutFromMemory => pane.FramesPutFromMemory;

    /// <inheritdoc cref="Pane.FramesPutShared"/>
    internal int FramesPutShared => pane.FramesPutShared;

    public bool IsMinimised { get; private set; }

    /// <summary>What the parts of the game that this process can count hold in memory now, in bytes; for measuring.</summary>
    public IReadOnlyList<(string Part, long Bytes)> CountMemory()
    {
        var heap = GC.GetGCMemoryInfo();
        return
        [
            ("managed heap, committed", heap.TotalCommittedBytes),
            ("managed heap, alive", heap.HeapSizeBytes - heap.FragmentedBytes),
            ("baked art", Stage.BakedBytes),
            ("parsed art", Sprite.ParsedBytes),
            ("textures", pane.DeviceBytes),
            ("kept pictures", pane.KeptBytes),
            ("Skia's cache of decoded and scaled images", SKGraphics.GetResourceCacheTotalBytesUsed()),
            ("Skia's cache of glyphs", SKGraphics.GetFontCacheUsed()),
        ];
    }

    /// <summary>Runs frames at the frame rate, and at rest less often, until the window is closed or the game quits.</summary>
    public void Run() => RunUntil(() => false);

    /// <summary>
    /// Runs frames at the frame rate, and at rest less often, until <paramref name="done"/> holds, the window is closed or
    /// the game quits.
    /// </summary>
    public void RunUntil(Func<bool> done)
    {
        while (!IsQuitting && !done())
        {
            Step();
            AwaitNextFrame();
        }
    }

    /// <summary>Runs frames at the frame rate for a while of real time, at least one, or until the game quits.</summary>
    public void Run(TimeSpan time)
    {
        var end = clock.Elapsed + time;
        do
        {
            Step();
            AwaitNextFrame();
        } while (!IsQuitting && clock.Elapsed < end);
    }

    /// <summary>Reads the system's events and runs one frame, unless the window is minimised.</summary>
    public void Step()
    {
        clock.Start();
        var began = clock.Elapsed;
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);
        if (IsMinimised)
            Stage.PassPausedTime(TakeElapsed());
        else
            Stage.RunFrame(TakeElapsed(), drawStage, lastWork);

        if (unsetIcon is not null)
            Platform.SetIcon(pane.Window, unsetIcon);
        unsetIcon = null;
        // Between frames, so that what the last one drew is no longer in use.
        if (letGoDue)
            LetGoAtRest();
        lastWork = (clock.Elapsed - began).TotalSeconds;
    }

    /// <summary>Shows a picture drawn with Skia alone, to measure the engine against.</summary>
    public void Present(Action<SKCanvas, Vector2> draw)
    {
        SDL_PumpEvents();
        pane.Present(draw);
    }

    public void Dispose()
    {
        Stage.Dispose();
        parser.Dispose();
        audio?.Dispose();
        SDL_DestroyCursor(hand);
        pane.Dispose();
        SDL_Quit();
    }

    internal override void Expect(Sprite sprite) => parser.Add(sprite);

    internal override void ShowPressable(bool pressable)
    {
        if (showsHand != pressable)
            SDL_SetCursor(pressable ? hand : SDL_GetDefaultCursor());
        showsHand = pressable;
    }

    internal override void TakeText(Rect? field)
    {
        if (field?.Transformed(Display.Letterbox(pane.Size)) is not { } area)
        {
            SDL_StopTextInput(pane.Window);
            return;
        }
        SDL_Rect place = new()
        {
            x = (int)area.Min.X,
            y = (int)area.Min.Y,
            w = (int)area.Width,
            h = (int)area.Height,
        };
        SDL_SetTextInputArea(pane.Window, &place, 0);
        SDL_StartTextInput(pane.Window);
    }

    internal override void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    internal override void KeepAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    // A battle's art, and what the device compiled and kept to draw it, would otherwise stay until the next rest of a
    // minute: a sitting of battles and menus one after another held about 40 MB more at its height without this.
    internal override void SceneEnded() => letGoDue = true;

    internal override void Flash() => SDL_FlashWindow(pane.Window, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    static Pane OpenPane(WindowOptions options)
    {
        var size = options.Size ?? Platform.SuitableSize();
        Pane? pane = options.TriesOpenGl ? GlPane.Open(options.Title, size, options.WaitsForDisplay) : null;
        if (pane is null)
            Log.Info($"Drawing in memory, without OpenGL. {SDL_GetError()}");
        pane ??= MemoryPane.Open(options.Title, size);

        SDL_SetWindowMinimumSize(pane.Window, WindowSize.Shortest, WindowSize.Shortest);
        SDL_ShowWindow(pane.Window);
        return pane;
    }

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                pane.ShowAgain();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                pane.Resized();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            default:
                input.Report(happened);
                break;
        }
    }

    void SetMinimised(bool minimised)
    {
        if (IsMinimised == minimised)
            return;
        if (minimised)
            input.LetGo();
        else
        {
            Stage.PassPausedTime(TakeElapsed());
            pane.ShowAgain();
        }
        IsMinimised = minimised;
        Stage.SetPaused(minimised);
    }

    double TakeElapsed()
    {
        var before = lastFrame;
        lastFrame = clock.Elapsed;
        return (lastFrame - before).TotalSeconds;
    }

    /// <summary>
    /// Lets go of what a screen at rest, or one after a scene that has ended, does not draw with: the baked art that no frame has drawn since the time before,
    /// all the device holds, Skia's caches, and the free memory of the managed heap and the C library's heaps.
    /// </summary>
    internal void LetGoAtRest()
    {
        Stage.LetGoUnusedArt();
        // Until the next frame that the device draws, it needs none of its textures; and Skia's caches of glyphs and
        // scaled images fill again with what the next frames draw.
        pane.LetGo();
        SKGraphics.PurgeFontCache();
        SKGraphics.PurgeResourceCache();
        // What the managed heap holds free goes back too, with what the finalisers of its dead objects free.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Platform.GiveBackFreeMemory();
        letGo = clock.Elapsed;
        letGoDue = false;
    }

    void AwaitNextFrame()
    {
        if (IsMinimised)
        {
            SDL_WaitEventTimeout(null, PausedTickMilliseconds);
            return;
        }
        if (pane.Rests && Stage.OutsideWork == 0 && !Stage.HasPosts)
        {
            // Nothing but idle motion to show, and nothing to hand over: wait for the next step of that motion, or for
            // the player, whichever comes first.
            if (clock.Elapsed - letGo >= LetGoEvery)
                LetGoAtRest();
            SDL_WaitEventTimeout(null, (int)(1000 / KeptPicture.IdleSteps));
            nextFrame = clock.Elapsed;
            return;
        }

        // A display of about the wanted rate sets the pace itself; the timer only backs it up, and must not fight it.
        bool displayPaces =
            pane.IsSynchronised && pane.SwappedLast && MathF.Abs(Platform.RefreshRate(pane.Window) - FrameRate) < 1;
        var now = clock.Elapsed;
        nextFrame += TimeSpan.FromSeconds((displayPaces ? 0.97 : 1) / FrameRate);
        if (nextFrame > now)
            SDL_DelayNS((ulong)(nextFrame - now).TotalNanoseconds);
        else
            nextFrame = now;
    }
}
