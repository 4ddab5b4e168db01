namespace Velmora.Client;

/// <summary>
/// Runs the operations that the player waits for, one at a time. It repeats those that may be repeated, recovers the
/// lost reply of those that may not, and reloads the inventory after whatever still fails.
/// </summary>
sealed class NetSyncController
{
    // In seconds. Ages count real time; the waits count game time.
    const float RetryingTime = 60;
    const float RecoveringTime = 30;
    const float ManualTimeout = 30;
    const float EagerTime = 5;
    const float EagerDelay = 0.1f;
    const float PatientDelay = 1;

    const int LongestMessage = 50;

    NetworkOperation? current;
    double startTime;
    bool isRecovering;
    bool isEnding;

    /// <summary>The current operation's time-out while a request is out, or else its next try.</summary>
    readonly Alarm timer = new(() => MetaController.Instance);

    public NetSyncController() => netClient = NetworkController.CreateNetworkClient(OnFailure);

    /// <summary>Carries the requests of every operation.</summary>
    public NetworkClient netClient { get; }

    public bool IsOpRunning => current is not null;

    /// <summary>How many operations have begun: a background reply from before the latest may be out of date.</summary>
    public int OperationsBegun { get; private set; }

    static MetaController Hub => MetaController.Instance;

    double Age => Clock.RealTime - startTime;

    /// <summary>While another operation is under way this one fails at once, unless that one has had its time.</summary>
    public void Run(NetworkOperation operation)
    {
        Log.Info($"Run: {operation.Name}");
        Hub.invLoader.NoteUserAction();
        if (current is not null)
        {
            Log.Warning($"Previous op is not finished: {current.Name}");
            if (Age < RetryingTime || isEnding)
            {
                Log.Guard(operation.OnError);
                return;
            }
            Hub.LoadInventory();
            End(current.OnError);
        }
        OperationsBegun++;
        (current, startTime, isRecovering) = (operation, Clock.RealTime, false);
        Try(operation.Send);
    }

    /// <summary>The server holds no reply to the current operation, so it never got the request.</summary>
    public void Resend()
    {
        if (current is not null)
            Try(current.Send);
    }

    public void ReportOperationDone()
    {
        if (current is null || isEnding)
        {
            Log.Warning("ReportOperationDone: no operation is running");
            return;
        }
        Log.Info($"Op done: {current.Name}");
        End(current.OnSuccess);
    }

    /// <param name="silent">Shows no popup.</param>
    public void ReportOperationFailed(string title, string message, bool silent)
    {
        if (current is not { } failed || isEnding)
        {
            Log.Warning("ReportOperationFailed: no operation is running");
            return;
        }
        Log.Info($"Op failed: {failed}, {title}: {message}");
        // Asked for first, so that the error action can wait for the inventory that tells what became of the operation.
        Hub.LoadInventory();
        End(failed.OnError);
        message = message[..Math.Min(message.Length, LongestMessage)];
        AnalyticsController.LogEvent(
            "error_net",
            ("error", title),
            ("message", message),
            ("op", failed.Name),
            ("hasConnection", $"{PingController.Instance.HasConnection}")
        );
        if (!silent && !failed.OnErrorLogOnly && !TutorialControllerMenu.IsTutorialStarted)
            UIScreensContainer.Instance.popupError.ShowDefaultWithMessage($"{title}: {message}");
    }

    void OnFailure(NetworkFailure failure)
    {
        if (current is not { } operation)
            return;
        bool mayGoOn = !failure.IsFatal && failure.Kind != FailureKind.Maintenance;
        if (mayGoOn && operation.IsRetriable && Age <= RetryingTime)
            TryLater(operation.Send);
        else if (mayGoOn && operation.FetchStoredReply is { } fetch && (!isRecovering || Age <= RecoveringTime))
            Recover(fetch);
        else
            ReportOperationFailed(failure.Title, failure.Message, failure.IsSilent);
    }

    void Recover(Action fetchStoredReply)
    {
        if (isRecovering)
        {
            TryLater(fetchStoredReply);
            return;
        }
        isRecovering = true;
        Try(fetchStoredReply);
    }

    void TryLater(Action send) => timer.Set(Age < EagerTime ? EagerDelay : PatientDelay, () => Try(send));

    void Try(Action send)
    {
        if (current!.IsInventory && PlayerNetController.Instance.isInMaintenance)
        {
            OnFailure(new(FailureKind.Maintenance));
            return;
        }
        timer.Set(ManualTimeout, () => ReportOperationFailed("Manual timeout", "", silent: true));
        send();
    }

    // The action runs while its operation is still the current one, so a Run from within it is turned away.
    void End(Action? action)
    {
        timer.Stop();
        netClient.AbandonPending();
        isEnding = true;
        Log.Guard(action);
        (current, isEnding) = (null, false);
    }
}
