namespace Velmora.Server;

/// <summary>
/// All that one account owns, and the root of the economy: plain rules over stored state, the tables, a moment and
/// <see cref="Dice"/>. It knows neither HTTP nor SQL. A refusal may leave it half changed, so it is then thrown away.
/// </summary>
sealed class Estate
{
    public required Dice Dice { get; init; }

    /// <summary>The moment up to which timed gains have been counted.</summary>
    public DateTimeOffset CountedAt { get; set; }

    /// <summary>
    /// The day that the estate had reached when the clock was set back, kept until the clock has reached it again, so
    /// that no day begins twice.
    /// </summary>
    [AddedLater]
    public DateTime? DayReached { get; set; }

    /// <summary>The run of the server that last counted the estate, and how far its clock then stood set back.</summary>
    [AddedLater]
    public Guid CountedIn { get; set; }

    /// <inheritdoc cref="CountedIn"/>
    [AddedLater]
    public TimeSpan CountedSetBack { get; set; }

    public int LastId { get; set; }

    public Boosters Boosters { get; init; } = new();
    public Wallet Wallet { get; init; } = new();
    public Standing Standing { get; init; } = new();
    public Heroes Heroes { get; init; } = new();
    public ChestSlots Chests { get; init; } = new();
    public Mine Mine { get; init; } = new();
    public MysticHouse MysticHouse { get; init; } = new();
    public Shop Shop { get; init; } = new();
    public Offers Offers { get; init; } = new();
    public PiggyBank PiggyBank { get; init; } = new();
    public Missions Missions { get; init; } = new();
    public Achievements Achievements { get; init; } = new();
    public BattlePass Pass { get; init; } = new();
    public TrophyRoad TrophyRoad { get; init; } = new();
    public Challenges Challenges { get; init; } = new();
    public Avatars Avatars { get; init; } = new();
    public Stickers Stickers { get; init; } = new();
    public Ads Ads { get; init; } = new();
    public Gifts Gifts { get; init; } = new();

    /// <summary>Differences of set-back below this are the clocks' own drift, and count as the time that they read.</summary>
    static readonly TimeSpan Drift = TimeSpan.FromSeconds(1);

    ClockReading clock;

    public EconomySettings Settings { get; private set; } = new();
    public DateTimeOffset Now => clock.Now;
    public Loot Loot => new(this);

    /// <summary>The last day whose start has been counted.</summary>
    public DateTime CountedDay => Later(CountedAt.UtcDateTime.Date, DayReached);

    /// <summary>The day as the estate counts it, which is never one that it has left.</summary>
    public DateTime Today => Later(Now.UtcDateTime.Date, CountedDay);

    Feature[] Features =>
        [
            Boosters,
            Wallet,
            Standing,
            Heroes,
            Chests,
            Mine,
            MysticHouse,
            Shop,
            Offers,
            PiggyBank,
            Missions,
            Achievements,
            Pass,
            TrophyRoad,
            Challenges,
            Avatars,
            Stickers,
            Ads,
            Gifts,
        ];

    /// <summary>
    /// Readies a new or stored estate for use. A clock set back counts no time for the jump, and every timer then runs on
    /// from where it stood; what was claimed stays claimed and no day begins twice. Setting it right again, where the same
    /// run of the server saw it set back, counts no time either, and the timers stand where no jump would have left them.
    /// </summary>
    public Estate Open(EconomySettings settings, ClockReading clock)
    {
        (Settings, this.clock) = (settings, clock);
        foreach (var feature in Features)
            feature.BelongTo(this);
        // What this run saw the clock set by since it last counted the estate, back or right again, counts no time.
        var jumped = CountedSetBack - clock.SetBack;
        if (CountedIn == clock.Run && jumped.Duration() >= Drift)
            MoveBy(jumped);
        // A jump that no run watched, as while the server was stopped, shows only as a clock behind CountedAt.
        if (Now < CountedAt)
            MoveBy(Now - CountedAt);
        return this;
    }

    /// <summary>Readies an estate for a moment that no running server watched.</summary>
    public Estate Open(EconomySettings settings, DateTimeOffset now) => Open(settings, new ClockReading(now));

    void MoveBy(TimeSpan jump)
    {
        DayReached = CountedDay;
        foreach (var feature in Features)
            feature.MoveBy(jump);
        CountedAt += jump;
    }

    /// <summary>Does one thing to an up-to-date estate, and lets what it set off follow, such as a new arena's offer.</summary>
    public T Act<T>(Func<T> action)
    {
        CatchUp();
        var result = action();
        CatchUp();
        return result;
    }

    /// <summary>Brings in whatever has come due. A second call at the same moment changes nothing.</summary>
    public void CatchUp()
    {
        foreach (var feature in Features)
            feature.CatchUp();
        (CountedAt, CountedIn, CountedSetBack) = (Now, clock.Run, clock.SetBack);
        if (DayReached <= CountedAt.UtcDateTime.Date)
            DayReached = null;
    }

    /// <summary>The estate as a client sees it.</summary>
    public Inventory ToInventory()
    {
        Inventory inventory = new();
        foreach (var feature in Features)
            feature.Show(inventory);
        return inventory;
    }

    static DateTime Later(DateTime day, DateTime? other) => other > day ? other.Value : day;

    /// <summary>A number that no other chest, offer or pack of this estate has.</summary>
    public int NewId() => ++LastId;
}
