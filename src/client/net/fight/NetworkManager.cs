namespace Velmora.Client;

/// <summary>
/// Runs one fight request at a time, with retries. Whatever is still in flight when an operation ends is given up, so
/// every reply that is heard belongs to the current one.
/// </summary>
sealed class NetworkManager
{
    const int MaxRetries = 10;
    const float RetrySeconds = 0.5f;

    /// <summary>Real seconds after which the player is shown that the game waits for the server.</summary>
    const float SlowSeconds = 2;

    readonly MultiplayerGameController controller;
    readonly NetworkClient carrier;

    /// <summary>The guard of an attempt, or the pause before the next.</summary>
    readonly Alarm alarm;
    FightOperation? current;
    double startTime;
    int retries;

    public NetworkManager(MultiplayerGameController controller) =>
        (this.controller, carrier, alarm) = (
            controller,
            NetworkController.CreateNetworkClient(OnFailure),
            new(controller)
        );

    public bool isRunningOperation => current is not null;

    public bool IsSlow => isRunningOperation && Clock.RealTime - startTime > SlowSeconds;

    public static void ReportError(string error, string message) =>
        AnalyticsController.LogEvent(
            "mp_error_net",
            ("error", error),
            ("message", message),
            ("hasConnection", $"{PingController.Instance.HasConnection}")
        );

    /// <summary>While another runs it is dropped, not queued: the next status tells what still needs doing.</summary>
    public void Run(FightOperation operation)
    {
        if (current is not null)
        {
            Log.Warning($"[NetworkManagerMP] Previous op is not finished: {current.Request}");
            return;
        }
        (current, startTime, retries) = (operation, Clock.RealTime, 0);
        Attempt(operation);
    }

    /// <summary>Ends the operation, if this is the event that it waits for.</summary>
    public void Confirm(string eventName)
    {
        if (current?.ConfirmedBy == eventName)
            End();
    }

    public void End()
    {
        current = null;
        alarm.Stop();
        carrier.AbandonPending();
    }

    void Attempt(FightOperation operation)
    {
        var success = operation.ConfirmedBy is null ? Ending(operation.Success) : operation.Success;
        carrier.Send(operation.Request, success, Ending(operation.Refusal));
        alarm.Set(operation.GuardSeconds, () => GiveUp("TIMEOUT"));
    }

    ReplyReader Ending(ReplyReader reader) => reply => End + reader(reply);

    void OnFailure(NetworkFailure failure)
    {
        // Maintenance has ended the fight before the failure gets here.
        if (current is not { } operation)
            return;
        if (operation.CanRetry && failure is { IsFatal: false, IsSilent: false } && retries++ < MaxRetries)
        {
            alarm.Set(RetrySeconds, () => Attempt(operation));
            return;
        }
        ReportError(failure.Title, failure.Message);
        GiveUp(failure.Title);
    }

    void GiveUp(string reason)
    {
        Log.Warning($"[NetworkManagerMP] op failed {current?.Request}: {reason}");
        End();
        controller.OnRequestFailed();
    }
}
