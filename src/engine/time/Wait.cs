namespace Velmora.Engine;

/// <summary>What a routine yields to say when it goes on. A routine is any <c>IEnumerator&lt;Wait&gt;</c>.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Span, Subject) = (kind, seconds, subject);

    /// <summary>Until the next frame, even while game time stands still.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Span { get; }
    internal object? Subject { get; }

    /// <summary>Game seconds, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until a routine that runs by itself has ended; no wait if it already has.</summary>
    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    /// <summary>Runs these steps as part of the waiting routine, which goes on right after the last.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Tests at once, then in every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

/// <summary>What a routine waits for.</summary>
enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Steps,
    Condition,
}
