namespace Velmora.Engine;

/// <summary>The handle of a running routine.</summary>
public sealed class Routine
{
    /// <summary>Forgives the rounding of summed frame times, so that a second is sixty frames and not sixty-one.</summary>
    const double Tolerance = 1e-5;

    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    Wait wait;
    long waitFrame;
    double dueTime;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    /// <summary>It ran out, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What it failed with, which has been logged.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Ends it for good. A routine that stops itself still runs on to its next wait.</summary>
    public void Stop() => IsDone = true;

    internal void ResumeIfDue(Stage stage, bool endOfFrame)
    {
        if (!IsDone && endOfFrame == (wait.Kind == WaitKind.EndOfFrame) && (endOfFrame || stage.Frame > waitFrame))
            Advance(stage, onlyIfDue: true);
    }

    internal void Advance(Stage stage, bool onlyIfDue = false)
    {
        try
        {
            if (onlyIfDue && !IsDue(stage))
                return;
            while (!IsDone && !StepToWait(stage)) { }
        }
        catch (Exception error)
        {
            (IsDone, Error) = (true, error);
            Log.Exception(error);
        }
    }

    /// <summary>Takes one step, and tells whether it ended in something to wait for.</summary>
    bool StepToWait(Stage stage)
    {
        if (!steps.MoveNext())
        {
            if (callers?.Count > 0)
                steps = callers.Pop();
            else
                IsDone = true;
            return false;
        }

        wait = steps.Current;
        if (wait.Subject is IEnumerator<Wait> inner)
        {
            (callers ??= new()).Push(steps);
            steps = inner;
            return false;
        }

        waitFrame = stage.Frame;
        dueTime = (wait.Kind == WaitKind.RealSeconds ? stage.RealTime : stage.Time) + wait.Span - Tolerance;
        return wait.Kind != WaitKind.Condition || !IsDue(stage);
    }

    bool IsDue(Stage stage) =>
        wait.Kind switch
        {
            WaitKind.Seconds => stage.Time >= dueTime,
            WaitKind.RealSeconds => stage.RealTime >= dueTime,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
}

/// <summary>Resumes a stage's routines in the order in which they began.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> running = [];

    public void Begin(Routine routine, Stage stage)
    {
        routine.Advance(stage);
        if (!routine.IsDone)
            running.Add(routine);
    }

    public void Resume(Stage stage, bool endOfFrame)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(stage, endOfFrame);
        if (endOfFrame)
            running.RemoveAll(static routine => routine.IsDone);
    }
}
