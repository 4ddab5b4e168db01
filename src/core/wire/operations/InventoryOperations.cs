using System.Runtime.CompilerServices;
using Code = Velmora.InventoryResponseCallback;

namespace Velmora;

/// <summary>Every request that changes an inventory, as both ends speak it. Trailing slashes are part of a path.</summary>
public static class InventoryOperations
{
    /// <summary>GET: the whole inventory.</summary>
    public const string Root = "/player/inventory";

    /// <summary>GET, followed by section codes joined with "-": just those sections.</summary>
    public const string PartsPath = Root + "/parts/";

    /// <summary>GET, followed by a request id: the reply that this request was given.</summary>
    public const string StoredResponsePath = Root + "/storedresponse/";

    const int Number = sizeof(int);

    public static readonly InventoryOperation SetDeckHero = Bytes("deckhero/", Code.SetDeckHero, ["hero"]).Repeatable();
    public static readonly InventoryOperation HeroLevelUp = Bytes("herolevelup/", Code.HeroLevelUp, ["hero"]);
    public static readonly InventoryOperation HeroLevelUpGems = Bytes(
        "herolevelupgems/",
        Code.HeroLevelUpGems,
        ["hero"]
    );

    public static readonly InventoryOperation ChestUnlock = Bytes("chestunlock/", Code.ChestUnlock, ["slot", "lock"]);

    /// <summary>The slot is followed by any number of locks, in the order in which they were touched.</summary>
    public static readonly InventoryOperation ChestBulkUnlock = Bytes(
        "chestbulkunlock/",
        Code.ChestBulkUnlock,
        ["slot"]
    );
    public static readonly InventoryOperation ChestUnlockGems = Bytes(
        "chestunlockgems/",
        Code.ChestUnlockGems,
        ["slot"]
    );

    /// <summary>Result: a chest drop.</summary>
    public static readonly InventoryOperation ChestClaim = Bytes("chestclaim/", Code.ChestClaim, ["slot"]).Split();

    /// <summary>Result: a <see cref="LastFightPrizeKind"/>, then its record.</summary>
    public static readonly InventoryOperation GetLastFightPrize = Bare("lastfightprize/", Code.GetLastFightPrize)
        .Get()
        .Split()
        .Repeatable();

    /// <summary>Prefix: the gold bought.</summary>
    public static readonly InventoryOperation ShopBuyGold = InPath("buygold/", Code.ShopBuyGold, "deal")
        .Prefixed(Number);

    /// <summary>Prefix: the gold bought.</summary>
    public static readonly InventoryOperation ShopBuyGoldSpecial = InPath(
            "buygoldspecial/",
            Code.ShopBuyGoldSpecial,
            "slot"
        )
        .Prefixed(Number);
    public static readonly InventoryOperation ShopBuyChest = InPath("buychest/", Code.ShopBuyChest, "deal");

    /// <summary>Prefix: the hero as a byte, then the number of cards.</summary>
    public static readonly InventoryOperation ShopBuyCards = InPath("buycards/", Code.ShopBuyCards, "deal")
        .Prefixed(1 + Number);

    /// <summary>Result: a pack drop.</summary>
    public static readonly InventoryOperation ShopBuyPiggyBank = Bare("buypiggybank", Code.ShopBuyPiggyBank).Split();

    /// <summary>Prefix: the sticker's id.</summary>
    public static readonly InventoryOperation ShopBuyEmotion = Form("buyemotion", Code.ShopBuyEmotion, ["slot"])
        .Prefixed(Number);

    /// <summary>"decision" is <see cref="IPlayerChestDecision.GetBytes"/> as text, NULs included. Result: a pack drop.</summary>
    public static readonly InventoryOperation PendingPackDropFinish = Form(
            "pendingpackdrop/finish",
            Code.PendingPackDropFinish,
            ["uniqueid", "decision"]
        )
        .Split()
        .Repeatable();

    public static readonly InventoryOperation MissionComplete = Bytes(
        "missioncomplete/",
        Code.MissionComplete,
        ["slot"]
    );
    public static readonly InventoryOperation MissionRefresh = Bytes("missionrefresh/", Code.MissionRefresh, ["slot"]);
    public static readonly InventoryOperation MissionRefreshGems = Bytes(
        "missionrefreshgems/",
        Code.MissionRefreshGems,
        ["slot"]
    );

    /// <summary>Result: a chest drop.</summary>
    public static readonly InventoryOperation MissionClaimChest = Bare("missionchestclaim/", Code.MissionClaimChest)
        .Split();
    public static readonly InventoryOperation MissionChestTimerPassGems = Bare(
        "missions/buychesttimer",
        Code.MissionChestTimerPassGems
    );

    /// <summary>Prefix: the gems won.</summary>
    public static readonly InventoryOperation AchievementClaim = InPath(
            "achievementclaim/",
            Code.AchievementClaim,
            "id"
        )
        .Prefixed(Number);

    /// <summary>Prefix: the gold collected.</summary>
    public static readonly InventoryOperation ClaimGoldMineYield = Bare("goldmineclaim/", Code.ClaimGoldMineYield)
        .Prefixed(Number);
    public static readonly InventoryOperation GoldMineLevelUp = Bare("goldminelevelup/", Code.ClaimGoldMineLevelUp);
    public static readonly InventoryOperation GoldMineLevelUpGems = Bare(
        "goldminelevelupgems/",
        Code.ClaimGoldMineLevelUpGems
    );

    public static readonly InventoryOperation MysticHouseMakeDeal = Bytes(
        "mystichouse/makedeal",
        Code.MysticHouseMakeDeal,
        ["slot"]
    );

    /// <summary>Result: what the conversion gave.</summary>
    public static readonly InventoryOperation MysticHouseFinalizeDeal = Bytes(
            "mystichouse/finalizedeal",
            Code.MysticHouseFinalizeDeal,
            ["slot"]
        )
        .Split();
    public static readonly InventoryOperation MysticHouseRefreshGems = Bare(
        "mystichouse/refreshgems",
        Code.MysticHouseRefreshGems
    );

    public static readonly InventoryOperation AvatarSetCurrent = Bytes(
            "avatar/current",
            Code.AvatarSetCurrent,
            ["avatar"]
        )
        .Repeatable();
    public static readonly InventoryOperation AvatarUnlock = Bytes("avatar/unlock", Code.AvatarUnlock, ["avatar"]);
    public static readonly InventoryOperation SetDeckEmotion = Form(
        "emotions/setdeck",
        Code.SetDeckEmotion,
        ["slot", "id"]
    );

    /// <summary>Result: a subscription drop.</summary>
    public static readonly InventoryOperation SubscriptionPrizeClaim = Bytes(
            "subscription/claimprize",
            Code.SubscriptionPrizeClaim,
            ["kind"]
        )
        .Split();

    /// <summary>Prefix: the seconds until the next offer.</summary>
    public static readonly InventoryOperation SubscriptionOfferSeen = Bytes(
            "subscription/seenoffer",
            Code.SubscriptionOfferSeen,
            ["kind"]
        )
        .Prefixed(Number);

    public static readonly InventoryOperation BattlePassSeen = Bare("battlepass/seen", Code.BattlePassSeen);

    /// <summary>Result: a pack drop.</summary>
    public static readonly InventoryOperation BattlePassClaimReward = Form(
            "battlepass/claimreward",
            Code.BattlePassClaimReward,
            ["level", "type"]
        )
        .Split();
    public static readonly InventoryOperation BattlePassLevelsConsume = Bare(
        "battlepass/levelsconsume",
        Code.BattlePassLevelsConsume
    );

    /// <summary>Prefix: the level as a byte.</summary>
    public static readonly InventoryOperation BattlePassLevelGemsUnlock = Bare(
            "battlepass/levelgemsunlock",
            Code.BattlePassLevelGemsUnlock
        )
        .Prefixed(1);

    /// <summary>Prefix: the <see cref="AdKind"/> as a byte. The rest of the layout is <see cref="AdsClaimRewardOf"/>.</summary>
    public static readonly InventoryOperation AdsClaimReward = Form(
            "ads/claimreward",
            Code.AdsClaimReward,
            ["kind", "token"]
        )
        .Prefixed(1);
    public static readonly InventoryOperation AdsMissionRefresh = Form(
        "ads/missionrefresh",
        Code.AdsClaimReward,
        ["slot", "token"]
    );

    /// <summary>Result: a pack drop.</summary>
    public static readonly InventoryOperation QEVRewardConsume = Bare("qevloginreal", Code.QEVRewardConsume)
        .Get()
        .Split();

    public static readonly InventoryOperation JoinBattleChallenge = Form(
        "battlechallenge/join",
        Code.BattleChallengeJoin,
        ["id"]
    );

    /// <summary>Result: a pack drop.</summary>
    public static readonly InventoryOperation ClaimBattleChallengeReward = Form(
            "battlechallenge/claimreward",
            Code.ClaimBattleChallengeReward,
            ["id"]
        )
        .Split();

    /// <summary>"id" is the prize's rating; "decision", a hero, is sent only for a pair of cards. Result: a pack drop.</summary>
    public static readonly InventoryOperation ClaimTrophyRoadReward = Form(
            "trophyroad/claimreward",
            Code.ClaimTrophyRoadReward,
            ["id", "decision"]
        )
        .Split();

    /// <summary>The rows above; it must stay below them.</summary>
    public static IReadOnlyList<InventoryOperation> All { get; } =
    [.. typeof(InventoryOperations).GetFields().Select(row => row.GetValue(null)).OfType<InventoryOperation>()];

    /// <summary>A video's colours and chest follow the inventory, and the mine's gold stands after the kind.</summary>
    public static InventoryOperation AdsClaimRewardOf(AdKind kind) =>
        kind switch
        {
            AdKind.FightBonusColors or AdKind.FreeChest => AdsClaimReward.Split(),
            AdKind.GoldMineFillUp => AdsClaimReward.Prefixed(1 + Number),
            _ => AdsClaimReward,
        };

    static InventoryOperation Bare(string path, Code code, [CallerMemberName] string name = "") =>
        Row(name, path, code, ArgumentsIn.Nowhere, []);

    static InventoryOperation InPath(string path, Code code, string argument, [CallerMemberName] string name = "") =>
        Row(name, path, code, ArgumentsIn.Path, [argument]);

    static InventoryOperation Bytes(string path, Code code, string[] arguments, [CallerMemberName] string name = "") =>
        Row(name, path, code, ArgumentsIn.Bytes, arguments);

    static InventoryOperation Form(string path, Code code, string[] fields, [CallerMemberName] string name = "") =>
        Row(name, path, code, ArgumentsIn.Form, fields);

    static InventoryOperation Row(string name, string path, Code code, ArgumentsIn place, string[] arguments) =>
        new($"{Root}/{path}", code, place, arguments) { Name = $"Inventory{name}" };

    static InventoryOperation Get(this InventoryOperation row) => row with { IsGet = true };

    static InventoryOperation Repeatable(this InventoryOperation row) => row with { IsRepeatable = true };

    static InventoryOperation Prefixed(this InventoryOperation row, int length) => row with { PrefixLength = length };

    static InventoryOperation Split(this InventoryOperation row) => row with { IsSplit = true };
}
