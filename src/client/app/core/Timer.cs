namespace Velmora.Client;

/// <summary>Small routines that call back later. Each lives and dies with the component that runs it.</summary>
static class Timer
{
    /// <summary>Calls back after a span of game time.</summary>
    public static IEnumerator<Wait> Start(float duration, Action? callback) => Start(duration, false, callback);

    /// <inheritdoc cref="Start(float, Action)"/>
    public static IEnumerator<Wait> Start(float duration, bool repeat, Action? callback)
    {
        do
        {
            yield return Wait.Seconds(duration);
            callback?.Invoke();
        } while (repeat);
    }

    /// <summary>Calls back after a span of real time; with no span, at once.</summary>
    public static IEnumerator<Wait> StartRealtime(float time, Action? callback)
    {
        if (time > 0)
            yield return Wait.RealSeconds(time);
        callback?.Invoke();
    }

    /// <summary>Calls back when the current frame has been drawn.</summary>
    public static IEnumerator<Wait> NextFrame(Action? callback)
    {
        yield return Wait.EndOfFrame;
        callback?.Invoke();
    }
}
