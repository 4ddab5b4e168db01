namespace Velmora.Client;

/// <summary>The game's one notion of being online: it pings its own server, and tells the player when that goes badly.</summary>
sealed partial class PingController : SceneSingleton<PingController>
{
    // In seconds of real time.
    const double BetweenPings = 0.8;
    const double ForAnswer = 5;
    const double WeakLatency = 0.8 * PingClient.Timeout;
    const double StartGrace = 5;

    /// <summary>
    /// The longest pause between pings that fail or come slowly: long enough to spare the server, short enough to see
    /// it return.
    /// </summary>
    const double LongestPauseWhileFailing = 5.8;

    /// <summary>
    /// Pauses at the longest lie between 5.1 and 5.8 s: spread, so that games that lost their server together ping
    /// apart, yet never more than 12 a minute, and a server that returns is seen within 6 s.
    /// </summary>
    const double PauseSpread = 0.12;

    readonly PingClient client;
    readonly Backoff backoff = new(first: 1, ceiling: LongestPauseWhileFailing, spread: PauseSpread);

    /// <summary>While the server's certificate is refused, which only the player or its operator can mend.</summary>
    readonly Backoff refusedBackoff = new(first: 10, ceiling: 60);
    double pause = BetweenPings;
    ServerStatus lastServerStatus;
    IcmpPinger? serverPinger;
    bool isStarted;
    bool isWaitingResponse;
    double pingTime;
    double pauseTime;

    public PingController() => client = new(OnAnswer, OnFailed, OnBusy);

    /// <summary>How the last ping went.</summary>
    public enum ConnectionState
    {
        Ok,
        Weak,
        Failed,
    }

    /// <summary>Raised every time the no-internet popup comes up.</summary>
    public static event Action? OnConnectionLost;

    /// <summary>Raised at the first answer after a failure, at the very first, and as a warning that pings belied goes.</summary>
    public static event Action? OnConnectionRestored;

    public ConnectionState State { get; private set; } = ConnectionState.Failed;

    public bool HasConnection => State != ConnectionState.Failed;

    /// <summary>In the offline mode nothing is ever pinged, and there is never a connection.</summary>
    public void Init()
    {
        ShowWeakPanel(false);
        if (!MetaController.Instance.LoadInventoryFromServer || VelmoraApp.Options.Server is not { } server)
            return;

        serverPinger = new(server.IdnHost);
        Run(serverPinger.Watch(() => HasConnection));
        StartPinging();
    }

    public void DoPingForced()
    {
        (pingTime, isWaitingResponse) = (Clock.RealTime, true);
        client.Ping();
    }

    protected override void OnUpdate()
    {
        if (!isStarted)
            return;
        HandleProblems();
        // While the server's word holds the gate shut, the next ping waits for it, and no ping fails meanwhile.
        bool mayPing = !ServerConnection.Instance.Gate.IsShut(PingClient.Kind, Clock.RealTime);
        if (mayPing && Clock.RealTime - pingTime >= (isWaitingResponse ? ForAnswer : pause))
            DoPingForced();
    }

    protected override void OnPause(bool paused)
    {
        if (paused || !isStarted)
        {
            pauseTime = Clock.RealTime;
            return;
        }

        // Time in the background does not count as time without a connection.
        failedSince += Clock.RealTime - pauseTime;
        troubledSince += Clock.RealTime - pauseTime;
        if (HasConnection)
            StartPinging();
    }

    void StartPinging()
    {
        (isStarted, pingTime, hasReportedPopup) = (true, Clock.RealTime, false);
        failedSince = troubledSince = Clock.RealTime + StartGrace;
    }

    /// <summary>The game refuses the certificate of the server, which answers all the same.</summary>
    static bool IsRefused => ServerConnection.InstanceOrNull?.Refusal is not null;

    void OnFailed()
    {
        pause = IsRefused ? refusedBackoff.Fail() : backoff.Fail();
        Enter(ConnectionState.Failed);
    }

    /// <summary>
    /// A server that says "not now" is there: the connection is not lost, and the gate paces the next ping. Maintenance
    /// that it tells of goes to the account, as from any other request.
    /// </summary>
    void OnBusy(ServerInfo? maintenance)
    {
        if (maintenance is not null)
        {
            // So that the first ping that finds it over has the status asked for again.
            lastServerStatus = maintenance.Status;
            Log.Guard(maintenance, PlayerNetController.Instance.onServerInfo);
        }
        else
            Log.Info("[Ping] The server is busy");
        pause = BetweenPings;
        Enter(State == ConnectionState.Failed ? ConnectionState.Ok : State);
    }

    void OnAnswer(TimeSpan latency, ServerInfo info)
    {
        Screen.lbl_ping_text.text = $"{Math.Round(latency.TotalMilliseconds)}";
        MetaController.Instance.clockWatch.HearServerTime(info.ServerTime);
        var status = info.Status;
        if (status != lastServerStatus)
        {
            Log.Info($"[Ping] Status {lastServerStatus} => {status}");
            lastServerStatus = status;
            PlayerNetController.Instance.GetServerInfo();
        }
        // Another server at the address: its status record goes to the account at once, in a battle too, since whatever
        // the player does now happens on that server.
        if (
            PlayerNetController.Instance.ServerId is { Length: > 0 } known
            && info.ServerId is { Length: > 0 } answering
            && answering != known
        )
            PlayerNetController.Instance.onServerInfo(info);
        Enter(latency.TotalSeconds < WeakLatency ? ConnectionState.Ok : ConnectionState.Weak);
        hasReportedPopup = false;
        refusedBackoff.Succeed();
        // A slow line is spared as a dead one is.
        if (State == ConnectionState.Ok)
        {
            backoff.Succeed();
            pause = BetweenPings;
        }
        else
        {
            pause = backoff.Fail();
        }
    }

    void Enter(ConnectionState state)
    {
        isWaitingResponse = false;
        var before = State;
        if (state == before)
            return;

        State = state;
        if (state == ConnectionState.Ok)
            Log.Info("[Ping] onConnectionGood");
        else if (state == ConnectionState.Weak)
            Log.Info("[Ping] onConnectionWeak");
        // A game that quits closes the line itself.
        else if (!GameController.IsAppQuitting)
            Log.Warning("[Ping] onConnectionFailed");
        Screen.img_ping_led.Tinted(LedOf(state).Base);
        if (before == ConnectionState.Ok)
            troubledSince = Clock.RealTime;
        if (state == ConnectionState.Failed)
            failedSince = Clock.RealTime;
        else if (before == ConnectionState.Failed)
            Restore();
    }

    static Tone LedOf(ConnectionState state) =>
        state switch
        {
            ConnectionState.Ok => Tone.Green,
            ConnectionState.Weak => Tone.Yellow,
            _ => Tone.Red,
        };
}
