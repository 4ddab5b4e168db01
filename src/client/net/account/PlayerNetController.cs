namespace Velmora.Client;

/// <summary>
/// The player's account, and the way in: local tables, the server's status, the login, newer tables, and then
/// <see cref="OnPlayerAuthed"/>. Maintenance sends the player back to the start of it.
/// </summary>
sealed partial class PlayerNetController
{
    readonly AccountTimer statusTimer = new();

    /// <summary>The pauses while the server names no time at which to ask again.</summary>
    readonly Backoff overrun = new();
    bool isInitialized;
    bool ignoreMaintenance;

    PlayerNetController()
    {
        playerClient = new(Runner.netClient, OnRefused);
        playerGameCenter = new(this);
        playerAuth = new(this);
        playerMeta = new(this);
        PingController.OnConnectionRestored += SendTutorialEndSoon;
    }

    /// <summary>The player is logged in and the tables are the server's. Raised again after every later login.</summary>
    public static event Action? OnPlayerAuthed;

    public static event Action? OnPlayerInfoChanged;

    public static PlayerNetController Instance => field ??= new();

    /// <summary>Its requests belong to the sync runner's current operation.</summary>
    public PlayerClient playerClient { get; }

    public PlayerGameCenterController playerGameCenter { get; }
    public PlayerAuthController playerAuth { get; }
    public PlayerMetaController playerMeta { get; }

    /// <summary>Null before the first login, after a logout, and in the offline mode.</summary>
    public PlayerInfo? player { get; set; }

    /// <summary>The last status record; null until one has arrived.</summary>
    public ServerInfo? serverInformation { get; private set; }

    /// <summary>When that record arrived, in UTC: its countdowns run from then.</summary>
    public DateTime serverInformationReceived { get; private set; }

    public bool isInMaintenance => serverInformation?.Status == ServerStatus.Maintenance && !ignoreMaintenance;

    /// <summary>The maintenance screen is in the way, in either of its looks.</summary>
    public bool IsKeptOut => isInMaintenance || !IsClientUpToDate();

    static NetSyncController Runner => NetworkController.Instance.netSyncController;

    public void Init()
    {
        isInitialized = true;
        playerMeta.LoadMetaLocal();
        LoadingScreenController.Instance.SetProgress(Texts.Loading.Connecting, 20);
        GetServerInfo();
        AnalyticsController.LogEvent(
            "start_init",
            ("version", App.Version),
            ("install_ts", PreferenceStore.GetInt(GameController.InstallTimeKey)),
            ("launch_ts", GameController.launchTimestamp),
            ("debug_id", Environment.ProcessId)
        );
        GameController.OnAppResumed += GetServerInfo;
    }

    public bool IsRCServer() => serverInformation is { RC: true };

    /// <summary>Which server answers at the address, as it last said; empty until it has, or if it never says.</summary>
    public string ServerId => serverInformation?.ServerId ?? "";

    public bool IsClientUpToDate() =>
        serverInformation is not { } info || ClientVersion.Current.Satisfies(info.ClientVersion);

    public void GetServerInfo()
    {
        if (isInitialized)
            GameController.Instance.serverInfoAsync.StartGettingServerInfo();
    }

    public void Login()
    {
        // Beginning anew would put the next try off, and a request that is denied twice a second would do so for ever.
        if (!playerAuth.IsAboutToRetry)
            playerAuth.Auth();
    }

    /// <summary>For developers; it lasts until the game is restarted.</summary>
    public void SetIgnoreMaintenance(bool value)
    {
        ignoreMaintenance = value;
        if (serverInformation is { } info)
            onServerInfo(info);
    }

    public void onServerInfo(ServerInfo info)
    {
        var previous = serverInformation?.Status;
        string previousServer = ServerId;
        if (!ReferenceEquals(info, serverInformation))
            (serverInformation, serverInformationReceived) = (info, Clock.SteadyNow);
        Log.Info($"[PlayerController] {info}");
        if (info.RC)
            Log.Warning("RC SERVER");
        // A server that names itself for the first time is the one that was there before.
        if (previousServer != "" && info.ServerId != previousServer)
            playerAuth.LeaveServer(previousServer);
        if (isInMaintenance)
        {
            BeginMaintenance(info);
        }
        else if (!IsClientUpToDate())
        {
            Log.Warning($"[PlayerController] Client needs update: {ClientVersion.Current} -> {info.ClientVersion}");
            BlockPlay();
        }
        else
        {
            AllowPlay(info, statusChanged: info.Status != previous);
        }
    }

    /// <summary>Takes a record that the server sent for the current one, with the login that it carries.</summary>
    public void SetPlayerInfoFromServer(PlayerInfo record)
    {
        player = record;
        playerAuth.SetPlayerID(record.PlayerId);
        ServerConnection.Instance.UID = record.UID;
        customData = PlayerCustomData.Read(record.CustomData);
        CheckTutorialFinished();
        Log.Guard(OnPlayerInfoChanged);
    }

    /// <summary>Ends the running operation with the record that answered it.</summary>
    public void FinishWith(PlayerInfo record)
    {
        SetPlayerInfoFromServer(record);
        Runner.ReportOperationDone();
    }

    public void OnAuthFinished()
    {
        AnalyticsController.LogEvent("start_authorized");
        if (playerMeta.NeedsUpdateTo(player!.MetaVersion))
        {
            LoadingScreenController.Instance.SetProgress(Texts.Loading.Tables, 60);
            playerMeta.MetaUpdateFromServer(MetaUpdated);
        }
        else
        {
            MetaUpdated();
        }
        if (!customData.NicknameChanged && IsNicknameChanged())
            SetNicknameChanged();
    }

    static void MetaUpdated()
    {
        AnalyticsController.LogEvent("start_meta_ok");
        OnPlayerAuthed?.Invoke();
    }

    /// <summary>Puts the maintenance screen in the way, and has the boot run again once the way is clear.</summary>
    void BlockPlay()
    {
        var (ui, screen) = (UIController.Instance, UIScreensContainer.Instance.scrMaintenance);
        LoadingScreenController.Instance.StartHiding();
        GameController.Instance.InterruptPlay();
        ui.BlockScreen(screen);
        if (ui.Screen == screen)
            screen.Init();
        else
            ui.ChangeScreenForce(screen);

        playerAuth.isAuthorized = false;
        GameController.Instance.PrepareForAuth();
        MetaController.Instance.invLoader.Cancel();
        MetaController.Instance.WasInventoryLoaded = false;
    }

    void BeginMaintenance(ServerInfo info)
    {
        if (playerAuth.isAuthorized)
            AnalyticsController.LogEvent("maintenance");
        BlockPlay();
        playerMeta.IsMetaLoaded = false;
        AskAgainIn(info.MaintenanceTimer);
    }

    void AllowPlay(ServerInfo info, bool statusChanged)
    {
        var main = UIScreensContainer.Instance.scrMain;
        if (info.Status == ServerStatus.Online)
            overrun.Succeed();
        if (info.Status == ServerStatus.PreMaintenance)
        {
            AskAgainIn(info.PreMaintenanceTimer);
            if (statusChanged)
                main.SetPremaintenanceState();
        }
        else if (statusChanged && info.Status == ServerStatus.Online)
        {
            main.SetOnlineState();
        }

        UIController.Instance.UnblockScreen();
        if (playerAuth.isAuthorized)
            return;
        AnalyticsController.LogEvent("start_auth");
        Login();
    }

    // A server that overruns its own estimate says 0, and is asked later each time until it names a time again.
    void AskAgainIn(int seconds)
    {
        if (seconds > 0)
            overrun.Succeed();
        statusTimer.Start(seconds > 0 ? seconds : overrun.Fail(), GetServerInfo);
    }

    void OnRefused(PlayerError error, string message)
    {
        Log.Info($"[PlayerController] onError {error} {message}");
        Runner.ReportOperationFailed($"Plr.{error}", message, silent: false);
        playerGameCenter.OnError(error, message);
        playerAuth.OnError(error, message);
        if (error == PlayerError.Tutorial)
            OnTutorialRefused(message);
    }
}
