namespace Velmora.Client;

/// <summary>
/// Keeps the fight's event stream open: it replaces one that ends, does not open in time, or has gone quiet. Failures
/// back off, and a stream that has held for a while starts the count anew.
/// </summary>
sealed class SubscriptionManager(MultiplayerGameController controller)
{
    const float TimeoutSeconds = 4;

    /// <summary>The server keeps a stream alive every 15 s, so after this long without a byte the line has died unseen.</summary>
    const double SilentSeconds = 40;

    /// <summary>A stream that has lasted this long has worked, even if it ends later.</summary>
    const double SteadySeconds = 30;

    readonly Alarm reopening = new(controller);
    readonly Backoff backoff = new();
    Action? onSubscribedAction;
    bool isPausing;
    double openedAt;
    double heardAt;
    long heardBytes;

    /// <summary>None before the first subscription.</summary>
    public EventStream? Stream { get; private set; }

    /// <summary>Streams have failed often enough in a row that the player is to see it, and none is open now.</summary>
    public bool IsTroubled => backoff.MustTell && Stream is not { IsOpen: true };

    /// <summary>Opens a new stream in place of any other, and calls back once it is open.</summary>
    public void Subscribe(Action? callback)
    {
        Log.Info($"[SubscriptionManager] Subscribe {(Stream is { IsOpen: true } ? "Open" : "Closed")}");
        onSubscribedAction ??= callback;
        isPausing = false;
        Stream?.Close();
        Stream = new(FightRoutes.Events, OnSubscribed, controller.gameClient.OnEvent, OnEnded);
        reopening.Set(
            TimeoutSeconds,
            () =>
            {
                Log.Info("[SubscriptionManager] OnTimeout Connecting");
                Retry("it did not open in time");
            }
        );
    }

    /// <summary>Whatever was pushed in between is lost, so a check follows.</summary>
    public void Reopen() => Subscribe(controller.CheckStatus);

    /// <summary>
    /// Another request of the fight was answered: the server is back, so a stream that sits out a pause after failures
    /// opens now rather than when its pause is over.
    /// </summary>
    public void HearServer()
    {
        if (!isPausing)
            return;
        Log.Info("[SubscriptionManager] The server answers again");
        backoff.Succeed();
        Reopen();
    }

    public void Exit()
    {
        Log.Info("[SubscriptionManager] Unsubscribe");
        reopening.Stop();
        isPausing = false;
        Stream?.Close();
    }

    /// <summary>Each frame: any byte, the server's keep-alive included, shows that the line still works.</summary>
    public void Update()
    {
        if (Stream is not { IsOpen: true } stream)
            return;
        double now = Clock.RealTime;
        if (now - openedAt > SteadySeconds)
            backoff.Succeed();
        if (stream.BytesHeard != heardBytes)
        {
            (heardBytes, heardAt) = (stream.BytesHeard, now);
            return;
        }
        if (now - heardAt <= SilentSeconds)
            return;
        Log.Warning($"[SubscriptionManager] Nothing heard for {now - heardAt:0} s, opening a new stream");
        Reopen();
    }

    void OnSubscribed()
    {
        Log.Info($"[SubscriptionManager] onSubscribed {FightRoutes.Events.Path}");
        Log.Info("[SubscriptionManager] OnSubscribed");
        reopening.Stop();
        (openedAt, heardAt, heardBytes) = (Clock.RealTime, Clock.RealTime, 0);
        (var callback, onSubscribedAction) = (onSubscribedAction, null);
        callback?.Invoke();
    }

    void OnEnded(NetworkFailure failure)
    {
        if (failure is { Kind: FailureKind.RequestFailed, Message: EventStream.ClosedByServer })
            Log.Info($"[SubscriptionManager] onUnsubscribed {FightRoutes.Events.Path}   ");
        Retry(failure.ToString());
        // Maintenance, as the stream's refusal tells it: its screen ends the search, as that of any other reply does.
        if (failure.Info is { } maintenance)
            Log.Guard(maintenance, PlayerNetController.Instance.onServerInfo);
        // A search begins with the stream, so no other request may find out that the login has lapsed.
        if (failure.Kind == FailureKind.AccessDenied)
            PlayerNetController.Instance.Login();
    }

    void Retry(string reason)
    {
        Stream?.Close();
        float pause = backoff.Fail();
        Log.Warning($"[SubscriptionManager] onSubscriptionError: {reason}; again in {pause} s");
        reopening.Set(pause, Reopen);
        isPausing = true;
    }
}
