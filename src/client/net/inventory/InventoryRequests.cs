/*
 * Builds requests for inventory operations and sends nothing itself. A factory pairs an operation
 * with its arguments and with a reader that takes the answer either from the inventory part of the
 * reply or from the bytes of its result. Arguments go out by position, as path, bytes or form
 * fields according to the operation, so their order here must match the operation's. A refusal's
 * message is filled from the same arguments unless a factory sets MessageParameters. A call yields
 * a fresh request with Id 0, so a retry has to send the same object again rather than build
 * another.
 */
using System.Text;
using Op = Velmora.InventoryOperations;

namespace Velmora.Client;

/// <summary>
/// The request of each inventory operation. One that names an object yields that object as the reply's part holds it,
/// so a part that lacks it fails the operation; one that has no result of its own yields the whole part.
/// </summary>
static class InventoryRequests
{
    /// <summary>
    /// No slot is sent, just the hero. The whole deck comes back, keyed by colour, so the caller
    /// need not work out which place has changed.
    /// </summary>
    public static InventoryRequest<InventoryMap<CardColor, ResourceHero>> SetDeckHero(int hero) =>
        new(Op.SetDeckHero, [hero], (part, _) => part.Deck);

    /// <summary>
    /// The colour is looked up in Meta while the request is built and goes into a refusal's
    /// message; the server is sent the id alone.
    /// </summary>
    public static InventoryRequest<ResourceHero> HeroLevelUp(int hero) =>
        new(Op.HeroLevelUp, [hero], (part, _) => part.Heroes[hero])
        {
            MessageParameters = [hero, Meta.Hero.GetValueOrDefault(hero).Color],
        };

    public static InventoryRequest<ResourceHero> HeroLevelUpGems(int hero) =>
        new(Op.HeroLevelUpGems, [hero], (part, _) => part.Heroes[hero]);

    public static InventoryRequest<ResourceChest> ChestUnlock(ChestSlot slot, int lockNumber) =>
        new(Op.ChestUnlock, [slot, lockNumber], (part, _) => part.Chests[slot]);

    /// <summary>
    /// The slot goes first and the locks follow, so locks 1 and 2 give slot, 1, 2. The spread
    /// copies the locks now, so a later change to the sequence does not alter a retry. The message
    /// gets the slot alone, which keeps its placeholders the same however many locks there are.
    /// </summary>
    public static InventoryRequest<ResourceChest> ChestBulkUnlock(ChestSlot slot, IEnumerable<int> locks) =>
        new(Op.ChestBulkUnlock, [slot, .. locks], (part, _) => part.Chests[slot]) { MessageParameters = [slot] };

    public static InventoryRequest<ResourceChest> ChestUnlockGems(ChestSlot slot) =>
        new(Op.ChestUnlockGems, [slot], (part, _) => part.Chests[slot]);

    /// <summary>
    /// Unlike the unlocks, this does not look the slot up in the part, so a part without that chest
    /// does not fail it.
    /// </summary>
    public static InventoryRequest<ChestDrop> ChestClaim(ChestSlot slot) => new(Op.ChestClaim, [slot], Chest);

    /// <summary>
    /// Yields a <see cref="FightDrop"/>, a <see cref="FightResultBattleChallenge"/>,
    /// <see cref="LastFightPrizeKind.CalledOff"/> for a fight that gave and cost nothing, or null for no prize.
    /// </summary>
    public static InventoryRequest<object?> GetLastFightPrize() =>
        new(
            Op.GetLastFightPrize,
            [],
            (part, result) =>
                result.ReadEnum<LastFightPrizeKind>() switch
                {
                    LastFightPrizeKind.Generic => result.ReadFightDrop(),
                    LastFightPrizeKind.BattleChallenge => result.ReadFightResultBattleChallenge(part.BattleChallenges),
                    LastFightPrizeKind.CalledOff => LastFightPrizeKind.CalledOff,
                    _ => null,
                }
        );

    public static InventoryRequest<int> ShopBuyGold(GoldDealKind deal) => new(Op.ShopBuyGold, [deal], Number);

    public static InventoryRequest<int> ShopBuyGoldSpecial(ShopOfferSlot slot) =>
        new(Op.ShopBuyGoldSpecial, [slot], Number);

    /// <summary>
    /// Yields the pending drop from the part, the type that PendingPackDropFinish takes to complete
    /// a pack.
    /// </summary>
    public static InventoryRequest<PackPendingDrop> ShopBuyChest(ChestDealKind deal) =>
        new(Op.ShopBuyChest, [deal], (part, _) => part.PendingDrop);

    /// <summary>
    /// Named arguments are evaluated as written, so the hero's byte is read before the quantity.
    /// Swapping the two would misread the result, even though the names would still fit.
    /// </summary>
    public static InventoryRequest<CardsDrop> ShopBuyCards(CardDealKind deal) =>
        new(Op.ShopBuyCards, [deal], (_, result) => new(HeroId: result.ReadByte(), Quantity: result.ReadInt()));

    public static InventoryRequest<PackDrop> ShopBuyPiggyBank() => new(Op.ShopBuyPiggyBank, [], Pack);

    /// <summary>
    /// The result holds an id, and the emotion itself comes from the client's own Meta table.
    /// </summary>
    public static InventoryRequest<MetaEmotion> ShopBuyEmotion(EmotionDealSlot slot) =>
        new(Op.ShopBuyEmotion, [slot], (_, result) => Meta.Emotions[result.ReadInt()]);

    /// <summary>
    /// The decision is sent as text because TextOf accepts strings and values that convert to a
    /// number, not a byte array. Its bytes must therefore be valid UTF-8, or decoding would alter
    /// them. Without a chest drop or a decision the text is empty, and the second argument still
    /// keeps its place.
    /// </summary>
    public static InventoryRequest<PackDrop> PendingPackDropFinish(PackPendingDrop drop) =>
        new(
            Op.PendingPackDropFinish,
            [drop.UniqueId, Encoding.UTF8.GetString(drop.ChestDrop?.Decision?.GetBytes() ?? [])],
            Pack
        )
        {
            MessageParameters = [drop.UniqueId],
        };

    public static InventoryRequest<MissionQuest> MissionComplete(MissionSlot slot) =>
        new(Op.MissionComplete, [slot], (part, _) => part.MissionsList[slot]);

    public static InventoryRequest<Inventory> MissionRefresh(MissionSlot slot) => Plain(Op.MissionRefresh, slot);

    public static InventoryRequest<Inventory> MissionRefreshGems(MissionSlot slot) =>
        Plain(Op.MissionRefreshGems, slot);

    public static InventoryRequest<ChestDrop> MissionClaimChest() => new(Op.MissionClaimChest, [], Chest);

    public static InventoryRequest<Inventory> MissionChestTimerPassGems() => Plain(Op.MissionChestTimerPassGems);

    public static InventoryRequest<int> AchievementClaim(int id) => new(Op.AchievementClaim, [id], Number);

    public static InventoryRequest<int> ClaimGoldMineYield() => new(Op.ClaimGoldMineYield, [], Number);

    public static InventoryRequest<Inventory> GoldMineLevelUp() => Plain(Op.GoldMineLevelUp);

    public static InventoryRequest<Inventory> GoldMineLevelUpGems() => Plain(Op.GoldMineLevelUpGems);

    public static InventoryRequest<MysticHouseDeal> MysticHouseMakeDeal(MysticHouseSlot slot) =>
        new(Op.MysticHouseMakeDeal, [slot], (part, _) => part.MysticHouse.Deals[slot]);

    public static InventoryRequest<ResourceConvert?> MysticHouseFinalizeDeal(MysticHouseSlot slot) =>
        new(Op.MysticHouseFinalizeDeal, [slot], (_, result) => result.ReadResourceConvert());

    public static InventoryRequest<Inventory> MysticHouseRefreshGems() => Plain(Op.MysticHouseRefreshGems);

    public static InventoryRequest<ResourceAvatar> AvatarSetCurrent(int avatar) =>
        new(Op.AvatarSetCurrent, [avatar], (part, _) => part.Avatars.All[avatar]);

    public static InventoryRequest<ResourceAvatar> AvatarUnlock(int avatar) =>
        new(Op.AvatarUnlock, [avatar], (part, _) => part.Avatars.All[avatar]);

    /// <summary>A refusal names the sticker as its row, not by its id alone.</summary>
    public static InventoryRequest<InventoryMap<EmotionsDeckSlot, MetaEmotion>> SetDeckEmotion(
        EmotionsDeckSlot slot,
        MetaEmotion emotion
    ) =>
        new(Op.SetDeckEmotion, [slot, emotion.Id], (part, _) => part.Emotions.Deck)
        {
            MessageParameters = [slot, emotion],
        };

    public static InventoryRequest<SubscriptionDrop> SubscriptionPrizeClaim(SubscriptionKind kind) =>
        new(Op.SubscriptionPrizeClaim, [kind], (_, result) => result.ReadSubscriptionDrop());

    /// <summary>
    /// InventoryAsyncController queues the one request object for all its tries, and tells the
    /// first try by its Id of 0.
    /// </summary>
    public static InventoryRequest<int> SubscriptionOfferSeen(SubscriptionKind kind) =>
        new(Op.SubscriptionOfferSeen, [kind], Number);

    public static InventoryRequest<Inventory> BattlePassSeen() => Plain(Op.BattlePassSeen);

    public static InventoryRequest<PackDrop> BattlePassClaimReward(int level, BattlePassRewardPaymentType track) =>
        new(Op.BattlePassClaimReward, [level, track], Pack);

    public static InventoryRequest<Inventory> BattlePassLevelsConsume() => Plain(Op.BattlePassLevelsConsume);

    /// <summary>
    /// This result is a single byte, so Number, which reads an int, would not fit here.
    /// </summary>
    public static InventoryRequest<int> BattlePassLevelGemsUnlock() =>
        new(Op.BattlePassLevelGemsUnlock, [], (_, result) => result.ReadByte());

    /// <summary>Yields <see cref="ResourceColors"/>, a <see cref="ChestDrop"/>, or null when the part tells it all.</summary>
    public static InventoryRequest<object?> AdsClaimReward(AdKind kind, int token) =>
        new(
            Op.AdsClaimRewardOf(kind),
            [kind, token],
            (_, result) =>
                result.ReadEnum<AdKind>() switch
                {
                    var paid when paid != kind => throw new InvalidDataException($"Asked for {kind}, but got {paid}."),
                    AdKind.FightBonusColors => result.ReadColors(),
                    AdKind.FreeChest => result.ReadChestDrop(),
                    _ => null,
                }
        )
        {
            // The token is sent with the claim but kept out of the message.
            MessageParameters = [kind],
        };

    /// <summary>
    /// Plain would fill the message with slot and token. The copy puts the ad kind first, as in
    /// AdsClaimReward, and drops the token, while the arguments sent stay slot and token.
    /// </summary>
    public static InventoryRequest<Inventory> AdsMissionRefresh(MissionSlot slot, int token) =>
        Plain(Op.AdsMissionRefresh, slot, token) with
        {
            MessageParameters = [AdKind.MissionRefresh, slot],
        };

    public static InventoryRequest<PackDrop> QEVRewardConsume() => new(Op.QEVRewardConsume, [], Pack);

    /// <summary>
    /// Two keys are in play: the server is sent the Id, while the reply's part is searched by
    /// Label. Mixing them up would ask for, or look up, the wrong challenge.
    /// </summary>
    public static InventoryRequest<BattleChallenge> JoinBattleChallenge(BattleChallenge challenge) =>
        new(Op.JoinBattleChallenge, [challenge.Id], (part, _) => part.BattleChallenges[challenge.Label])
        {
            MessageParameters = [challenge.Label],
        };

    public static InventoryRequest<PackDrop> ClaimBattleChallengeReward(BattleChallenge challenge) =>
        new(Op.ClaimBattleChallengeReward, [challenge.Id], Pack) { MessageParameters = [challenge.Label] };

    /// <summary>
    /// A reward that offers a pair of cards also sends the chosen one: rating 400 with card 12
    /// gives 400, 12, and without a pair just 400. The choice is read here, so it must be made
    /// before the call; a later one is not sent.
    /// </summary>
    public static InventoryRequest<PackDrop> ClaimTrophyRoadReward(RatingReward reward) =>
        new(
            Op.ClaimTrophyRoadReward,
            reward.MetaInfo.AsCardsPair is { } pair ? [reward.Rating, pair.Decision.Id] : [reward.Rating],
            Pack
        )
        {
            // The rating alone, so the message has the same shape with or without a pair.
            MessageParameters = [reward.Rating],
        };

    /// <summary>
    /// For operations whose effect shows in the part; any bytes of a result are left unread. Called
    /// with no arguments, it passes an empty array, not null.
    /// </summary>
    static InventoryRequest<Inventory> Plain(InventoryOperation operation, params object[] arguments) =>
        new(operation, arguments, (part, _) => part);

    static int Number(Inventory part, WireReader result) => result.ReadInt();

    static ChestDrop Chest(Inventory part, WireReader result) => result.ReadChestDrop();

    static PackDrop Pack(Inventory part, WireReader result) => result.ReadPackDrop();
}
