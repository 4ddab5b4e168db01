/*
 * Ties each inventory operation to the code that carries it out on an account's estate and shapes
 * the reply. InventoryApi.Run looks a rule up through Of and runs it inside Estate.Act, having
 * copied the inventory beforehand. It then sends the sections whose bytes changed together with
 * those that the rule named, the prefix before them and the result after. So a rule names a
 * section only when the client needs it even if unchanged. A rule refuses by throwing
 * RefusedException, upon which Run stores the refusal and does not save the account.
 */
using Op = Velmora.InventoryOperations;
using Sections = Velmora.InventorySections;

namespace Velmora.Server;

/// <summary>Which rule of the economy each inventory operation stands for, and what it answers.</summary>
static class OperationRules
{
    /// <summary>
    /// Only RefusedException becomes a stored refusal. Anything else thrown here, such as the
    /// rejection of a missing argument, passes through Run to the router, and no reply is kept
    /// under the request's id.
    /// </summary>
    public delegate Answer Rule(Estate e, OperationArguments a);

    /// <summary>
    /// Entries are set by key, so listing an operation twice would silently keep the later rule.
    /// </summary>
    static readonly Dictionary<InventoryOperation, Rule> Rules = new()
    {
        [Op.SetDeckHero] = Shows(Sections.Deck, (e, a) => e.Heroes.PutInDeck(a[0])),
        [Op.HeroLevelUp] = Shows(Sections.Heroes, (e, a) => e.Heroes.LevelUp(a[0])),
        [Op.HeroLevelUpGems] = Shows(Sections.Heroes, (e, a) => e.Heroes.LevelUp(a[0], withGems: true)),
        [Op.AvatarSetCurrent] = Shows(Sections.Avatars, (e, a) => e.Avatars.Use(a[0])),
        [Op.AvatarUnlock] = Shows(Sections.Avatars, (e, a) => e.Avatars.Buy(a[0])),
        [Op.SetDeckEmotion] = Shows(Sections.Emotions, (e, a) => e.Stickers.PutInDeck(a.As<EmotionsDeckSlot>(), a[1])),

        [Op.ChestUnlock] = Shows(Sections.Chests, Unlock),
        [Op.ChestBulkUnlock] = Shows(Sections.Chests | Sections.ChestKeys | Sections.Timers, Unlock),
        [Op.ChestUnlockGems] = Shows(Sections.Chests, (e, a) => e.Chests.UnlockForGems(a.As<ChestSlot>())),
        [Op.ChestClaim] = (e, a) => Answer.Of(e.Chests.Claim(a.As<ChestSlot>())),
        [Op.GetLastFightPrize] = (e, _) => LastFightPrize(e),

        [Op.ShopBuyGold] = (e, a) => Answer.Amount(e.Shop.BuyGold(a.As<GoldDealKind>())),
        [Op.ShopBuyGoldSpecial] = (e, a) => Answer.Amount(e.Offers.BuyGold(a.As<ShopOfferSlot>())),
        [Op.ShopBuyCards] = (e, a) => Bought(e.Shop.BuyCards(a.As<CardDealKind>())),
        [Op.ShopBuyEmotion] = (e, a) => Answer.Amount(e.Shop.BuySticker(a.As<EmotionDealSlot>())),
        [Op.ShopBuyChest] = Shows(Sections.PendingDrop, (e, a) => e.Shop.BuyChest(a.As<ChestDealKind>())),
        [Op.PendingPackDropFinish] = (e, a) => Answer.Of(e.Shop.FinishPack(a[0], a.Bytes(1))),
        [Op.ShopBuyPiggyBank] = (e, _) => Answer.Of(e.PiggyBank.Buy()),
        [Op.AdsClaimReward] = (e, a) => ClaimAd(e, a.As<AdKind>(), token: a[1]),

        [Op.MissionComplete] = OnMission((missions, slot) => missions.Complete(slot)),
        [Op.MissionRefresh] = OnMission((missions, slot) => missions.ChangeForFree(slot)),
        [Op.MissionRefreshGems] = OnMission((missions, slot) => missions.ChangeForGems(slot)),
        [Op.AdsMissionRefresh] = Shows(Sections.Missions, (e, a) => e.Missions.ChangeForAd(a.As<MissionSlot>(), a[1])),
        [Op.MissionClaimChest] = (e, _) => Answer.Of(e.Missions.ClaimChest()),
        [Op.MissionChestTimerPassGems] = Shows(Sections.Missions, (e, _) => e.Missions.SkipWait()),
        [Op.AchievementClaim] = (e, a) => Answer.Amount(e.Achievements.Claim(a[0])),
        [Op.ClaimTrophyRoadReward] = (e, a) => Answer.Of(e.TrophyRoad.Claim(a[0], a.Optional(1))),
        [Op.JoinBattleChallenge] = Shows(Sections.BattleChallenges, (e, a) => e.Challenges.Join(a[0])),
        [Op.ClaimBattleChallengeReward] = (e, a) => Answer.Of(e.Challenges.Claim(a[0])),

        [Op.BattlePassSeen] = Shows(Sections.BattlePass, (e, _) => e.Pass.Season.IsSeen = true),
        [Op.BattlePassLevelsConsume] = Shows(Sections.BattlePass, (e, _) => e.Pass.ConsumeLevels()),
        [Op.BattlePassLevelGemsUnlock] = (e, _) => new(Prefix: new WireWriter().Byte(e.Pass.BuyLevel())),
        [Op.BattlePassClaimReward] = (e, a) => Answer.Of(e.Pass.Claim(a[0], a.As<BattlePassRewardPaymentType>(1))),

        [Op.ClaimGoldMineYield] = (e, _) => Answer.Amount(e.Mine.Collect()) with { Sections = Sections.GoldMine },
        [Op.GoldMineLevelUp] = Shows(Sections.GoldMine, (e, _) => e.Mine.LevelUp()),
        [Op.GoldMineLevelUpGems] = Shows(Sections.GoldMine, (e, _) => e.Mine.LevelUp(withGems: true)),
        [Op.MysticHouseMakeDeal] = Shows(Sections.MysticHouse, (e, a) => e.MysticHouse.Start(a.As<MysticHouseSlot>())),
        [Op.MysticHouseFinalizeDeal] = (e, a) =>
            new(Result: new WireWriter().Write(e.MysticHouse.Claim(a.As<MysticHouseSlot>()))),
        [Op.MysticHouseRefreshGems] = Shows(Sections.MysticHouse, (e, _) => e.MysticHouse.RenewForGems()),

        // No screen asks for these.
        [Op.SubscriptionPrizeClaim] = Refuses(Refusal.NoSubscription),
        [Op.SubscriptionOfferSeen] = Refuses(Refusal.NoSubscription),
        [Op.QEVRewardConsume] = Refuses(Refusal.PrizeUnknown),
    };

    /// <summary>
    /// Throws KeyNotFoundException for an operation without an entry. That shows only when a
    /// request runs it, not when the routes are added.
    /// </summary>
    public static Rule Of(InventoryOperation operation) => Rules[operation];

    /// <summary>A rule whose answer is found in sections of the inventory.</summary>
    static Rule Shows(Sections sections, Action<Estate, OperationArguments> act) =>
        (estate, arguments) =>
        {
            // Acts first, so a refusal thrown here leaves no answer to send.
            act(estate, arguments);
            return new(sections);
        };

    /// <summary>
    /// The slot is argument 0, converted without a range check, so an unknown number reaches the
    /// Missions method as it is.
    /// </summary>
    static Rule OnMission(Action<Missions, MissionSlot> act) =>
        Shows(Sections.Missions, (estate, arguments) => act(estate.Missions, arguments.As<MissionSlot>()));

    /// <summary>
    /// Builds a rule that throws when it is run, not while the table is being filled.
    /// </summary>
    static Rule Refuses(Refusal reason) => (_, _) => throw new RefusedException(reason);

    /// <summary>
    /// The first argument is the slot and the remaining body bytes are the locks: a body of 2, 0, 1
    /// means slot 2 with locks 0 and 1.
    /// </summary>
    static void Unlock(Estate estate, OperationArguments arguments) =>
        estate.Chests.Unlock(arguments.As<ChestSlot>(), locks: arguments.From(1));

    /// <summary>
    /// The order is the wire layout: one byte of hero, then the quantity, all ahead of the
    /// inventory.
    /// </summary>
    static Answer Bought(CardsDrop cards) => new(Prefix: new WireWriter().Byte(cards.HeroId).Int(cards.Quantity));

    // The fight was settled behind the client's back, so this reply is its first news of all that changed.
    static Answer LastFightPrize(Estate estate) =>
        new(
            InventoryApi.Served,
            Result: new WireWriter().Bytes(
                estate.Standing.LastPrize ?? throw new RefusedException(Refusal.NoFightPrize)
            )
        );

    static Answer ClaimAd(Estate estate, AdKind kind, int token)
    {
        // Comes before any grant, so an exception here gives the player nothing.
        estate.Ads.Redeem(kind, token);
        // The prefix opens with the kind in every case, and a case may append to it.
        var (prefix, result) = (new WireWriter().Enum(kind), new WireWriter());
        switch (kind)
        {
            case AdKind.ChestKey:
                estate.Wallet.GainKeys(1);
                break;
            case AdKind.FightBonusColors:
                result.Write(estate.Ads.GrantBonusColors());
                break;
            // Returns by itself because the client needs these two sections even when their bytes
            // are the same.
            case AdKind.FreeChest:
                result.Write(estate.Loot.Open(ChestKind.Wooden, estate.Standing.Arena));
                return new(Sections.Chests | Sections.Timers, prefix, result);
            case AdKind.ShopCardsRefresh:
                estate.Shop.RenewCards();
                break;
            case AdKind.MysticHouseRefresh:
                estate.MysticHouse.Renew();
                break;
            case AdKind.GoldMineFillUp:
                // Follows the kind in the prefix, so it is read before the inventory, unlike the
                // drops written to the result.
                prefix.Int(estate.Mine.FillUp());
                break;
            // Reached by a number that names no listed kind, if Redeem lets it pass. Redeem has
            // run by then, but the refusal makes Run skip saving the account.
            default:
                throw new RefusedException(Refusal.AdNotOffered);
        }
        // Names no sections: what a case changed is found by comparing bytes. The result stays
        // empty unless bonus colors were granted.
        return new(Sections.None, prefix, result);
    }
}
