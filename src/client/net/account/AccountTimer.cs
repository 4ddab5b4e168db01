namespace Velmora.Client;

/// <summary>An <see cref="Alarm"/> of the way in, on the meta hub, which outlasts every screen and battle.</summary>
sealed class AccountTimer
{
    const float RetryDelay = 1;

    readonly Alarm alarm = new(() => MetaController.Instance);

    public bool IsPending => alarm.IsPending;

    public void Start(float seconds, Action then) => alarm.Set(seconds, then);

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

    public void Stop() => alarm.Stop();
}
