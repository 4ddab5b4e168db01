namespace Velmora.Client;

/// <summary>A one-shot timer on game time. Setting it again replaces it, and it ends with its owner's routines.</summary>
sealed class Alarm(Component owner)
{
    Routine? running;

    public void Set(float seconds, Action ring)
    {
        Stop();
        running = owner.Run(Timer.Start(seconds, ring));
    }

    public void Stop() => running?.Stop();
}
