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
    public DateTime? DayReached { get; set; }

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

    public EconomySettings Settings { get; private set; } = new();
    public DateTimeOffset Now { get; private set; }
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
    /// from where it stood; what was claimed stays claimed and no day begins twice.
    /// </summary>
    public Estate Open(EconomySettings settings, DateTimeOffset now)
    {
        (Settings, Now) = (settings, now);
        foreach (var feature in Features)
            feature.BelongTo(this);
        if (now < CountedAt)
            MoveBy(now - CountedAt);
        return this;
    }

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
        CountedAt = Now;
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
