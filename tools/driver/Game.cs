using System.Runtime.Loader;
using System.Text;

namespace Velmora.Tools;

/// <summary>
/// A running headless game and the player in front of it. Every step fails, with a <see cref="JourneyException"/>, where
/// a player would be stuck, and as soon as an error is logged that the script did not expect.
/// </summary>
public sealed partial class Game
{
    const int LogLinesOnFailure = 12;

    readonly ClientContext context;
    readonly Finder finder;
    readonly List<LogEntry> log = [];
    readonly List<string> expected = [];
    readonly List<string> allowed = [];
    int judgedEntries;
    Canvas? canvas;

    Game(Profile profile, ClientContext context)
    {
        (Profile, this.context) = (profile, context);
        Host = new(profile.Folder, profile.Now, profile.Seed, profile.Language);
        Host.Stage.Logged += log.Add;
        finder = new(Host.Stage.Root);
    }

    /// <summary>
    /// Given each journey's whole log once it ends, with the journey's name: for a test runner to show beside a failure,
    /// whether the failure came within the journey or from a check after it.
    /// </summary>
    public static Action<string>? Transcript { get; set; }

    public Profile Profile { get; }

    /// <summary>It records what the game asked of the system, and takes pictures.</summary>
    public HeadlessHost Host { get; }

    public IReadOnlyList<LogEntry> Logged => log;

    /// <summary>Runs a script on this thread, in a fresh <see cref="ClientContext"/> and on an empty stage.</summary>
    /// <param name="name">Names the screenshot that a failure leaves.</param>
    /// <param name="profile">The device.</param>
    /// <param name="script">See <see cref="Crossing"/> for what it may capture.</param>
    public static void Run(string name, Profile profile, Action<Game> script)
    {
        ClientContext context = new();
        try
        {
            Crossing.Run(
                script,
                AssemblyLoadContext.Default,
                context,
                own => new Game(profile, context).Play(name, own)
            );
        }
        finally
        {
            context.Release();
        }
    }

    /// <summary>
    /// Runs a lambda back outside the client's context. The server lives there with a core of its own, so a call that
    /// hands it one of the core's types, or gets one from it, has to go through here.
    /// </summary>
    public void Outside(Action work) => Crossing.Run(work, context, AssemblyLoadContext.Default, own => own());

    /// <summary>Puts a node or a component on a canvas, and hands it back.</summary>
    public T Add<T>(T item)
        where T : IPlaceable => (canvas ??= Host.Stage.Root.Add(new Canvas())).Node.Add(item);

    /// <summary>Destroys all that <see cref="Add"/> put there.</summary>
    public void Clear() => canvas?.Node.DestroyChildren();

    /// <summary>From now on, errors that contain these words do not fail the journey.</summary>
    public void AllowError(string words) => allowed.Add(words);

    /// <summary>Like <see cref="AllowError"/>, and the journey fails if it ends without one.</summary>
    public void ExpectError(string words)
    {
        allowed.Add(words);
        expected.Add(words);
    }

    void Play(string name, Action<Game> script)
    {
        try
        {
            script(this);
            JudgeLog();
            if (expected is [var missing, ..])
                throw new JourneyException($"No error with \"{missing}\" was logged.");
        }
        catch (Exception error)
        {
            string tail = string.Join('\n', log.TakeLast(LogLinesOnFailure).Select(entry => $"  {entry.Message}"));
            throw new JourneyException($"{error.Message}\nScreenshot: {SaveScreenshot(name)}\n{tail}".Trim(), error);
        }
        finally
        {
            Profile.Now = Host.UtcNow;
            Host.Dispose();
            Transcript?.Invoke(Transcribe(name));
        }
        // Quitting runs hooks too.
        JudgeLog();
    }

    void JudgeLog()
    {
        while (judgedEntries < log.Count)
        {
            var entry = log[judgedEntries++];
            if (entry.Kind < LogKind.Error)
                continue;
            expected.RemoveAll(entry.Message.Contains);
            if (!allowed.Exists(entry.Message.Contains))
                throw new JourneyException($"The game logged: {(entry.Trace is "" ? entry.Message : entry.Trace)}");
        }
    }

    string Transcribe(string name)
    {
        StringBuilder text = new($"The log of {name}:\n");
        foreach (var entry in log)
        {
            text.Append($"  {entry.Kind} {entry.Message}\n");
            if (entry.Trace is not "")
                text.Append($"    {entry.Trace.ReplaceLineEndings("\n    ")}\n");
        }
        return text.ToString();
    }

    string SaveScreenshot(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "failures"));
        string path = Path.Combine(folder.FullName, $"{name}-{Environment.CurrentManagedThreadId}.png");
        File.WriteAllBytes(path, Host.Picture());
        return path;
    }
}
