namespace Velmora.Client;

/// <summary>One delayed call, in game time. Setting it again replaces the one before.</summary>
sealed class AccountTimer
{
    const float RetryDelay = 1;

    Routine? routine;

    public bool IsPending => routine is { IsDone: false };

    public void Start(float seconds, Action then)
    {
        Stop();
        routine = MetaController.Instance.Run(Timer.Start(seconds, then));
    }

    /// <summary>Tries a step of the way in again. Not while it is barred: once it is clear, it begins anew.</summary>
    public void Retry(Action step) =>
        Start(
            RetryDelay,
            () =>
            {
                if (!PlayerNetController.Instance.IsKeptOut)
                    step();
            }
        );

    public void Stop() => routine?.Stop();
}
