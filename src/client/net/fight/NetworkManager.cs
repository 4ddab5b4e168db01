namespace Velmora.Client;

/// <summary>
/// Runs one fight request at a time, with retries. Whatever is still in flight when an operation ends is given up, so
/// every reply that is heard belongs to the current one. Failures back off across operations, until any reply is heard.
/// </summary>
sealed class NetworkManager
{
    /// <summary>Their pauses add up to 15 s, so that a turn can still be sent again after the check that follows.</summary>
    const int MaxRetries = 4;

    /// <summary>Real seconds after which the player is shown that the game waits for the server.</summary>
    const float SlowSeconds = 2;

    readonly MultiplayerGameController controller;
    readonly NetworkClient carrier;

    /// <summary>The guard of an attempt, or the pause before the next.</summary>
    readonly Alarm alarm;
    readonly Backoff backoff = new();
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

    /// <summary>Requests have failed often enough in a row that the player is to see it.</summary>
    public bool IsTroubled => backoff.MustTell;

    /// <summary>Seconds that the next request waits after the last failure; none once a reply has been heard.</summary>
    public float Pause { get; private set; }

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
        Log.Warning($"[NetworkManagerMP] Run: {operation.Request}");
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

    /// <param name="isOk">It was answered, as opposed to given up.</param>
    public void End(bool isOk = true)
    {
        if (current is not null)
            Log.Warning($"[NetworkManagerMP] ReportOperationDone: {current.Request} {isOk}");
        current = null;
        alarm.Stop();
        carrier.AbandonPending();
    }

    void Attempt(FightOperation operation)
    {
        var success = operation.ConfirmedBy is null ? Ending(operation.Success) : Hearing(operation.Success);
        carrier.Send(operation.Request, success, Ending(operation.Refusal));
        // A request that the server asked to wait is guarded from when it goes out.
        alarm.Set(
            operation.GuardSeconds + (float)carrier.SecondsAtTheGate,
            () =>
            {
                Log.Warning($"[NetworkManagerMP] TIMEOUT  {Clock.RealTime - startTime:0.#}s {operation.Request}");
                Pause = backoff.Fail();
                GiveUp("TIMEOUT");
            }
        );
    }

    ReplyReader Ending(ReplyReader reader) => reply => (Action)(() => End()) + Heard + reader(reply);

    ReplyReader Hearing(ReplyReader reader) => reply => (Action)Heard + reader(reply);

    void Heard()
    {
        backoff.Succeed();
        Pause = 0;
        controller.subscriptionManager?.HearServer();
    }

    void OnFailure(NetworkFailure failure)
    {
        // Maintenance has ended a battle before the failure gets here.
        if (current is not { } operation)
            return;
        Log.Warning($"[NetworkManagerMP] {failure.Callback}: {DetailOf(failure, operation)}");
        // Nothing can be asked until it is over, and the boot then takes up any fight anew.
        if (failure.Kind == FailureKind.Maintenance)
        {
            controller.Exit(returnToMenu: false);
            return;
        }
        Pause = backoff.Fail();
        if (operation.CanRetry && failure is { IsFatal: false, IsSilent: false } && retries++ < MaxRetries)
        {
            Log.Warning($"[NetworkManagerMP] retrying {operation.Request} #{retries}");
            alarm.Set(Pause, () => Attempt(operation));
            return;
        }
        ReportError(failure.Title, failure.Message);
        GiveUp(failure.Title);
    }

    static string DetailOf(NetworkFailure failure, FightOperation operation) =>
        failure.Kind switch
        {
            FailureKind.Maintenance => $"{failure.Info?.MaintenanceTimer}",
            FailureKind.AccessDenied => "",
            FailureKind.ServerError => $"{failure.Status}",
            FailureKind.UnexpectedResponse => $"{operation.Request} {failure.Status}",
            _ => $"{operation.Request} {failure.Message}",
        };

    void GiveUp(string reason)
    {
        Log.Warning($"[NetworkManagerMP] op failed {current?.Request}: {reason}");
        End(isOk: false);
        controller.OnRequestFailed();
    }
}
