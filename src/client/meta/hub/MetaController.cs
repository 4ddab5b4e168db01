namespace Velmora.Client;

/// <summary>The meta hub: what the player does outside battle goes to the server through it, and comes back here.</summary>
/// <remarks>Timers, retries and waiting drops are routines of its node: never deactivate it or stop them all.</remarks>
sealed partial class MetaController : SceneSingleton<MetaController>
{
    public MetaController()
    {
        inventory = new(this);
        timers = new(this);
    }

    /// <summary>False in the offline mode, where every hero is owned and nearly every operation does nothing.</summary>
    public bool LoadInventoryFromServer { get; set; } = HasServer;

    /// <summary>A full inventory has arrived since <see cref="Init"/>, or since maintenance began.</summary>
    public bool WasInventoryLoaded { get; set; }

    public MetaInventory inventory { get; private set; }
    public Deck deck { get; } = new(FreshInventory.StarterHeroes);
    public InventoryLoaderAsync invLoader { get; } = new();
    public InventoryAsyncController invAsync { get; } = new();
    public PlayerNetAsyncController playerAsync { get; } = new();
    public PlayerNetEventsLogger playerEventsLogger { get; } = new();
    public ClockWatch clockWatch { get; } = new();

    static bool HasServer => VelmoraApp.Options.Server is not null;

    /// <summary>The position of the first arena above this rating, counted from 0; -1 in the last arena.</summary>
    public static int GetArenaForRating(int rating) =>
        Meta.ArenaLevel.Values.ToList().FindIndex(arena => arena.Rating > rating);

    /// <summary>-1 when there is no such arena.</summary>
    public static int GetRatingForArena(int arena) => Meta.ArenaLevel.GetValueOrDefault(arena)?.Rating ?? -1;

    /// <summary>Starts over with an empty inventory, as after each login. Offline, it is filled at once.</summary>
    public void Init()
    {
        if (GameController.RELEASE_BUILD)
        {
            LoadInventoryFromServer = HasServer;
            (BotUsePlayerDeck, DevOfflineForceBaseHP, DevOfflineForceMP) = (true, false, false);
        }
        WasInventoryLoaded = false;
        inventory = new(this);
        StopListening();
        Listen();
        if (!LoadInventoryFromServer)
            FillOfflineInventory();
    }

    /// <summary>Asks for a full reload in the background.</summary>
    public void LoadInventory()
    {
        if (LoadInventoryFromServer)
            invLoader.LoadInventory();
    }

    protected override Node Layout() => new(invLoader, invAsync, playerAsync, playerEventsLogger, clockWatch);

    void Listen()
    {
        PingController.OnConnectionRestored += OnConnectionRestored;
        GameController.OnAppResumed += OnConnectionRestored;
        PlayerNetController.OnPlayerAuthed += LoadInventory;
        MetaInventory.InventoryChanged += AnalyticsDataHelper.OnInventoryChanged;
    }

    void StopListening()
    {
        PingController.OnConnectionRestored -= OnConnectionRestored;
        GameController.OnAppResumed -= OnConnectionRestored;
        PlayerNetController.OnPlayerAuthed -= LoadInventory;
        MetaInventory.InventoryChanged -= AnalyticsDataHelper.OnInventoryChanged;
    }

    void OnConnectionRestored()
    {
        if (!invLoader.NoUserActionsAfterLoadFlag)
            LoadInventory();
    }

    void FillOfflineInventory()
    {
        const int PlentyOfCards = 100;

        Log.Warning("Setting dev inventory");
        Meta.EnsureLoaded();
        var filled = new Inventory(FreshInventory.Bytes);
        foreach (int id in Meta.Hero.Keys)
        {
            filled.SetHero(id, level: 1);
            filled.Cards[id] = PlentyOfCards;
        }
        foreach (var hero in deck.Heroes.Select(card => filled.Heroes[card.ID]))
            filled.Deck[hero.Info.Color] = hero;
        onInventory(filled);
    }
}
