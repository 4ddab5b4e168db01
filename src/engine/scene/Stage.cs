using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Everything that is running: the tree of nodes, and the order of a frame. A thread has at most one.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>A longer frame slows the game down rather than making it jump.</summary>
    const float LongestFrame = 1 / 3f;

    /// <summary>
    /// A frame that took at least this long to work through, and several times as long as frames lately have, is a
    /// one-off, as the first frames of a new screen are while its art is baked and first drawn: the frame after it
    /// moves time on by an ordinary frame only, so that what the screen began plays whole rather than jump ahead.
    /// </summary>
    const float Hitch = 1 / 20f;

    const float HitchRatio = 3;
    const float OrdinaryFrame = 1 / 60f;

    /// <summary>How much each frame's work counts in the usual work of a frame.</summary>
    const double UsualWeight = 0.1;

    [ThreadStatic]
    static Stage? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(Node Node, double Time)> doomed = [];
    readonly Renderer renderer = new();
    ValueFile? preferences;
    ValueFile? credentials;
    int awaited;
    DateTime? steadyStart;

    /// <summary>The time that frames lately took to work through, in seconds: a smoothed mean.</summary>
    double usualWork = Hitch;

    public Stage(Host host)
    {
        current = this;
        Host = host;
        Random = new(host.Seed);
        Root = Node.CreateRoot(this);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage runs on this thread.");

    public event Action<LogEntry>? Logged;

    internal bool IsLogging { get; set; } = true;

    /// <summary>Now and then while the window is minimised and no frames run: for a reminder that falls due.</summary>
    public event Action? TickedWhilePaused;

    public Host Host { get; }

    /// <summary>The parent of every scene. A node comes alive when it is put somewhere below it.</summary>
    public Node Root { get; }

    public Camera Camera { get; } = new();

    public Mixer Mixer { get; } = new();

    /// <summary>Where the host puts what the player does.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>Fills the window behind everything, the spare width beside the display included.</summary>
    public Sprite? Backdrop { get; set; }

    /// <summary>A promise that something opaque fills the display, so that the backdrop is drawn only beside it.</summary>
    public bool IsDisplayCovered { get; set; }

    /// <summary>
    /// A promise that this node, while it is active, hides the whole display behind something opaque: the world and the
    /// canvases drawn before its own are then left undrawn, and what they would bake waits until they show.
    /// </summary>
    public Node? Cover { get; set; }

    /// <summary>How many tasks given to <see cref="Await"/> are still running. A journey holds its clock for them.</summary>
    public int OutsideWork => Volatile.Read(ref awaited);

    /// <summary>Work has been posted for the next frame.</summary>
    public bool HasPosts => !posted.IsEmpty;

    internal ValueFile Preferences => preferences ??= new(this, "preferences.json");
    internal ValueFile Credentials => credentials ??= new(this, "credentials.json", ownerOnly: true, textsOnly: true);
    internal static Stage? CurrentOrNull => current;

    internal Random Random { get; }
    internal Roster Starts { get; } = new(static component => component.Start());
    internal Roster Updates { get; } = new(static component => component.Update());
    internal Roster Animations { get; } = new(static component => ((IAnimated)component).Animate(Clock.Delta));
    internal Roster LateUpdates { get; } = new(static component => component.LateUpdate());
    internal RoutineRunner Routines { get; } = new();
    internal LayoutQueue Layouts { get; } = new();
    internal PointerRouter Router { get; } = new();
    internal Physics Physics { get; } = new();

    /// <summary>Scratch space: the components whose hooks a change of activity has yet to run.</summary>
    internal List<Component> Affected { get; } = [];

    internal long Frame { get; private set; }
    internal float TimeScale { get; set; } = 1;
    internal float Delta { get; private set; }
    internal float RealDelta { get; private set; }
    internal double Time { get; private set; }
    internal double RealTime { get; private set; }

    /// <summary>The wall clock at a <see cref="RealTime"/> of 0, as first read.</summary>
    internal DateTime SteadyStart => steadyStart ??= Host.UtcNow.AddSeconds(-RealTime);

    /// <summary>The <see cref="RealTime"/> of the last frame that saw the player do something.</summary>
    internal double LastInput { get; private set; } = double.NegativeInfinity;

    /// <summary>The first component of a type on an active node, in tree order.</summary>
    public static T? Find<T>()
        where T : class => Current.Root.Below<T>(activeOnly: true).FirstOrDefault();

    /// <summary>Hands work to the main thread, which runs it at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>
    /// Posts <paramref name="then"/> when a task has ended, however it did. For work that ends by itself, such as a
    /// request; something that stays open, such as a stream, uses <see cref="Post"/>.
    /// </summary>
    public void Await(Task task, Action then)
    {
        Interlocked.Increment(ref awaited);
        task.ContinueWith(
            _ =>
            {
                Post(then);
                Interlocked.Decrement(ref awaited);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    /// <param name="worked">
    /// How much of <paramref name="elapsed"/> the last frame took to work through, rather than wait for this one; 0
    /// where the host does not measure it.
    /// </param>
    public void RunFrame(double elapsed, Action? draw = null, double worked = 0)
    {
        AdvanceTime(elapsed, worked);
        Mixer.Advance(elapsed);
        Input.BeginFrame();
        if (Input.HasNews)
            LastInput = RealTime;
        RunPosted();
        preferences?.RetryWhenDue(RealTime);
        credentials?.RetryWhenDue(RealTime);
        Starts.Drain();
        Physics.Advance(Delta);
        Router.Dispatch(this);
        Updates.Run();
        Routines.Resume(this, endOfFrame: false);
        Animations.Run();
        LateUpdates.Run();
        Layouts.Settle();
        Mixer.Flush();
        draw?.Invoke();
        Routines.Resume(this, endOfFrame: true);
        DestroyDoomed();
    }

    /// <summary>Tells every active component that the window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        Mixer.Suspend(paused);
        Broadcast(component => component.Pause(paused));
        preferences?.Save();
    }

    /// <summary>Announces the end to every active component, then takes the whole tree down.</summary>
    public void Dispose()
    {
        Broadcast(component => component.Quit());
        foreach (var scene in Root.Children.ToArray())
            scene.DestroyNow();
        preferences?.Flush();
        renderer.Dispose();
        current = null;
    }

    internal void Draw(
        SKCanvas canvas,
        Vector2 pixels,
        FrameLog? log = null,
        StillLayer? layer = null,
        Action? handOver = null,
        bool recorded = false
    )
    {
        Layouts.Settle();
        renderer.Draw(this, canvas, pixels, log, layer, handOver, recorded);
    }

    /// <summary>Lets go of the baked art that no frame has drawn since this was last called.</summary>
    internal void LetGoUnusedArt() => renderer.LetGoUnused();

    /// <inheritdoc cref="Renderer.BakedBytes"/>
    internal long BakedBytes => renderer.BakedBytes;

    /// <summary>Moves real time on while no frames run.</summary>
    internal void PassPausedTime(double seconds)
    {
        RealTime += seconds;
        Log.Guard(TickedWhilePaused);
    }

    internal void Write(LogEntry entry)
    {
        if (IsLogging)
            Logged?.Invoke(entry);
    }

    internal void Doom(Node node, float delay) => doomed.Add((node, Time + delay));

    void AdvanceTime(double elapsed, double worked)
    {
        bool hitch = worked >= Hitch && worked > HitchRatio * usualWork;
        usualWork += (worked - usualWork) * UsualWeight;
        Frame++;
        // The clock runs on in full, so that countdowns stay right; only motion and waits skip the hitch.
        RealTime += elapsed;
        RealDelta = MathF.Min((float)elapsed, hitch ? OrdinaryFrame : LongestFrame);
        Delta = RealDelta * TimeScale;
        Time += Delta;
    }

    void RunPosted()
    {
        // What this work posts in turn waits for the next frame.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work);
    }

    void DestroyDoomed()
    {
        int kept = 0;
        for (int i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].Time <= Time)
                doomed[i].Node.DestroyNow();
            else
                doomed[kept++] = doomed[i];
        }
        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    void Broadcast(Action<Component> notice)
    {
        foreach (var component in Root.Below<Component>(activeOnly: true).ToArray())
            Log.Guard(component, notice);
    }
}
