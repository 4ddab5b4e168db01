namespace Velmora.Client;

/// <summary>Logs the device in: with its stored credential, else through the sign-in service, else to a new account.</summary>
sealed class PlayerAuthController(PlayerNetController account)
{
    /// <summary>The developers' account slots that outlast a logout.</summary>
    static readonly int[] KeptSlots = [1, 2];

    readonly AccountTimer retryTimer = new();

    /// <summary>Credentials that the server has said it does not know, since the last login that worked.</summary>
    readonly HashSet<string> unknown = [];

    bool tryGCLogin = true;

    /// <summary>The credential of the login on its way, so that a refusal knows which one the server does not know.</summary>
    string? loggingInWith;

    /// <summary>The account that the server did not know is replaced by a new one, and the player hears of it.</summary>
    bool isReplacingUnknown;

    /// <summary>The player has heard that the saved logins could not be read, before a new account was made.</summary>
    bool hasToldOfUnreadableLogins;

    /// <summary>Counts the waits for the disk, so that one begun for another server or step never goes on.</summary>
    int diskWait;

    public bool isAuthorized { get; set; }

    public bool IsAboutToRetry => retryTimer.IsPending;

    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    /// <summary>The stored credential, or empty. Never log it.</summary>
    public string GetAuthPlayerId() => StoredLogins.CurrentLogin;

    /// <summary>Stores the login credential; one that it replaces is kept among the retired ones.</summary>
    public void SetPlayerID(string id) => StoredLogins.SetLogin(id);

    public void Auth()
    {
        Log.Info("[PlayerAuth] Auth");
        LoadingScreenController.Instance.SetProgress(Texts.Loading.Authorizing, 40);
        DoAuth();
    }

    void DoAuth()
    {
        Log.Info("[PlayerAuth] DoAuth");
        retryTimer.Stop();
        if (NextCredential() is { } credential)
            Login(credential);
        else if (tryGCLogin)
            account.playerGameCenter.LoginWithGamecenter(onSuccess: null, onFailed: StartAfresh);
        else
            CreateAccount();
    }

    /// <summary>
    /// Hears of every refusal. A login that the server does not know, at the boot or during play, goes on to the other
    /// credentials that the device has held, and only then to a new account. Before the login, a refused sign-in does too.
    /// </summary>
    public void OnError(PlayerError error, string message)
    {
        if (account.IsKeptOut)
            return;
        // The step was just reported stuck, in this very call: a server that cannot save does answer, and the player
        // has read that in its own words instead.
        if (message == PlayerRefusal.CannotStoreMessage)
            PingController.Instance.ReportStuck(this, null);
        if (error == PlayerError.Auth && loggingInWith is { } refused)
        {
            Log.Warning(
                "[PlayerAuth] The server does not know the account, trying the others that this device has held"
            );
            StoredLogins.Retire([refused]);
            unknown.Add(refused);
            (loggingInWith, isAuthorized) = (null, false);
            StartAfresh();
        }
        // A refused sign-in, such as a link that maintenance interrupted, says nothing about the stored credential.
        else if (!isAuthorized && IsSignInRefusal(error))
        {
            Log.Warning("[PlayerAuth] Login error, creating account");
            StartAfresh();
        }
    }

    public void OnAccountAuthorized(PlayerInfo record)
    {
        Log.Info("[PlayerAuth] onAccountAuthorized");
        AuthDone("Login", record);
    }

    /// <summary>Gives this account up and begins again. Unless it is linked or saved in a slot, it is lost.</summary>
    public void Relog() =>
        BehindLoadingScreen(() =>
        {
            DoLogout();
            Auth();
        });

    public void Logout() => BehindLoadingScreen(DoLogout);

    /// <summary>Switches to the account that the sign-in identity is linked to, or failing that returns to this one.</summary>
    public void RelogWithGamecenter() =>
        BehindLoadingScreen(() =>
        {
            AnalyticsController.LogEvent("gc_relog_confirmed");
            tryGCLogin = true;
            account.playerGameCenter.LoginWithGamecenter(onSuccess: null, onFailed: Auth);
        });

    public void DoLogout()
    {
        Log.Info("[PlayerAuth] DoLogout");
        ResetPreferences();
        StoredLogins.ForgetAllBut(KeptSlots.Select(StoredLogins.Slot));
        (isAuthorized, tryGCLogin, account.player) = (false, true, null);
        GameController.Instance.PrepareForAuth();
    }

    public void dev_SavePlayerAuth(int slot)
    {
        if (account.player is not { } player)
            return;
        StoredLogins.Set(StoredLogins.Slot(slot), player.PlayerId);
        PreferenceStore.SetString(SlotNickKey(slot), player.DisplayName);
        PreferenceStore.Save();
    }

    public string dev_GetPlayerNick(int slot) => PreferenceStore.GetString(SlotNickKey(slot));

    /// <summary>Switches to a slot's account, or failing that returns to this one.</summary>
    public void dev_LoadPlayerAuth(int slot)
    {
        if (StoredLogins.Get(StoredLogins.Slot(slot)) is not "" and var credential)
            BehindLoadingScreen(() => Runner.Run(Authorize(credential)));
        else
            Log.Warning($"slot {slot} is empty");

        NetworkOperation Authorize(string saved) =>
            new(
                "AccountAuthorize",
                // A slot may hold an account of any server.
                () => account.playerClient.AccountAuthorize(saved, "", OnAccountAuthorized),
                isRetriable: true,
                onError: GiveUp,
                onErrorLogOnly: true
            );

        void GiveUp()
        {
            Log.Warning($"slot {slot} could not be loaded");
            retryTimer.Retry(Auth);
        }
    }

    static string SlotNickKey(int slot) => $"player_nick_slot_{slot}";

    static bool IsSignInRefusal(PlayerError error) =>
        error is >= PlayerError.GooglePlay and <= PlayerError.QuickSDKNotVerified && Enum.IsDefined(error);

    /// <summary>Keeps what belongs to the device rather than to the account.</summary>
    static void ResetPreferences()
    {
        int installTime = PreferenceStore.GetInt(GameController.InstallTimeKey);
        int lastRequestId = PreferenceStore.GetInt(PlayerInventoryClient.LastRequestIdKey);
        var texts = KeptSlots
            .Select(SlotNickKey)
            .Append(LocalizationController.LanguageKey)
            .Where(PreferenceStore.Has)
            .ToDictionary(key => key, key => PreferenceStore.GetString(key));
        PreferenceStore.DeleteAll();
        PreferenceStore.SetInt(GameController.InstallTimeKey, installTime);
        // A slot may lead back to the same account, whose server remembers the ids.
        PreferenceStore.SetInt(PlayerInventoryClient.LastRequestIdKey, lastRequestId);
        foreach (var (key, text) in texts)
            PreferenceStore.SetString(key, text);
        PreferenceStore.Save();
    }

    /// <summary>
    /// Another server answers at the address: nothing begun on the last one goes on here, and the player is logged in
    /// again, behind the loading screen, with this server's own login. So the accounts and inventories of the two never
    /// mix, and coming back to the first one finds its account as it was.
    /// </summary>
    /// <param name="leftServer">The id of the server that was there before.</param>
    public void LeaveServer(string leftServer)
    {
        Log.Warning("[PlayerAuth] Another server answers at the address; logging in to it afresh");
        Runner.Abandon(leftServer);
        retryTimer.Stop();
        retryTimer.Succeeded();
        PingController.Instance.ReportStuck(this, null);
        unknown.Clear();
        (loggingInWith, isReplacingUnknown, isAuthorized, tryGCLogin) = (null, false, false, true);
        // What waited for the disk belonged to the last server: its account must not be let in, nor one made here.
        diskWait++;
        MetaController.Instance.invLoader.Cancel();
        MetaController.Instance.WasInventoryLoaded = false;
        ClearTheWay();
    }

    static void BehindLoadingScreen(Action change)
    {
        MetaController.Instance.Run(WhenIdle());

        IEnumerator<Wait> WhenIdle()
        {
            yield return Wait.Until(() => !Runner.IsOpRunning);
            ClearTheWay();
            change();
        }
    }

    /// <summary>Stops what runs in the background and in play, and puts the loading screen up for the login to come.</summary>
    static void ClearTheWay()
    {
        MetaController.Instance.playerAsync.StopAll();
        MetaController.Instance.invAsync.StopAll();
        GameController.Instance.InterruptPlay();
        GameController.Instance.PrepareForAuth();
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrLoadingStub);
        LoadingScreenController.Instance.ShowLoadingScreen();
    }

    void StartAfresh()
    {
        tryGCLogin = false;
        DoAuth();
    }

    /// <summary>
    /// The stored credential. Once the server has said that it does not know that one, the newest of the retired ones
    /// that it has not refused yet.
    /// </summary>
    string? NextCredential() =>
        (
            unknown.Count > 0
                ? StoredLogins.RetiredLogins.Prepend(StoredLogins.OtherLogin).Prepend(GetAuthPlayerId())
                : [GetAuthPlayerId()]
        ).FirstOrDefault(credential => credential != "" && !unknown.Contains(credential));

    /// <summary>On the server whose login it is, which another at the address refuses.</summary>
    void Login(string credential)
    {
        Log.Info("[PlayerAuth] Login");
        string server = account.ServerId;
        Insist(
            "AccountAuthorize",
            () =>
            {
                loggingInWith = credential;
                account.playerClient.AccountAuthorize(credential, server, OnAccountAuthorized);
            },
            isRetriable: true
        );
    }

    void CreateAccount()
    {
        Log.Info("[PlayerAuth] CreateAccount");
        // A login for this server that is held, saved or not, is tried before any account is made beside it.
        if (NextCredential() is { } held)
        {
            Login(held);
            return;
        }
        // Unless a login was read from it after all, which the server then did not know.
        if (CredentialStore.WasDamaged && unknown.Count == 0 && !hasToldOfUnreadableLogins)
        {
            TellOfUnreadableLogins();
            return;
        }
        isReplacingUnknown |= unknown.Count > 0 || StoredLogins.HasAccountElsewhere;
        // Stored before the first try leaves, so that every try, after a restart too, makes the same account.
        // Made on the server that did not know the account, and not on another that takes the address meanwhile.
        var (creation, server) = (StoredLogins.CreationId(), account.ServerId);
        // An account made under an id that is only in memory would be lost with it, and the next start make another.
        if (CredentialStore.IsUnsaved)
        {
            WaitUntilSaved(CreateAccount);
            return;
        }
        Insist(
            "AccountCreateNew",
            () =>
                account.playerClient.AccountCreateNew(
                    NicknameValidator.DEFAULT_NICKNAME,
                    PublishingPlatform.Google,
                    creation,
                    server,
                    OnAccountCreated
                ),
            isRetriable: false
        );
    }

    void OnAccountCreated(PlayerInfo record)
    {
        Log.Info("[PlayerAuth] onAccountCreated");
        AuthDone("Register", record);
        StoredLogins.EndCreation();
        if (isReplacingUnknown)
            TellOfNewAccount();
        isReplacingUnknown = false;
    }

    /// <summary>The loading screen makes way, since the player would not see the popup beneath it.</summary>
    void TellOfUnreadableLogins()
    {
        hasToldOfUnreadableLogins = true;
        LoadingScreenController.Instance.StartHiding();
        UIScreensContainer.Instance.popupError.ShowWithTextingKey(
            Texts.PppError.LoginsUnreadable,
            onClose: CreateAccount
        );
    }

    /// <summary>Once the loading screen is gone, since the player would not see a popup beneath it.</summary>
    static void TellOfNewAccount()
    {
        MetaController.Instance.Run(Tell());

        static IEnumerator<Wait> Tell()
        {
            yield return Wait.Until(() => !LoadingScreenController.Instance.IsShowing);
            UIScreensContainer.Instance.popupError.ShowWithTextingKey(Texts.PppError.UnknownAccount);
        }
    }

    /// <summary>
    /// Runs an operation, and again after each time that it fails or the runner is busy, later each time. When that goes
    /// on, the player is told that the server is not answering, with a retry at hand.
    /// </summary>
    void Insist(string name, Action send, bool isRetriable)
    {
        retryTimer.Stop();
        Runner.Run(new(name, send, isRetriable, onError: Failed, onErrorLogOnly: true));

        void Failed()
        {
            retryTimer.Retry(() => Insist(name, send, isRetriable));
            if (retryTimer.MustTell)
                PingController.Instance.ReportStuck(this, account.IsKeptOut ? null : RetryNow);
        }

        void RetryNow()
        {
            retryTimer.Succeeded();
            Insist(name, send, isRetriable);
        }
    }

    void AuthDone(string eventName, PlayerInfo record)
    {
        Runner.ReportOperationDone();
        AnalyticsController.LogEvent(eventName);
        retryTimer.Stop();
        retryTimer.Succeeded();
        PingController.Instance.ReportStuck(this, null);
        loggingInWith = null;
        unknown.Clear();
        account.SetPlayerInfoFromServer(record);
        // The server closed while the answer was on its way; its reopening logs in again.
        if (account.IsKeptOut)
            return;
        if (CredentialStore.IsUnsaved)
            WaitUntilSaved(LetIn);
        else
            LetIn();
    }

    void LetIn()
    {
        isAuthorized = true;
        account.OnAuthFinished();
    }

    /// <summary>
    /// The login is only in memory, so the game goes no further than this until the disk has taken it: the store writes
    /// it again by itself, later after each failure, and the player is told meanwhile. A popup that the player closes
    /// opens again while the wait lasts.
    /// </summary>
    void WaitUntilSaved(Action then)
    {
        Log.Warning("[PlayerAuth] The login cannot be saved yet; waiting for room on the disk");
        LoadingScreenController.Instance.StartHiding();
        var popup = UIScreensContainer.Instance.popupDiskFull;
        int wait = ++diskWait;
        bool IsWaiting() => wait == diskWait;
        Tell();
        MetaController.Instance.Run(UntilSaved());

        void Tell() => popup.ShowUnsavedLogin(onClose: () => MetaController.Instance.Run(TellAgain()));

        IEnumerator<Wait> TellAgain()
        {
            yield return Wait.Frame;
            if (IsWaiting() && CredentialStore.IsUnsaved && !popup.IsOpened)
                Tell();
        }

        IEnumerator<Wait> UntilSaved()
        {
            yield return Wait.Until(() => !CredentialStore.IsUnsaved || !IsWaiting());
            if (!IsWaiting())
                yield break;
            diskWait++;
            Log.Info("[PlayerAuth] The login is saved");
            if (popup.IsOpened)
                popup.OnClose();
            if (!account.IsKeptOut)
                then();
        }
    }
}
