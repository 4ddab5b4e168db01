namespace Velmora.Client;

/// <summary>
/// An <see cref="Alarm"/> of the way in, on the meta hub, which outlasts every screen and battle. Its retries back off
/// until the step that it retries reports that it worked.
/// </summary>
sealed class AccountTimer
{
    readonly Alarm alarm = new(() => MetaController.Instance);
    readonly Backoff backoff = new();

    public bool IsPending => alarm.IsPending;

    /// <summary>Whether the step has failed often enough in a row that the player must hear of it.</summary>
    public bool MustTell => backoff.MustTell;

    public void Start(float seconds, Action then) => alarm.Set(seconds, then);

    /// <summary>Tries a step of the way in again, later each time. Not while it is barred: once it is clear, it begins anew.</summary>
    public void Retry(Action step) =>
        Start(
            backoff.Fail(),
            () =>
            {
                if (!PlayerNetController.Instance.IsKeptOut)
                    step();
            }
        );

    /// <summary>The step worked: its next failure is retried soon again.</summary>
    public void Succeeded() => backoff.Succeed();

    public void Stop() => alarm.Stop();
}
