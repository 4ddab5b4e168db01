namespace Velmora.Client;

/// <summary>
/// Runs the operations that the player waits for, one at a time. It repeats those that may be repeated, recovers the
/// lost reply of those that may not, and reloads the inventory after whatever still fails. An operation that meets a
/// lapsed login, as after a server restart, waits for the new login and then tries again, once.
/// </summary>
sealed class NetSyncController
{
    // In seconds. Ages count real time; the waits count game time.
    const float RetryingTime = 60;
    const float RecoveringTime = 30;
    const float ManualTimeout = 30;
    const float FirstDelay = 0.1f;
    const float LongestDelay = 5;

    const int LongestMessage = 50;

    const string Tag = "[NetSyncController] ";

    NetworkOperation? current;
    double startTime;

    /// <summary>When the current operation's latest request left.</summary>
    double sentAt;
    bool isRecovering;
    bool isEnding;

    /// <summary>To be tried again once the player is logged in again; meanwhile the login may run.</summary>
    NetworkOperation? awaitingLogin;
    bool hasLoggedIn;
    bool wasRecovering;

    /// <summary>The last to have waited for a login: denied again after it, it fails.</summary>
    NetworkOperation? awaitedLogin;

    /// <summary>A stored reply that was fetched only after a new login. Not found, it may have been forgotten.</summary>
    bool isAfterLogin;

    /// <summary>The current operation's time-out while a request is out, or else its next try.</summary>
    readonly Alarm timer = new(() => MetaController.Instance);

    /// <summary>Gives up on the new login that an operation is waiting for.</summary>
    readonly Alarm loginTimer = new(() => MetaController.Instance);

    readonly Backoff retries = new(FirstDelay, LongestDelay);

    /// <summary>By server: the recoveries of operations whose outcome was unknown when another server took the address.</summary>
    readonly Dictionary<string, List<Action>> leftBehind = [];

    public NetSyncController()
    {
        netClient = NetworkController.CreateNetworkClient(OnFailure);
        PlayerNetController.OnPlayerAuthed += OnLoggedIn;
    }

    /// <summary>Carries the requests of every operation.</summary>
    public NetworkClient netClient { get; }

    /// <summary>Also while an operation waits for a new login, so that nothing else acts before its outcome is known.</summary>
    public bool IsOpRunning => current is not null || awaitingLogin is not null;

    /// <summary>How many operations have begun: a background reply from before the latest may be out of date.</summary>
    public int OperationsBegun { get; private set; }

    static MetaController Hub => MetaController.Instance;

    double Age => Clock.RealTime - startTime;

    /// <summary>While another operation is under way this one fails at once, unless that one has had its time.</summary>
    public void Run(NetworkOperation operation)
    {
        Log.Info($"{Tag}Run: {operation.Name}");
        Hub.invLoader.NoteUserAction();
        if (awaitingLogin is { } waiting && operation.IsInventory)
        {
            Log.Warning($"{Tag}Waiting for a login to recover: {waiting.Name}");
            Log.Guard(operation.OnError);
            return;
        }
        if (current is not null)
        {
            Log.Warning($"{Tag}Previous op is not finished: {current.Name}");
            if (Age < RetryingTime || isEnding)
            {
                Log.Guard(operation.OnError);
                return;
            }
            Log.Warning($"{Tag}Time passed =  {Age:0.#} Canceling...");
            Hub.LoadInventory();
            End(current.OnError);
        }
        OperationsBegun++;
        (current, startTime, isRecovering, isAfterLogin) = (operation, Clock.RealTime, false, false);
        retries.Succeed();
        Try(operation.Send);
    }

    /// <summary>
    /// The server holds no reply to the current operation, so it never got the request. Unless that was asked after a
    /// new login: a server that has restarted may have done it and forgotten, so the operation fails rather than risk
    /// acting twice, and the inventory that the failure reloads tells what became of it.
    /// </summary>
    public void Resend()
    {
        if (current is null)
            return;
        if (isAfterLogin)
            ReportOperationFailed("Request failed", "Unconfirmed", silent: false);
        else
            Try(current.Send);
    }

    public void ReportOperationDone()
    {
        if (current is null || isEnding)
        {
            Log.Warning($"{Tag}ReportOperationDone: no operation is running");
            return;
        }
        Log.Info($"{Tag}Op done: {current.Name}");
        End(current.OnSuccess);
    }

    /// <param name="silent">Shows no popup.</param>
    public void ReportOperationFailed(string title, string message, bool silent)
    {
        if (current is not { } failed || isEnding)
        {
            Log.Warning($"{Tag}ReportOperationFailed: no operation is running");
            return;
        }
        Log.Info($"{Tag}Op failed: {failed}, {title}: {message}");
        // Asked for first, so that the error action can wait for the inventory that tells what became of the operation.
        Hub.LoadInventory();
        End(failed.OnError);
        Tell(failed, title, message, silent);
    }

    /// <summary>
    /// Another server answers at the address: the operation under way, or waiting for a login, fails and is never sent
    /// there, since that server would carry it out on another account. One that may still act on the server left, as a
    /// request that is late on its way, is recovered when the client is back on that server.
    /// </summary>
    public void Abandon(string leftServer)
    {
        loginTimer.Stop();
        // Even one whose latest try was refused: the network may have sent an earlier copy that is still on its way.
        if ((awaitingLogin ?? (isEnding ? null : current))?.RecoverLater is { } recover)
            LeaveBehind(leftServer, recover);
        if (awaitingLogin is { } waiting)
        {
            awaitingLogin = null;
            Log.Info($"{Tag}Op failed: {waiting}, another server");
            Log.Guard(waiting.OnError);
            Tell(waiting, "Request failed", "Another server", silent: false);
        }
        if (current is not null && !isEnding)
            ReportOperationFailed("Request failed", "Another server", silent: false);
    }

    /// <summary>Keeps a recovery until the next login to its server, and runs it then, once nothing else runs.</summary>
    void LeaveBehind(string server, Action recover)
    {
        if (server == "")
            return;
        Log.Info($"{Tag}Recovering an operation when back on its server");
        if (!leftBehind.TryGetValue(server, out var waiting))
            leftBehind[server] = waiting = [];
        waiting.Add(recover);
    }

    IEnumerator<Wait> RecoverLeftBehind(string server)
    {
        while (leftBehind.ContainsKey(server))
        {
            yield return Wait.Until(() => !IsOpRunning);
            // Another server may have taken the address meanwhile, or the recoveries of another login to this one run
            // meanwhile, and have taken what was waiting.
            if (
                PlayerNetController.Instance.ServerId != server
                || !PlayerNetController.Instance.playerAuth.isAuthorized
                || !leftBehind.TryGetValue(server, out var waiting)
                || waiting.Count == 0
            )
                yield break;
            var recover = waiting[0];
            waiting.RemoveAt(0);
            if (waiting.Count == 0)
                leftBehind.Remove(server);
            Log.Guard(recover);
        }
    }

    static void Tell(NetworkOperation failed, string title, string message, bool silent)
    {
        message = message[..Math.Min(message.Length, LongestMessage)];
        AnalyticsController.LogEvent(
            "error_net",
            ("error", title),
            ("message", message),
            ("op", failed.Name),
            ("hasConnection", $"{PingController.Instance.HasConnection}")
        );
        if (TutorialControllerMenu.IsTutorialStarted)
            return;
        // Nothing was stored, and the server said so: the player reads why in their own language, even of a step that
        // is tried again by itself, since it will not work until the server can save again.
        if (message == PlayerRefusal.CannotStoreMessage)
        {
            // The player would not see it beneath the loading screen, where the way in waits for it.
            LoadingScreenController.Instance.StartHiding();
            UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.CannotStore);
        }
        else if (!silent && !failed.OnErrorLogOnly)
            UIScreensContainer.Instance.popupError.ShowFailure(title, message);
    }

    void OnFailure(NetworkFailure failure)
    {
        if (current is not { } operation)
        {
            Log.Warning($"{Tag}HandleRequestError: OP IS NULL");
            return;
        }
        Log.Warning($"{Tag}handling request error for {operation}: {failure}");
        if (failure.Info is { } info)
            Log.Info($"{Tag}onMaintenanceError: {info.MaintenanceTimer}");
        bool mayGoOn = !failure.IsFatal && failure.Kind != FailureKind.Maintenance;
        if (mayGoOn && operation.IsRetriable && Age <= RetryingTime)
        {
            Log.Warning($"{Tag}Retrying {operation.Name}");
            TryLater(operation.Send);
        }
        else if (mayGoOn && operation.FetchStoredReply is { } fetch && (!isRecovering || Age <= RecoveringTime))
            Recover(fetch);
        // The server turned the request away untouched and said when to come back, so even one that may not be repeated
        // is sent again: it waits at the gate meanwhile, where the player reads when it goes.
        else if (failure.IsPushedBack && !isRecovering && Age <= RetryingTime)
        {
            Log.Warning($"{Tag}Sending {operation.Name} again once the server serves");
            TryLater(operation.Send);
        }
        else if (failure.Kind == FailureKind.AccessDenied && operation != awaitedLogin)
            AwaitLogin(operation);
        else
            ReportOperationFailed(failure.Title, failure.Message, failure.IsSilent && operation != awaitedLogin);
    }

    // The login that the denial has begun goes through this runner too, so the operation steps aside for it. A denied
    // request was not carried out, and a denied fetch is asked again, so that trying again acts at most once.
    void AwaitLogin(NetworkOperation operation)
    {
        awaitedLogin = operation;
        Log.Warning($"{Tag}Recovering {operation.Name} after the next login");
        timer.Stop();
        netClient.AbandonPending();
        (awaitingLogin, current, hasLoggedIn, wasRecovering) = (operation, null, false, isRecovering);
        loginTimer.Set(RetryingTime, GiveUpOnLogin);
    }

    void OnLoggedIn()
    {
        if (leftBehind.ContainsKey(PlayerNetController.Instance.ServerId))
            Hub.Run(RecoverLeftBehind(PlayerNetController.Instance.ServerId));
        if (awaitingLogin is null)
            return;
        hasLoggedIn = true;
        ResumeAfterLogin();
    }

    void ResumeAfterLogin()
    {
        if (awaitingLogin is not { } operation || !hasLoggedIn || current is not null)
            return;
        loginTimer.Stop();
        (current, awaitingLogin, startTime) = (operation, null, Clock.RealTime);
        (isRecovering, isAfterLogin) = (wasRecovering, wasRecovering);
        retries.Succeed();
        if (isRecovering)
        {
            Try(operation.FetchStoredReply!);
        }
        else
        {
            Try(operation.Send);
        }
    }

    void GiveUpOnLogin()
    {
        if (awaitingLogin is not { } operation)
            return;
        // The login may still be trying, as the current operation, and goes on.
        awaitingLogin = null;
        Log.Info($"{Tag}Op failed: {operation}, no login");
        Hub.LoadInventory();
        Log.Guard(operation.OnError);
        Tell(operation, "Access Denied", "", silent: false);
    }

    void Recover(Action fetchStoredReply)
    {
        if (isRecovering)
        {
            TryLater(fetchStoredReply);
            return;
        }
        isRecovering = true;
        string id = current?.RequestId is { } requestId ? $"{requestId()} " : "";
        Log.Warning($"{Tag}RunGetLastResponse {id}{current}");
        Try(fetchStoredReply);
    }

    void TryLater(Action send) => timer.Set(retries.Fail(), () => Try(send));

    void Try(Action send)
    {
        if (current!.IsInventory && PlayerNetController.Instance.isInMaintenance)
        {
            Log.Warning($"{Tag}{current} maintenance canceled ");
            OnFailure(new(FailureKind.Maintenance));
            return;
        }
        Log.Info($"{Tag}DoOperation {current}");
        sentAt = Clock.RealTime;
        timer.Set(ManualTimeout, TimedOut);
        send();
        // A request that the server asked to wait goes out later, and its time starts then.
        if (netClient.SecondsAtTheGate is var held and > 0)
            timer.Set(ManualTimeout + (float)held, TimedOut);
    }

    // The carrier ends every request well before this, so an operation that gets here has met a fault of the client.
    // Unless its request was sent later than the try, as a sign-in's after the account's own step, and waited at the
    // gate: the limit then counts from when it leaves.
    void TimedOut()
    {
        if (netClient.SecondsAtTheGate is var held and > 0)
        {
            Log.Info($"{Tag}{current} waits {held:0.#} s more at the gate, as the server asked");
            timer.Set(ManualTimeout + (float)held, TimedOut);
            return;
        }
        if (netClient.LatestLeftAt is { } leftAt && leftAt > sentAt)
        {
            sentAt = leftAt;
            timer.Set((float)Math.Max(0, leftAt + ManualTimeout - Clock.RealTime), TimedOut);
            return;
        }
        Log.Error($"{Tag}MANUAL TIMEOUT  {Clock.RealTime - sentAt:0.#}s {current}");
        ReportOperationFailed("Manual timeout", "", silent: true);
    }

    // The action runs while its operation is still the current one, so a Run from within it is turned away.
    void End(Action? action)
    {
        timer.Stop();
        netClient.AbandonPending();
        isEnding = true;
        Log.Guard(action);
        (current, isEnding) = (null, false);
        ResumeAfterLogin();
    }
}
