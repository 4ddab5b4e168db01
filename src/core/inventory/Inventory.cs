namespace Velmora;

/// <summary>A player's whole state outside battle, or the parts of it that one server reply carries.</summary>
public sealed class Inventory
{
    public Inventory() => GoldMine = new(this);

    /// <summary>Decodes a whole or partial inventory. Bad bytes yield no inventory at all.</summary>
    /// <exception cref="IOException">The bytes are cut short or are not an inventory.</exception>
    /// <exception cref="ArgumentException">The bytes name something that the design tables lack.</exception>
    public Inventory(ReadOnlyMemory<byte> data)
        : this() => new InventoryReader(data, this).ReadAll();

    // A null quantity is one that this inventory does not carry; it never means zero.
    public int? Gold { get; set; }
    public int? Gems { get; set; }
    public int? ChestKeys { get; set; }
    public ResourceColors Colors { get; set; } = new();
    public ResourceTimers Timers { get; } = new();
    public ResourceBattle Battle { get; } = new();
    public ResourceBase Base { get; } = new();
    public ResourceMine GoldMine { get; }
    public CardsDictionary Cards { get; } = [];
    public InventoryMap<int, ResourceHero> Heroes { get; } = [];

    /// <summary>Says who is in the deck. Read levels from <see cref="Heroes"/>: an upgrade does not resend the deck.</summary>
    public InventoryMap<CardColor, ResourceHero> Deck { get; } = [];
    public InventoryMap<ChestSlot, ResourceChest> Chests { get; } = [];
    public InventoryMap<int, MonthlyDay> Monthly { get; } = [];
    public InventoryShopOffers Offers { get; } = [];
    public InventoryShopDeals ShopDeals { get; } = new();
    public MissionsPrizeChest MissionChest { get; } = new();
    public MissionsList MissionsList { get; } = [];
    public List<Achievement> AchievementsList { get; private set; } = [];
    public InventoryMysticHouse MysticHouse { get; } = new();
    public InventoryAvatars Avatars { get; } = new();
    public InventorySubscriptions Subscription { get; } = new();
    public InventoryBoosters Boosts { get; } = [];
    public ShopPiggyBank PiggyBank { get; } = new();
    public InventoryBattlePass BattlePass { get; } = new();
    public InventoryAds Ads { get; } = [];
    public PackPendingDrop PendingDrop { get; set; } = PackPendingDrop.None;
    public InventoryOneTimeRewards OneTimeRewards { get; } = [];
    public InventoryBattleChallenges BattleChallenges { get; } = [];
    public InventoryTrophyRoad TrophyRoad { get; } = [];
    public InventoryEmotions Emotions { get; } = new();

    public InventoryScope Scope => new(this);

    public int? Arena => Battle.Arena;

    /// <summary>The days of <see cref="Monthly"/>, laid out as a calendar.</summary>
    public Dictionary<WeekNum, Dictionary<WeekDay, MonthlyDay>> MonthlyWeeks =>
        Monthly
            .GroupBy(day => (WeekNum)((day.Key - 1) / 7 + 1))
            .ToDictionary(
                week => week.Key,
                week => week.ToDictionary(day => (WeekDay)((day.Key - 1) % 7 + 1), day => day.Value)
            );

    /// <summary>Turns "Gold, Chests" into the codes with which the server is asked for just those sections.</summary>
    public static string[] SectionCodes(string list) =>
        [.. InventoryScope.Names(list).Select(name => $"{(int)InventorySectionCodes.CodeOf(name)}")];

    /// <summary>Adds or replaces a hero, bound to this inventory so that it can price its upgrade.</summary>
    public ResourceHero SetHero(int id, int level) => Heroes[id] = new(id, level, this);

    /// <summary>
    /// Takes what <paramref name="sub"/> carries. Offers, the pending drop and the one-time rewards are
    /// taken even when it does not, so every reply must repeat them.
    /// </summary>
    public void Merge(Inventory sub)
    {
        if (sub is null)
            throw new ArgumentException("Source inventory can't be null");

        // In this order, since a part that fails stops the merge and leaves the parts before it merged.
        MergeQuantities(sub);
        ShopDeals.Merge(sub.ShopDeals);
        MissionChest.Merge(sub.MissionChest);
        MissionsList.Merge(sub.MissionsList);
        MergeEntries(sub);
        MergeWholeParts(sub);
    }

    /// <summary>A shallow copy made by merging: it shares chests and offers. For a snapshot, encode and decode.</summary>
    public Inventory Copy()
    {
        var copy = new Inventory();
        copy.Merge(this);
        return copy;
    }

    public bool Same(Inventory? other) => other is not null && FirstDifference(other) is null;

    /// <summary>The name of the first part that differs, or null. The pending drop is not compared.</summary>
    public string? FirstDifference(Inventory other) => Differences(other).FirstOrDefault();

    /// <summary>The names of all parts that differ, in the order of <see cref="FirstDifference"/>.</summary>
    public IEnumerable<string> Differences(Inventory other) =>
        InventoryPart.All.Where(part => !part.Same(this, other)).Select(part => part.Name);

    /// <summary>Encodes all but the boosters and the pending drop, and always the shop deals. Not for replies.</summary>
    public byte[] GetBytes()
    {
        var sections = InventorySections.All & ~(InventorySections.Boosts | InventorySections.PendingDrop);
        if (!Subscription.HasValue)
            sections &= ~InventorySections.Subscriptions;
        return new InventoryWriter(this, sections) { KeepsFlags = true }.WriteAll();
    }

    /// <summary>Encodes just these sections. A deck brings its heroes along, since it cannot be read without them.</summary>
    /// <exception cref="OverflowException">An id or a count does not fit its field.</exception>
    public byte[] GetBytes(InventorySections sections) => new InventoryWriter(this, sections).WriteAll();

    /// <summary>Encodes the changed sections and those that a merge would otherwise empty.</summary>
    public byte[] GetReplyBytes(InventorySections changed) => GetBytes(changed | InventorySections.EveryReply);

    public override string ToString() =>
        $"[{GetType()}] Gold:{Gold}, Gems:{Gems}, {Colors}, {Timers}, {Base}, {Battle}";

    void MergeQuantities(Inventory sub)
    {
        Gold = sub.Gold ?? Gold;
        Gems = sub.Gems ?? Gems;
        ChestKeys = sub.ChestKeys ?? ChestKeys;
        Colors.Merge(sub.Colors);
        Timers.Merge(sub.Timers);
        Battle.Merge(sub.Battle);
        Base.Merge(sub.Base);
        GoldMine.Merge(sub.GoldMine);
    }

    void MergeEntries(Inventory sub)
    {
        Cards.SetAll(sub.Cards);
        foreach (var hero in sub.Heroes.Values)
            SetHero(hero.Id, hero.Level);
        Deck.SetAll(sub.Deck);
        Chests.SetAll(sub.Chests);
        Monthly.SetAll(sub.Monthly);
    }

    void MergeWholeParts(Inventory sub)
    {
        if (sub.AchievementsList.Count > 0)
            AchievementsList = [.. sub.AchievementsList];
        MysticHouse.Merge(sub.MysticHouse);
        Avatars.Merge(sub.Avatars);
        Subscription.Merge(sub.Subscription);
        Boosts.Merge(sub.Boosts);
        PiggyBank.Merge(sub.PiggyBank);
        BattlePass.Merge(sub.BattlePass);
        Ads.Merge(sub.Ads);
        Offers.Merge(sub.Offers);
        PendingDrop = sub.PendingDrop;
        OneTimeRewards.Merge(sub.OneTimeRewards);
        BattleChallenges.Merge(sub.BattleChallenges);
        TrophyRoad.Merge(sub.TrophyRoad);
        Emotions.Merge(sub.Emotions);
    }
}
