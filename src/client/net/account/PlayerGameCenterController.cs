namespace Velmora.Client;

/// <summary>Logs in through the sign-in service, and links the account to the identity there or unlinks it.</summary>
sealed class PlayerGameCenterController(PlayerNetController account)
{
    readonly AccountTimer retryTimer = new();

    /// <summary>The sign-in login that has had no answer yet.</summary>
    Attempt? attempt;

    public bool isBinded => account.player is { IsGoogleBinded: true };

    public bool wasGameCenterBindedOnce =>
        MetaController.Instance.inventory.CheckOneTimeReward(OneTimeReward.GooglePlayBind);

    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    public void LoginWithGamecenter(Action? onSuccess, Action? onFailed) => Login(new(onSuccess, onFailed));

    /// <summary>Links this account, unless the identity already has one: then the player is asked whether to switch to it.</summary>
    public void TryLoginAndBind(Action? onSuccess, Action? onError)
    {
        Log.Info("[PlayerGC] TryLoginAndBind");
        Login(new(onSuccess, onError, IsLink: true));
        AnalyticsController.LogEvent("gc_bind");
    }

    public void BindAccount(Action? onSuccess, Action? onError)
    {
        Log.Info("[PlayerGC] BindAccount");
        ChangeLink(
            "GoogleBindAccountByAuthCode",
            account.playerClient.GoogleBindAccountByAuthCode,
            "onGoogleAccountBinded",
            onSuccess,
            onError
        );
    }

    public void UnbindAccount(Action? onSuccess, Action? onError)
    {
        Log.Info("[PlayerGC] UnbindAccount");
        AnalyticsController.LogEvent("gc_unbind");
        ChangeLink(
            "GoogleUnbindAccount",
            account.playerClient.GoogleUnbindAccountByAuthCode,
            "onGoogleAccountUnbinded",
            onSuccess,
            onError
        );
    }

    /// <summary>
    /// Hears of every refusal. Only a failure of the service behind the server, or a server that cannot save now, is
    /// worth another try: the retry that the failure began goes on.
    /// </summary>
    public void OnError(PlayerError error, string message)
    {
        if (message == PlayerRefusal.CannotStoreMessage)
        {
            // It does answer, and the player has read why it cannot go on.
            PingController.Instance.ReportStuck(this, null);
            return;
        }
        if (error == PlayerError.QuickSDKServiceFailed || EndAttempt() is not { } refused)
            return;
        Settle();

        if (refused.IsLink && error is PlayerError.GooglePlay or PlayerError.AppleGameCenter or PlayerError.QuickSDK)
        {
            Log.Warning("[PlayerAuth] GCTryLinkLogin failed, linking current account");
            BindAccount(refused.OnSuccess, refused.OnFailed);
        }
        // Before the login it is for the login controller to go on.
        else if (account.playerAuth.isAuthorized)
        {
            refused.OnFailed?.Invoke();
            // The refusal is log-only, so without this the player would hear nothing of a link that came to nothing.
            if (refused.IsLink)
                TellFailed();
        }
    }

    /// <summary>Spends the code that the service holds, or else one that it is asked for.</summary>
    static void WithCode(Action<string> use, Action onNone)
    {
        var service = GameCenterController.Instance;
        UseHeld(() =>
        {
            Log.Info("[PlayerGC] DoGCAuth");
            service.PrepareVerificationData(_ => UseHeld(onNone));
        });

        void UseHeld(Action otherwise)
        {
            if (service.IsAuthVerificationDataReady())
                use(service.GetGoogleAuthToken());
            else
                otherwise();
        }
    }

    Attempt? EndAttempt()
    {
        retryTimer.Stop();
        (var ended, attempt) = (attempt, null);
        return ended;
    }

    void Login(Attempt login)
    {
        Log.Info("[PlayerGC] LoginWithGamecenter");
        EndAttempt();
        RunWithCodes(
            send =>
            {
                attempt = login;
                return new(
                    "GoogleAuthorizeAccountByAuthCode",
                    send,
                    isRetriable: true,
                    login.OnSuccess,
                    () => OnLoginFailed(login),
                    onErrorLogOnly: true
                );
            },
            code => account.playerClient.GoogleAuthorizeAccountByAuthCode(code, OnAuthorized),
            login.OnFailed
        );
    }

    /// <summary>
    /// A link is the player's to try again, so its failure is said at once and ends it. The way in is tried again, later
    /// each time, and when that goes on the player is told that the server is not answering, with a retry at hand.
    /// </summary>
    void OnLoginFailed(Attempt login)
    {
        // A refusal reaches OnError right after this, which stops the timer and takes the attempt on from there.
        if (login.IsLink)
        {
            retryTimer.Start(0, () => GiveUp(login));
            return;
        }

        retryTimer.Retry(() => Login(login));
        if (retryTimer.MustTell)
            PingController.Instance.ReportStuck(this, account.IsKeptOut ? null : () => RetryNow(login));
    }

    void GiveUp(Attempt link)
    {
        EndAttempt();
        link.OnFailed?.Invoke();
        TellFailed();
    }

    void RetryNow(Attempt login)
    {
        retryTimer.Succeeded();
        Login(login);
    }

    /// <summary>The sign-in login has had its answer, whatever it said, or is no longer waited for.</summary>
    void Settle()
    {
        retryTimer.Succeeded();
        PingController.Instance.ReportStuck(this, null);
    }

    void OnAuthorized(PlayerInfo record)
    {
        Settle();
        bool isLinking = EndAttempt() is { IsLink: true } && account.player is not null;
        if (isLinking)
            Log.Warning("isTryingLoginBeforeBind");
        if (!isLinking || record.PlayerId == record.PublicId)
        {
            account.playerAuth.OnAccountAuthorized(record);
            return;
        }

        // The identity belongs to another account, to which the player must first agree.
        Runner.ReportOperationDone();
        UIScreensContainer.Instance.popupGCLogin.Show(record.DisplayName);
    }

    void ChangeLink(
        string name,
        Action<string, Action<PlayerInfo>> request,
        string reply,
        Action? onSuccess,
        Action? onError
    )
    {
        EndAttempt();
        RunWithCodes(
            send => new(name, send, isRetriable: true, onSuccess, onError),
            code =>
                request(
                    code,
                    record =>
                    {
                        Log.Info($"[PlayerGC] {reply} {record.IsGoogleBinded}");
                        account.FinishWith(record);
                    }
                ),
            onError
        );
    }

    /// <summary>Runs an operation once the service has given a code. A code is good for one send, so each retry gets another.</summary>
    void RunWithCodes(Func<Action, NetworkOperation> operation, Action<string> send, Action? onNoCode)
    {
        string? unspent = null;
        WithCode(
            code =>
            {
                unspent = code;
                Runner.Run(operation(Send));
            },
            () => ReportNoCode(onNoCode)
        );

        void Send()
        {
            if (Interlocked.Exchange(ref unspent, null) is { } code)
                send(code);
            else
                WithCode(send, () => Runner.ReportOperationFailed("Sign-in", "No code", silent: false));
        }
    }

    void ReportNoCode(Action? onNoCode)
    {
        // Not an error: the service is outside the game, the way in goes on without it, and a player who asked is told.
        Log.Warning("[PlayerGC] GC login error");
        // The way in goes on without the service, so the server is no longer waited for.
        Settle();
        onNoCode?.Invoke();
        TellFailed();
    }

    /// <summary>Not before the login, nor behind the loading screen, where the way in goes on by itself.</summary>
    void TellFailed()
    {
        if (!account.playerAuth.isAuthorized || UIController.Instance.Screen is UIScreenLoading)
            return;
        UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.GcGoogle);
        AnalyticsController.LogEvent("error_gc");
    }

    /// <param name="IsLink">Logs in only to learn whether the identity is free.</param>
    sealed record Attempt(Action? OnSuccess, Action? OnFailed, bool IsLink = false);
}
