namespace Velmora.Client;

/// <summary>Keeps the fight's event stream open: it replaces one that ends, or does not open in time.</summary>
sealed class SubscriptionManager(MultiplayerGameController controller)
{
    const float TimeoutSeconds = 4;
    const float RetrySeconds = 1;

    readonly Alarm reopening = new(controller);
    Action? onSubscribedAction;

    /// <summary>None before the first subscription.</summary>
    public EventStream? Stream { get; private set; }

    /// <summary>Opens a new stream in place of any other, and calls back once it is open.</summary>
    public void Subscribe(Action? callback)
    {
        onSubscribedAction ??= callback;
        Stream?.Close();
        Stream = new(FightRoutes.Events, OnSubscribed, controller.gameClient.OnEvent, OnEnded);
        reopening.Set(TimeoutSeconds, Reopen);
    }

    /// <summary>Whatever was pushed in between is lost, so a check follows.</summary>
    public void Reopen() => Subscribe(controller.CheckStatus);

    public void Exit() => Stream?.Close();

    void OnSubscribed()
    {
        Log.Info("[SubscriptionManager] OnSubscribed");
        reopening.Stop();
        (var callback, onSubscribedAction) = (onSubscribedAction, null);
        callback?.Invoke();
    }

    void OnEnded(NetworkFailure failure)
    {
        Log.Warning($"[SubscriptionManager] onSubscriptionError: {failure}");
        reopening.Set(RetrySeconds, Reopen);
        // A search begins with the stream, so no other request may find out that the login has lapsed.
        if (failure.Kind == FailureKind.AccessDenied)
            PlayerNetController.Instance.Login();
    }
}
