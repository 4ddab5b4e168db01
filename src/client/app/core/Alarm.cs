namespace Velmora.Client;

/// <summary>A one-shot timer on game time. Setting it again replaces it, and it ends with its owner's routines.</summary>
/// <param name="owner">Asked at every setting, for an owner that may not exist yet when the alarm is made.</param>
sealed class Alarm(Func<Component> owner)
{
    Routine? running;

    public Alarm(Component owner)
        : this(() => owner) { }

    public bool IsPending => running is { IsDone: false };

    public void Set(float seconds, Action ring)
    {
        Stop();
        running = owner().Run(Timer.Start(seconds, ring));
    }

    public void Stop() => running?.Stop();
}
