namespace Velmora.Client;

// The queue. A step runs when the rules are long past it, so it must capture every value that it will show.
sealed partial class GameView
{
    const float LockLimit = 5;
    const float EndPause = 0.2f;

    readonly List<DelayedAction> delayedActions = [];
    int lastActionIndex;
    int lockCounter;
    bool needToRefreshAfterError;

    public bool IsPlayingTurnActions { get; private set; }

    /// <summary>A step that holds the playback while something is busy. Reaching the limit is a fault, and is logged.</summary>
    public static IEnumerator<Wait> WaitWhile(Func<bool> isBusy, float limit, string what)
    {
        double end = Clock.Time + limit;
        yield return Wait.Until(() => !isBusy() || Clock.Time >= end);
        if (isBusy())
            Log.Error($"Gave up waiting for {what} after {limit} s");
    }

    /// <summary>Queues a call, to be made <paramref name="delay"/> seconds after the step before it has ended.</summary>
    public void AddAction(Action callback, float delay = 0) => delayedActions.Add(new(delay, callback));

    /// <summary>Queues a routine that the playback waits for. None of its body runs before then.</summary>
    public void AddAction(IEnumerator<Wait> steps, float delay = 0) => delayedActions.Add(new(delay, Steps: steps));

    public void AddDelay(float delay)
    {
        if (delay > 0)
            delayedActions.Add(new(delay));
    }

    /// <summary>Slips a step in right after the one that is playing.</summary>
    public void AddNextDelayedAction(DelayedAction nextAction)
    {
        if (IsPlayingTurnActions)
            delayedActions.Insert(Math.Min(lastActionIndex + 1, delayedActions.Count), nextAction);
        else
            Log.Error("AddNextDelayedAction while actions not running");
    }

    public void AddNextDelay(float delay) => AddNextDelayedAction(new(delay));

    /// <summary>Holds the playback after the current step until <see cref="DecLock"/>, as for a missile in flight.</summary>
    public void IncLock() => lockCounter++;

    public void DecLock()
    {
        if (--lockCounter >= 0)
            return;
        Log.Error($"lockCounter < 0 = {lockCounter}");
        lockCounter = 0;
    }

    IEnumerator<Wait> PlayTurn()
    {
        double start = Clock.Time;
        IsPlayingTurnActions = true;
        for (
            lastActionIndex = 0;
            lastActionIndex < delayedActions.Count && GameController.Instance.IsGameStarted;
            lastActionIndex++
        )
            yield return Wait.For(Play(delayedActions[lastActionIndex]));

        Log.Info($"runDelayedActions end. Time eclapsed = {Clock.Time - start:F2}");
        yield return Wait.Seconds(EndPause);
        EndTurn();
    }

    IEnumerator<Wait> Play(DelayedAction action)
    {
        if (action.Delay > 0)
            yield return Wait.Seconds(action.Delay);

        double start = Clock.Time;
        if (action.Callback is { } callback)
            Attempt(callback);
        if (action.Steps is { } steps)
        {
            // On its own, so that its failure does not end the playback.
            var routine = Run(steps);
            yield return Wait.For(routine);
            if (routine.Error is { } error)
                NoteFailure(error);
        }

        while (lockCounter > 0 && Clock.Time - start <= LockLimit)
            yield return Wait.Frame;
        if (lockCounter > 0)
            Log.Error($"LOCK WAITING TOO LONG {Clock.Time - start:F2} locks = {lockCounter}");
        lockCounter = 0;
    }

    void EndTurn()
    {
        Attempt(boardView.OnTurnEnded);
        Attempt(fightView.OnTurnEnded);
        Attempt(abilsView.OnTurnEnded);
        Attempt(UIScreenIngame.Instance.UpdateAllBaseHP);
        IsPlayingTurnActions = false;
        delayedActions.Clear();
        // A failed step may have left half a turn on the board.
        if (needToRefreshAfterError)
            Spawn();
    }

    void AbandonPlayback()
    {
        StopRoutines();
        delayedActions.Clear();
        (IsPlayingTurnActions, needToRefreshAfterError, lockCounter) = (false, false, 0);
    }

    void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            NoteFailure(error);
            Log.Exception(error);
        }
    }

    void NoteFailure(Exception error)
    {
        Log.Error($"Catched exceptions while runing turn actions {error.Message}");
        needToRefreshAfterError = true;
    }
}
