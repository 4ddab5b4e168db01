namespace Velmora.Client;

/// <summary>The game's one notion of being online: it pings its own server, and tells the player when that goes badly.</summary>
sealed partial class PingController : SceneSingleton<PingController>
{
    // In seconds of real time.
    const double BetweenPings = 0.8;
    const double ForAnswer = 5;
    const double WeakLatency = 0.8 * PingClient.Timeout;
    const double StartGrace = 5;

    /// <summary>While the server cannot be reached the pings spread out; the no-internet popup's button pings at once.</summary>
    readonly Backoff whileDown = new(BetweenPings);
    double pause = BetweenPings;

    readonly PingClient client;
    ServerStatus lastServerStatus;
    IcmpPinger? serverPinger;
    bool isStarted;
    bool isWaitingResponse;
    double pingTime;
    double pauseTime;

    public PingController() => client = new(OnAnswer, OnFailed);

    /// <summary>How the last ping went.</summary>
    public enum ConnectionState
    {
        Ok,
        Weak,
        Failed,
    }

    /// <summary>Raised every time the no-internet popup comes up.</summary>
    public static event Action? OnConnectionLost;

    /// <summary>Raised at the first answer after a failure, and at the very first.</summary>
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
        DoPingForced();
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
        if (Clock.RealTime - pingTime >= (isWaitingResponse ? ForAnswer : pause))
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

    void OnFailed()
    {
        pause = whileDown.Fail();
        Enter(ConnectionState.Failed);
    }

    void OnAnswer(TimeSpan latency, ServerStatus status)
    {
        whileDown.Succeed();
        pause = BetweenPings;
        Screen.lbl_ping_text.text = $"{Math.Round(latency.TotalMilliseconds)}";
        if (status != lastServerStatus)
        {
            Log.Info($"[Ping] Status {lastServerStatus} => {status}");
            lastServerStatus = status;
            PlayerNetController.Instance.GetServerInfo();
        }
        Enter(latency.TotalSeconds < WeakLatency ? ConnectionState.Ok : ConnectionState.Weak);
        hasReportedPopup = false;
    }

    void Enter(ConnectionState state)
    {
        isWaitingResponse = false;
        var before = State;
        if (state == before)
            return;

        State = state;
        Log.Info($"[Ping] {before} => {state}");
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
