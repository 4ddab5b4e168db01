/*
 * Pins the exact text that inventory, shop, mission and reward records print when they are put
 * into a string. Records pairs each object with its expected line, and a single theory formats the
 * object and compares the two. Objects that need several calls to reach their state are built by
 * the small methods at the end. The names and goals in the texts come from the game's tables, so a
 * change to one of those rows can break a test here without any change to the formatting.
 */
namespace Velmora.Tests;

/// <summary>
/// The comparison is literal, so spacing and spellings such as "UniquieId" are part of what is
/// pinned, and a change to a ToString needs the same change here. Several rows cover edge cases: an
/// unknown amount prints as nothing after its label, an expiry of -5 seconds prints as 0, and an
/// avatar or mission chest that isn't there prints dashes in place of its values. Lists differ by
/// type: avatars print their ids, while a fight's boosts print only how many there are.
/// </summary>
public sealed class DebugTextTests
{
    // The rows named here are the shipped ones: hero 5 is the common red "bannerick", hero 2 the common green
    // "clovermae", booster 11004 doubles colours for 4 hours, emotion 1 is the free "wave", piggy-bank level 1 has
    // a goal of 8, avatar 1 is a default one, and the Wins group shows its progress.
    public static TheoryData<object, string> Records =>
        new()
        {
            {
                PartialInventory(),
                "[Velmora.Inventory] Gold:1000, Gems:, Velmora.ResourceColors [Red:5, Green:, Blue: 3, Yellow: ], "
                    + "Velmora.ResourceTimers, , , , , 60, Velmora.ResourceBase, , , False, "
                    + "Velmora.ResourceBattle [Arena: 2, Rating: 150]"
            },
            {
                new ResourceMine(new Inventory()) { Level = 1, Gold = 40 },
                "Velmora.ResourceMine, Level: 1, Gold: 40, IsMax: False, Timer: "
            },
            {
                OneLockOpen(),
                "Velmora.ResourceChest, Uniq:7, Level:1, Kind:Silver, State:Locked, "
                    + "Unlock:100/300, False, Locks:[ChestLocks: Locked=2, Unlocked=1], Prize:0"
            },
            { new CardPending(5, 12), "<Velmora.CardPending>, Cnt: 12, Hero: [5] Common Red 'bannerick'" },
            {
                new CardPair(3, 5, 2),
                "Count: 3, Left: [5] Common Red 'bannerick', Right: [2] Common Green 'clovermae'"
            },
            {
                new MysticHouseDeal(
                    30,
                    IsStarted: true,
                    IsClaimed: false,
                    new ResourceConvertColor(20, CardColor.Blue),
                    new ResourceConvertCard(2, CardRarity.Rare, 10)
                ),
                "Velmora.MysticHouseDeal: Convering:True, Timer:30, CanClaim:False, Claimed:False, "
                    + "Request:Velmora.ResourceConvertColor: [20, Blue], Offer:Velmora.ResourceConvertCard: [2, Rare, 10]"
            },
            {
                new ShopCardsDeal(5, 3, CardDealStatus.Denied, CardDealDenyReason.Arena2NotReached),
                "Velmora.ShopCardsDealHero: 5, Cnt: 3, Status: Denied, DenyReason: Arena2NotReached"
            },
            {
                new ShopEmotionDeal(1, IsBought: true),
                "<Velmora.ShopEmotionDeal>, Emotion: <MetaEmotion> Id: 1, Rarity: Free, Alias: wave, IsBought: True"
            },
            {
                new ShopOfferBooster(11004, seconds: 60, uniqueId: 7),
                "<Velmora.ShopOfferBooster, Expire: 60, Id: 11004, UniquieId: 7> "
                    + "Info:<MetaBooster> Kind: DoubleColor, Id: 11004, Duration:4 hrs"
            },
            {
                new ShopOfferArenaPack(2, seconds: -5, uniqueId: 8),
                "Arena: 2, Velmora.ShopOfferArenaPack, Expire: 0, Id: 2, UniquieId: 8"
            },
            { PiggyBank(), "Velmora.ShopPiggyBank, Level: 1, Progression: 3/8, IsAvail:False, Timer: 500" },
            {
                new MissionsPrizeChest(),
                "Velmora.MissionsPrizeChest; Arena: 0, Locks [-, -, -], Exists: False, Timeout: 0"
            },
            {
                MissionChest(),
                "Velmora.MissionsPrizeChest; Arena: 2, Locks [True, False, True], Exists: True, Timeout: 90"
            },
            {
                new Achievement(AchievementGroup.Wins, 1, Goal: 5, Progression: 2, false, true, Id: 9),
                "Velmora.Achievement: Type:Wins, Level:1, Goal:5, Progression[True]:2, [C: False, H: True], 9"
            },
            { ResourceAvatar.None, "Velmora.ResourceAvatar, 0, [-, -]" },
            {
                new InventoryAvatars { Unlocked = { new(1), new(2) } },
                "Velmora.InventoryAvatars, Current: Velmora.ResourceAvatar, 0, [-, -], Unlocked: 1, 2, Available:  "
            },
            {
                new FightDrop(true, 26, 1, new(0, 12), new(1, 2, 3, 4)) { Boosts = [BoosterKind.DoubleColor] },
                "FightDrop, Win, Gold: 26, ChestKeys: 1, Velmora.ResourceBattle [Arena: 0, Rating: 12], "
                    + "Velmora.ResourceColors [Red:1, Green:2, Blue: 3, Yellow: 4], , Slot: None, BoostsCnt: 1"
            },
            {
                new PackDrop { Gold = 50, Avatar = new(1) },
                "PackDrop Gold: 50, Gems: 0, Avatar: Velmora.ResourceAvatar, 1, [Default, 0], Chest: 0"
            },
            { new RewardSimpleResource(SimpleResourceKind.Gold, 50), "<RewardSimpleResource> Gold : 50" },
            { new RewardChest(1, ChestKind.Silver), "<RewardChest> Silver, Level: 1" },
            { new ColoredStats(1, 2, 3, 4), "[ R 1; G 2; B 3; Y 4 ]" },
            { new HeroesStats(5, 0, 1), "[ C 5; R 0; L 1 ]" },
        };

    /// <summary>
    /// Interpolation is used rather than a direct call because that is how a record reaches a log
    /// line. The parameter is an object, so the text comes from the override of the actual type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_prints_its_own_fields_in_the_log_format(object record, string text) =>
        Assert.Equal(text, $"{record}");

    static Inventory PartialInventory()
    {
        // Green and Yellow are null and Gems is never set, so the expected line shows their labels
        // with no number, which is different from printing 0.
        Inventory inventory = new() { Gold = 1000, Colors = new(5, null, 3, null) };
        // The only timer that is set, so the expected text has one 60 among empty places. That
        // pins the position of this timer in the line.
        inventory.Timers.WoodenChest = 60;
        inventory.Battle.Arena = 2;
        inventory.Battle.Rating = 150;
        return inventory;
    }

    static ResourceChest OneLockOpen()
    {
        var chest = ResourceChest.Sealed(ChestKind.Silver, 1, uniq: 7);
        // One of three locks opens, which gives 100/300, one unlocked and two locked. The chest
        // stays Locked because the others are still closed.
        chest.OpenLock(2);
        return chest;
    }

    static ShopPiggyBank PiggyBank()
    {
        ShopPiggyBank bank = new();
        // The 8 in the expected 3/8 is not passed here: it is the goal of piggy-bank level 1 in
        // the tables.
        bank.SetData(display: true, level: 1, progression: 3, isAvailable: false, expireSeconds: 500);
        return bank;
    }

    static MissionsPrizeChest MissionChest()
    {
        MissionsPrizeChest chest = new();
        // The three flags differ in the middle, so the text shows their order as easy, medium,
        // hard. Because the chest exists they print as True or False, where the new chest in the
        // row before prints dashes.
        chest.SetData(2, easy: true, medium: false, hard: true, exists: true, nextChestTimeout: 90);
        return chest;
    }
}
