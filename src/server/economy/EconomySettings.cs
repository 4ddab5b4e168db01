namespace Velmora.Server;

/// <summary>The economy's numbers that a client need not know. Prices, drops and caps are in the shared tables.</summary>
public sealed record EconomySettings
{
    public int RatingPerWin { get; init; } = 30;
    public int RatingPerLoss { get; init; } = 20;
    public TimeSpan FreeChestWait { get; init; } = TimeSpan.FromHours(4);
    public TimeSpan MissionChestWait { get; init; } = TimeSpan.FromHours(8);
    public TimeSpan FreeMissionChangeWait { get; init; } = TimeSpan.FromHours(8);
    public TimeSpan ConversionTime { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>For the first link to a sign-in identity.</summary>
    public int LinkGems { get; init; } = 50;

    /// <summary>Where the player is given the price of the shop's first chest, and shown how to buy it.</summary>
    public int ShopHintArena { get; init; } = 2;

    public int OffersArena { get; init; } = 2;
    public TimeSpan OfferLifetime { get; init; } = TimeSpan.FromHours(24);
    public TimeSpan OfferInterval { get; init; } = TimeSpan.FromHours(72);

    /// <summary>Also issues the kinds of offer that can only be looked at, since nothing here costs money.</summary>
    public bool AllOfferKinds { get; init; }

    public int PiggyBankArena { get; init; } = 2;

    /// <summary>How long a full piggy bank can be bought before it starts over.</summary>
    public TimeSpan PiggyBankLifetime { get; init; } = TimeSpan.FromHours(48);

    public int PassArena { get; init; } = 3;
    public TimeSpan PassSeason { get; init; } = TimeSpan.FromDays(28);
    public int PassLastLevel { get; init; } = 30;
    public int PassWinsPerLevel { get; init; } = 3;
    public int PassWinsPerDay { get; init; } = 6;

    /// <summary>The chest of a win: each kind's weight, and the arena from which it is found.</summary>
    internal IReadOnlyList<(ChestKind Kind, int Weight, int Arena)> ChestOdds { get; init; } =
    [
        (ChestKind.Silver, 140, 1),
        (ChestKind.Golden, 42, 1),
        (ChestKind.Giant, 8, 2),
        (ChestKind.Magic, 8, 4),
        (ChestKind.Supermagic, 1, 4),
        (ChestKind.Legendary, 1, 4),
    ];

    internal IReadOnlyList<(AdKind Kind, int PerDay)> AdCaps { get; init; } =
    [
        (AdKind.ChestKey, 3),
        (AdKind.FightBonusColors, 5),
        (AdKind.FreeChest, 2),
        (AdKind.ShopCardsRefresh, 1),
        (AdKind.MysticHouseRefresh, 1),
        (AdKind.MissionRefresh, 2),
        (AdKind.GoldMineFillUp, 2),
    ];
}
