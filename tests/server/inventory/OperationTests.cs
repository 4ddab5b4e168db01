/*
 * Runs inventory operations against the server from two tables, one of cases that succeed and one
 * of cases that are refused. Prepare brings a new player to the state a Case describes, and the
 * test then sends the operation. A success is judged by the case's Then on an Outcome, and by
 * whether the reply's part, merged into the old inventory, equals what the server now holds. A
 * refusal must give its two codes and leave the stored state alone. A separate test checks that
 * the tables between them cover the operations and refusal codes.
 */
using static Velmora.BattlePassRewardPaymentType;

namespace Velmora.Server.Tests;

/// <summary>
/// Every operation over the wire. Unless a case arranges otherwise the player is new: 110 gold, 100 gems, 3 keys,
/// 34 red, 24 green, 30 blue and 20 yellow, hero 5 at level 2, and a silver chest of three locks in the first slot.
/// </summary>
public sealed class OperationTests : ServerTest
{
    /// <summary>
    /// A new player has this hero in the deck already, so setting it again must leave four heroes
    /// there. It also serves the refusal of a level-up for gems with only 4 cards at level 2.
    /// </summary>
    const int Bannerick = 5;
    /// <summary>
    /// A new player does not own this hero, so putting it in the deck is refused with message 11.
    /// Once a case grants it at level 1, it takes the red place.
    /// </summary>
    const int Fletchen = 12;
    /// <summary>
    /// Goes with the "Wins" achievement: 4 wins are too few to claim it, 5 are enough, and with 6
    /// the claim pays 10 gems and shows level 2 with the progress still at 6.
    /// </summary>
    const int FirstVictor = 201;

    /// <summary>
    /// Expected numbers follow from the starting inventory. Raising hero 2 costs 20 gold, 15 green
    /// and one card, so 110 gold becomes 90, 24 green 9 and 3 cards 2, and the base gains 8
    /// experience. From 11 experience that makes 19, of which level 2 takes 16 and leaves 3. The
    /// refusals sit one below such limits, with 19 gold or 14 green. Three locks cost 12 gems to
    /// open, so 100 becomes 88 and 11 is refused. Each row must set Then, and its place in the
    /// array is its row number in the test.
    /// </summary>
    static readonly Case[] Successes =
    [
        new(Op.SetDeckHero, Fletchen)
        {
            Given = a => a.Hero(Fletchen, 1),
            Then = o => o.Part.Deck[CardColor.Red].Id == Fletchen,
        },
        new(Op.SetDeckHero, Bannerick) { Then = o => o.Part.Deck.Count == 4 },
        new(Op.HeroLevelUp, 2)
        {
            Given = a => a.Hero(2, 1, cards: 3),
            Then = o =>
                o.Part.Heroes[2].Level == 2
                && o.Now is { Gold: 90, Colors.Green: 9, Base.Exp: 8 }
                && o.Now.Cards[2] == 2,
        },
        new(Op.HeroLevelUp, 2)
        {
            Given = a => a.Hero(2, 1, cards: 1).Base(1, exp: 11),
            Then = o => o.Part.Base is { Level: 2, Exp: 3 },
        },
        // 19 gold short is one gem, 5 green short two.
        new(Op.HeroLevelUpGems, 2)
        {
            Given = a => a.Hero(2, 1, cards: 1).Gold(1).Colors(10),
            Then = o => o.Now is { Gems: 97, Gold: 0, Colors: { Green: 0, Red: 10 } },
        },
        new(Op.HeroLevelUpGems, 2)
        {
            Given = a => a.Hero(2, 1, cards: 1),
            Then = o => o.Now is { Gems: 100, Gold: 90 },
        },
        new(Op.ChestUnlock, ChestSlot.Battle_1, 2)
        {
            Then = o =>
                o.Part is { ChestKeys: 2, Timers.ChestKey: 3600 }
                && o.Part.Chests[ChestSlot.Battle_1].Unlock.Progression == 100,
        },
        new(Op.ChestBulkUnlock, ChestSlot.Battle_1, 3, 1, 2)
        {
            Then = o => o.Part.ChestKeys == 0 && o.Part.Chests[ChestSlot.Battle_1].State == ChestState.CanClaim,
        },
        new(Op.ChestUnlockGems, ChestSlot.Battle_1)
        {
            Then = o =>
                o.Now is { Gems: 88, ChestKeys: 3 }
                && o.Part.Chests[ChestSlot.Battle_1] is { State: ChestState.CanClaim, Unlock.Progression: 300 },
        },
        new(Op.ChestClaim, ChestSlot.Wooden_1)
        {
            Then = o =>
                o.Gave(o.Result.ReadChestDrop(), cards: 5)
                && o.Part.Chests[ChestSlot.Wooden_1].IsEmpty
                && o.Part.Timers.HasValue,
        },
        new(Op.GetLastFightPrize)
        {
            Given = a => a.Fought(won: true),
            Then = o =>
                o.Result.ReadByte() == 1
                && o.Result.ReadFightDrop() is { Gold: 15, Slot: ChestSlot.Battle_2 }
                && o.Part is { Gold: 125, Battle.Rating: 90 },
        },
        new(Op.GetLastFightPrize)
        {
            Given = a => a.Challenge(1, 2, 0).Fought(won: false, challenge: 1),
            Then = o =>
                o.Result.ReadByte() == 11
                && o.Result.ReadFightResultBattleChallenge(o.Part.BattleChallenges)
                    is { DefeatsChange: 1, Challenge.Defeats: 1 },
        },
        new(Op.ShopBuyGold, GoldDealKind.Gold1)
        {
            Then = o => o.Prefix.ReadInt() == 400 && o.Now is { Gold: 510, Gems: 80 },
        },
        new(Op.ShopBuyGoldSpecial, ShopOfferSlot.Slot1)
        {
            Given = a => a.Offers("GoldSpecial").Gems(200),
            Then = o =>
                o.Before.Offers.Slot1 is ShopOfferGoldSpecial offer
                && o.Prefix.ReadInt() == offer.Gold
                && o.Now.Gems == 200 - offer.PriceGems
                && o.Now.Offers.Count == 0,
        },
        new(Op.ShopBuyChest, ChestDealKind.Chest1)
        {
            Then = o =>
                o.Now
                    is {
                        // The chest costs 60 of the 100 gems, and its 45 cards wait in
                        // PendingDrop, so the player's own total stays 0 until
                        // PendingPackDropFinish hands them over. In the next row the player has
                        // reached arena 2, where the same purchase leaves the gems at 100 and sets
                        // both tutorial rewards.
                        Gems: 40,
                        Gold: 110,
                        Cards.Total: 0,
                        PendingDrop.ChestDrop.Cards.Total: 45,
                        OneTimeRewards.Count: 0
                    },
        },
        new(Op.ShopBuyChest, ChestDealKind.Chest1)
        {
            Given = a => a.Arena(2),
            Then = o =>
                o.Now is { Gems: 100, OneTimeRewards: { BuyChestTutorialGems: true, BuyChestTutorialPassed: true } },
        },
        new(Op.PendingPackDropFinish)
        {
            First = [new(Op.ShopBuyChest, ChestDealKind.SpecialDeal4)],
            From = i => [i.PendingDrop.UniqueId, i.PendingDrop.ChestDrop!.Decision!.GetBytes()],
            Then = o => o.Gave(o.Result.ReadPackDrop().ChestDrop, cards: 40) && !o.Now.PendingDrop.IsAvailable,
        },
        new(Op.ShopBuyCards, CardDealKind.Card1)
        {
            Then = o =>
                o.Now.Cards[o.Prefix.ReadByte()] == 4
                && o.Prefix.ReadInt() == 4
                && o.Now.Gold == 70
                && o.Part.ShopDeals.Cards[CardDealKind.Card1].IsClaimed,
        },
        new(Op.ShopBuyEmotion, EmotionDealSlot.Slot2)
        {
            Then = o =>
                o.Part.ShopDeals.Emotions[EmotionDealSlot.Slot2] is { IsBought: true } deal
                && o.Prefix.ReadInt() == deal.Id
                && o.Now.Gems == 100 - deal.Price
                && o.Now.Emotions.Unlocked.ContainsValue(deal.Emotion),
        },
        new(Op.ShopBuyPiggyBank)
        {
            Given = a => a.Arena(2).PiggyBankWins(8),
            Then = o =>
                o.Result.ReadPackDrop() is { Gold: 0, ChestDrop: { Gold: 500, Cards.Total: 40 } }
                && o.Now is { Gems: 135, PiggyBank: { Level: 2, Progression: 0 } },
        },
        new(Op.MissionComplete, MissionSlot.Hard)
        {
            Given = a => a.Mission("Hard", "Win", 3, 3),
            Then = o =>
                o.Part.MissionsList[MissionSlot.Hard].IsCompleted && o.Part.MissionChest.Locks[MissionSlot.Hard],
        },
        new(Op.MissionRefresh, MissionSlot.Hard)
        {
            Then = o => o.ChangedHardMission && o.Now is { Gems: 100, MissionsList.RefreshTimer: 8 * 3600 },
        },
        new(Op.MissionRefreshGems, MissionSlot.Hard)
        {
            Then = o => o.ChangedHardMission && o.Now is { Gems: 95, MissionsList.RefreshTimer: 0 },
        },
        new(Op.AdsMissionRefresh)
        {
            From = i => [MissionSlot.Hard, i.Ads[AdKind.MissionRefresh]],
            Then = o => o.ChangedHardMission && o.Now.Gems == 100,
        },
        new(Op.MissionClaimChest)
        {
            Given = FinishMissions,
            First = CompleteMissions,
            Then = o =>
                o.Gave(o.Result.ReadChestDrop(), cards: 20)
                && o.Part.MissionChest is { IsExists: false, CanClaim: false, NextChestTimeout: 8 * 3600 },
        },
        new(Op.MissionChestTimerPassGems)
        {
            Given = FinishMissions,
            First = [.. CompleteMissions, new(Op.MissionClaimChest)],
            Then = o =>
                o.Before.Gems - o.Now.Gems == 24
                && o.Part.MissionChest.IsExists
                && o.Part.MissionsList.Values.All(m => m.Progression == 0),
        },
        new(Op.AchievementClaim, FirstVictor)
        {
            Given = a => a.Achievement("Wins", 6),
            Then = o =>
                o.Prefix.ReadInt() == 10
                && o.Now.Gems == 110
                && o.Part.AchievementsList.Single(a => a is { Group: AchievementGroup.Wins, IsHidden: false })
                    is { Level: 2, Progression: 6 },
        },
        new(Op.ClaimGoldMineYield)
        {
            Hours = 3,
            Then = o => o.Prefix.ReadInt() == 15 && o.Now is { Gold: 125, GoldMine.Gold: 0 },
        },
        new(Op.GoldMineLevelUp)
        {
            Then = o => o.Now is { Gold: 10, GoldMine.Level: 2 } && o.Now.Colors == new ResourceColors(29, 19, 25, 15),
        },
        // One of each colour short is four gems, not one.
        new(Op.GoldMineLevelUpGems)
        {
            Given = a => a.Colors(4),
            Then = o => o.Now is { Gems: 96, Gold: 10, GoldMine.Level: 2, Colors.Red: 0 },
        },
        new(Op.MysticHouseMakeDeal, MysticHouseSlot.Slot1)
        {
            Then = o =>
                o.Now.Gems == 91
                && o.Part.MysticHouse.Deals[MysticHouseSlot.Slot1] is { IsConverting: true, Timer: 1800 },
        },
        // Four keys have come meanwhile, so only one of the three fits.
        new(Op.MysticHouseFinalizeDeal, MysticHouseSlot.Slot1)
        {
            First = [new(Op.MysticHouseMakeDeal, MysticHouseSlot.Slot1)],
            Hours = 4,
            Then = o =>
                o.Result.ReadResourceConvert() == new ResourceConvertSimple(3, SimpleResourceKind.ChestKeys)
                && o.Now.ChestKeys == 8
                && o.Part.MysticHouse.Deals[MysticHouseSlot.Slot1] is { IsStarted: true, IsClaimed: true },
        },
        new(Op.MysticHouseRefreshGems)
        {
            Then = o => o.Now.Gems == 90 && !o.Part.MysticHouse.Deals.Equals(o.Before.MysticHouse.Deals),
        },
        new(Op.AvatarSetCurrent, 5) { Given = a => a.Arena(2).Arena(1), Then = o => o.Part.Avatars.Current.Id == 5 },
        new(Op.AvatarSetCurrent, 1) { Then = o => o.Part.Avatars.Current.Id == 1 },
        new(Op.AvatarUnlock, 14)
        {
            Given = a => a.Gold(300),
            Then = o => o.Now.Gold == 0 && o.Part.Avatars.Unlocked.Contains(new(14)),
        },
        new(Op.AvatarUnlock, 23) { Then = o => o.Now.Gems == 60 && !o.Part.Avatars.Available.Contains(new(23)) },
        new(Op.SetDeckEmotion, EmotionsDeckSlot.Slot3, 1) { Then = o => o.Stickers is [3, 2, 1, 4, 5, 6] },
        new(Op.SetDeckEmotion, EmotionsDeckSlot.Slot3, 7)
        {
            Given = a => a.Sticker(7),
            Then = o => o.Stickers is [1, 2, 7, 4, 5, 6],
        },
        new(Op.SetDeckEmotion, EmotionsDeckSlot.Slot8, 1) { Then = o => o.Stickers is [2, 3, 4, 5, 6, 1] },
        new(Op.BattlePassSeen) { Given = a => a.Arena(3), Then = o => o.Part.BattlePass.IsSeen },
        new(Op.BattlePassClaimReward, 0, Free)
        {
            Given = a => a.Arena(3),
            Then = o =>
                o.Result.ReadPackDrop().Gold == 52 && o.Now is { Gold: 162, BattlePass.HasUnclaimedRewards: false },
        },
        new(Op.BattlePassClaimReward, 0, Paid)
        {
            Given = a => a.Arena(3).Pass(10),
            Then = o =>
                o.Result.ReadPackDrop() is { Gold: 0 } pack
                && o.Gave(pack.ChestDrop, Meta.ChestDrop[ChestKind.Magic][3].Cards.Total),
        },
        new(Op.BattlePassLevelsConsume)
        {
            Given = a => a.Arena(3).Pass(8, wins: 7),
            Then = o => o.Part.BattlePass is { FirstLockedLevel: 11, Progression: 1, IsPaid: true },
        },
        new(Op.BattlePassLevelGemsUnlock)
        {
            Given = a => a.Arena(3).Gems(30),
            Then = o => o.Prefix.ReadByte() == 1 && o.Now is { Gems: 0, BattlePass.FirstLockedLevel: 2 },
        },
        Ad(AdKind.ChestKey) with
        {
            Then = o => o.Now.ChestKeys == 4,
        },
        Ad(AdKind.FightBonusColors) with
        {
            Given = a => a.Fought(won: true, eachColor: 7),
            Then = o =>
                o.Result.ReadColors() == new ResourceColors(7)
                && o.Now is { Colors.Yellow: 34, Ads.IsFightBonusColors: false },
        },
        Ad(AdKind.FreeChest) with
        {
            Then = o => o.Gave(o.Result.ReadChestDrop(), cards: 5),
        },
        Ad(AdKind.ShopCardsRefresh) with
        {
            First = [new(Op.ShopBuyCards, CardDealKind.Card1)],
            Then = o => o.Part.ShopDeals.Cards[CardDealKind.Card1].IsAvailable && !o.Now.Ads.IsShopCardsRefresh,
        },
        Ad(AdKind.MysticHouseRefresh) with
        {
            Then = o => o.Part.MysticHouse.HasValue && o.Now.Gems == 100,
        },
        Ad(AdKind.GoldMineFillUp) with
        {
            Then = o => o.Prefix.ReadByte() == 7 && o.Prefix.ReadInt() == 20 && o.Now.GoldMine.Gold == 20,
        },
        new(Op.JoinBattleChallenge, 1)
        {
            Given = a => a.Arena(3).Gems(15),
            Then = o => o.Now.Gems == 0 && o.Part.BattleChallenges.Top.IsProgressing,
        },
        new(Op.ClaimBattleChallengeReward, 1)
        {
            Given = a => a.Arena(3).Challenge(1, wins: 3, defeats: 3),
            Then = o =>
                o.Gave(o.Result.ReadPackDrop().ChestDrop, cards: 34) && o.Part.BattleChallenges.Top.CanParticipate,
        },
        new(Op.ClaimTrophyRoadReward, 30)
        {
            Then = o => o.Result.ReadPackDrop().Gold == 60 && o.Now.Gold == 170 && o.Part.TrophyRoad[30].IsClaimed,
        },
        new(Op.ClaimTrophyRoadReward, 60, 3)
        {
            Then = o =>
                o.Result.ReadPackDrop().ChestDrop.Cards[3] == 6 && o.Now.Cards[3] == 6 && o.Now.Cards.Total == 6,
        },
        new(Op.ClaimTrophyRoadReward, 260)
        {
            Given = a => a.Rating(260).Rating(0),
            Then = o =>
                o.Result.ReadPackDrop().Boosts.Equals(o.Part.Boosts)
                && o.Part.Boosts[BoosterKind.DoubleColor] == 4 * 3600,
        },
    ];

    /// <summary>Each with its error and message code.</summary>
    static readonly (byte Error, byte Message, Case Case)[] Refusals =
    [
        (10, 11, new(Op.SetDeckHero, Fletchen)),
        (10, 12, new(Op.SetDeckHero, 250)),
        (20, 21, new(Op.HeroLevelUp, 2) { Given = a => a.Hero(2, 1, cards: 1).Gold(19) }),
        (20, 22, new(Op.HeroLevelUpGems, 2)),
        (20, 22, new(Op.HeroLevelUp, Fletchen)),
        (20, 23, new(Op.HeroLevelUp, 2) { Given = a => a.Hero(2, 1, cards: 1).Color("Green", 14) }),
        (20, 24, new(Op.HeroLevelUp, 2) { Given = a => a.Hero(2, 12, cards: 999) }),
        (20, 25, new(Op.HeroLevelUpGems, 2) { Given = a => a.Hero(2, 1, cards: 1).Gold(1).Colors(10).Gems(2) }),
        (20, 26, new(Op.HeroLevelUp, 0)),
        (20, 27, new(Op.HeroLevelUpGems, Bannerick) { Given = a => a.Hero(Bannerick, 2, cards: 4) }),
        (30, 31, new(Op.ChestClaim, ChestSlot.Battle_2)),
        (30, 32, new(Op.ChestBulkUnlock, ChestSlot.Battle_1, 1, 2, 3) { Given = a => a.Keys(2) }),
        (30, 33, new(Op.ChestBulkUnlock, ChestSlot.Battle_1, 1, 1)),
        (30, 33, new(Op.ChestUnlock, ChestSlot.Battle_1, 4)),
        (30, 34, new(Op.ChestUnlockGems, ChestSlot.Battle_1) { Given = a => a.Gems(11) }),
        (30, 35, new(Op.ChestUnlockGems, ChestSlot.Wooden_1)),
        (30, 36, new(Op.ChestClaim, ChestSlot.Battle_1)),
        (50, 51, new(Op.GetLastFightPrize)),
        (60, 61, new(Op.ShopBuyGold, GoldDealKind.Gold3)),
        (60, 62, new(Op.ShopBuyGold, GoldDealKind.Special1Low)),
        (60, 63, new(Op.ShopBuyGoldSpecial, ShopOfferSlot.Slot1) { Given = a => a.Offers("GoldSpecial").Gems(0) }),
        (60, 64, new(Op.ShopBuyGoldSpecial, ShopOfferSlot.Slot1) { Given = a => a.Offers("GemsSpecial") }),
        (60, 64, new(Op.ShopBuyGoldSpecial, ShopOfferSlot.Slot1) { Given = a => a.Offers("GoldSpecial"), Hours = 24 }),
        (65, 66, new(Op.ShopBuyChest, ChestDealKind.Chest2)),
        (65, 67, new(Op.ShopBuyChest, ChestDealKind.Chest4)),
        (6, 6, new(Op.ShopBuyChest, ChestDealKind.Chest1) { Given = a => a.Gems(500), First = [BuyChest] }),
        (225, 225, new(Op.PendingPackDropFinish, 1, "\u0001")),
        (6, 226, new(Op.PendingPackDropFinish, -1, "\u0001") { First = [BuyChest] }),
        (
            6,
            226,
            new(Op.PendingPackDropFinish) { First = [BuyChest], From = i => [i.PendingDrop.UniqueId, "\u000b\0\u0006"] }
        ),
        (70, 71, new(Op.ShopBuyCards, CardDealKind.Card1) { Given = a => a.Gold(39) }),
        (70, 73, new(Op.ShopBuyCards, CardDealKind.Card1) { First = [new(Op.ShopBuyCards, CardDealKind.Card1)] }),
        (70, 74, new(Op.ShopBuyCards, 9)),
        (70, 75, new(Op.ShopBuyCards, CardDealKind.Card4) { Given = a => a.Gold(1200) }),
        (120, 121, new(Op.MissionComplete, 11)),
        (120, 122, new(Op.MissionComplete, MissionSlot.Medium)),
        (
            120,
            124,
            new(Op.MissionRefresh, MissionSlot.Hard) { First = [new(Op.MissionRefresh, MissionSlot.Medium)], Hours = 7 }
        ),
        (120, 125, new(Op.MissionRefreshGems, MissionSlot.Hard) { Given = a => a.Gems(4) }),
        (120, 126, new(Op.MissionRefresh, MissionSlot.Hard) { Given = FinishMissions }),
        (120, 127, new(Op.MissionComplete, MissionSlot.Easy)),
        (130, 131, new(Op.MissionClaimChest) { Given = FinishMissions }),
        (
            130,
            132,
            new(Op.MissionClaimChest)
            {
                Given = FinishMissions,
                First = [.. CompleteMissions, new(Op.MissionClaimChest)],
            }
        ),
        (130, 133, new(Op.MissionChestTimerPassGems)),
        (
            130,
            134,
            new(Op.MissionChestTimerPassGems)
            {
                Given = a => FinishMissions(a.Gems(0)),
                First = [.. CompleteMissions, new(Op.MissionClaimChest)],
            }
        ),
        (140, 141, new(Op.GoldMineLevelUp) { Given = a => a.Gold(99) }),
        (140, 142, new(Op.GoldMineLevelUp) { Given = a => a.Color("Yellow", 4) }),
        (140, 143, new(Op.GoldMineLevelUp) { Given = a => a.MineLevel(10) }),
        (140, 144, new(Op.GoldMineLevelUpGems) { Given = a => a.Colors(4).Gems(3) }),
        (140, 146, new(Op.GoldMineLevelUpGems) { Given = a => a.MineLevel(2) }),
        (150, 151, new(Op.AchievementClaim, 299)),
        (150, 152, new(Op.AchievementClaim, FirstVictor) { Given = a => a.Achievement("Wins", 4) }),
        (
            150,
            153,
            new(Op.AchievementClaim, FirstVictor)
            {
                Given = a => a.Achievement("Wins", 5),
                First = [new(Op.AchievementClaim, FirstVictor)],
            }
        ),
        (160, 161, new(Op.MysticHouseMakeDeal, 4)),
        (160, 162, new(Op.MysticHouseMakeDeal, MysticHouseSlot.Slot2) { Given = a => a.Colors(19) }),
        (160, 163, MakeDeal with { First = [MakeDeal] }),
        (160, 164, ClaimDeal with { First = [MakeDeal, ClaimDeal with { Hours = 1 }] }),
        (160, 165, ClaimDeal),
        (160, 165, ClaimDeal with { First = [MakeDeal] }),
        (160, 166, new(Op.MysticHouseRefreshGems) { First = [MakeDeal], Hours = 1 }),
        (160, 167, new(Op.MysticHouseRefreshGems) { Given = a => a.Gems(9) }),
        (170, 171, new(Op.AvatarSetCurrent, 0)),
        (170, 172, new(Op.AvatarSetCurrent, 5)),
        (170, 173, new(Op.AvatarUnlock, 1)),
        (170, 174, new(Op.AvatarUnlock, 14)),
        (170, 175, new(Op.AvatarUnlock, 31)),
        (177, 178, new(Op.SubscriptionPrizeClaim, 1)),
        (177, 178, new(Op.SubscriptionOfferSeen, 1)),
        (200, 201, new(Op.ShopBuyPiggyBank) { Given = a => a.Arena(2).PiggyBankWins(7) }),
        (200, 202, new(Op.ShopBuyPiggyBank) { Given = a => a.Arena(2).PiggyBankWins(8).Gems(29) }),
        (205, 206, new(Op.BattlePassClaimReward, 0, Paid) { Given = a => a.Arena(3).Pass(9) }),
        (
            205,
            207,
            new(Op.BattlePassClaimReward, 0, Free)
            {
                Given = a => a.Arena(3),
                First = [new(Op.BattlePassClaimReward, 0, Free)],
            }
        ),
        (205, 208, new(Op.BattlePassClaimReward, 1, Free) { Given = a => a.Arena(3).Pass(1) }),
        (205, 209, new(Op.BattlePassClaimReward, 0, 2) { Given = a => a.Arena(3) }),
        (205, 211, new(Op.BattlePassLevelGemsUnlock) { Given = a => a.Arena(3).Gems(29) }),
        (205, 212, new(Op.BattlePassLevelGemsUnlock) { Given = a => a.Arena(3).Pass(30) }),
        (205, 214, new(Op.BattlePassClaimReward, 0, Free)),
        (215, 216, new(Op.AdsClaimReward, AdKind.FightBonusColors, 1)),
        (215, 216, Ad(AdKind.MissionRefresh)),
        (
            215,
            216,
            new(Op.AdsClaimReward, AdKind.FreeChest, 0) { First = [Ad(AdKind.FreeChest), Ad(AdKind.FreeChest)] }
        ),
        (215, 217, new(Op.AdsClaimReward) { From = i => [AdKind.FreeChest, i.Ads[AdKind.ChestKey]] }),
        (215, 218, new(Op.AdsMissionRefresh) { From = i => [MissionSlot.Easy, i.Ads[AdKind.MissionRefresh]] }),
        (228, 228, new(Op.JoinBattleChallenge, 9)),
        (228, 229, new(Op.JoinBattleChallenge, 1) { Given = a => a.Arena(3).Gems(14) }),
        (228, 230, new(Op.JoinBattleChallenge, 1) { Given = a => a.Arena(3).Challenge(1, 5, 0) }),
        (228, 231, new(Op.JoinBattleChallenge, 2) { Given = a => a.Arena(4) }),
        (235, 235, new(Op.ClaimBattleChallengeReward, 1) { Given = a => a.Challenge(1, 4, 2) }),
        (235, 236, new(Op.ClaimBattleChallengeReward, 1)),
        (237, 237, new(Op.QEVRewardConsume)),
        (237, 237, new(Op.ClaimTrophyRoadReward, 60)),
        (237, 237, new(Op.ClaimTrophyRoadReward, 60, Fletchen)),
        (237, 238, new(Op.ClaimTrophyRoadReward, 90)),
        (237, 239, new(Op.ClaimTrophyRoadReward, 30) { First = [new(Op.ClaimTrophyRoadReward, 30)] }),
        (240, 240, new(Op.SetDeckEmotion, 9, 1)),
        (240, 241, new(Op.SetDeckEmotion, 1, 7)),
        (240, 241, new(Op.SetDeckEmotion, 1, 101)),
        (243, 243, new(Op.ShopBuyEmotion, 1) { Given = a => a.Gems(39) }),
        (243, 244, new(Op.ShopBuyEmotion, 1) { First = [new(Op.ShopBuyEmotion, 1)] }),
        (243, 245, new(Op.ShopBuyEmotion, 4)),
    ];

    /// <summary>
    /// Leaves a pending drop behind, which the finishing refusals need. A second purchase is
    /// refused while it waits, and that row gives the player 500 gems so that the price can't be
    /// the reason.
    /// </summary>
    static Case BuyChest => new(Op.ShopBuyChest, ChestDealKind.Chest1);
    /// <summary>
    /// Costs 9 gems, as the success row shows with 91 left of 100, and starts a conversion of 1800
    /// seconds. Repeating it on the same slot is refused with message 163.
    /// </summary>
    static Case MakeDeal => new(Op.MysticHouseMakeDeal, MysticHouseSlot.Slot1);
    /// <summary>
    /// Carries no hours of its own, so straight after MakeDeal it comes too early and is refused
    /// with message 165. With one hour added the 1800 seconds are over and the claim succeeds,
    /// after which another gives 164.
    /// </summary>
    static Case ClaimDeal => new(Op.MysticHouseFinalizeDeal, MysticHouseSlot.Slot1);
    /// <summary>
    /// Works only on an account that FinishMissions has edited, because each step has to succeed.
    /// Finishing the missions is not enough for the chest: without these steps claiming it is
    /// refused with message 131. The easy mission isn't among them, as completing it is refused
    /// with message 127.
    /// </summary>
    static Case[] CompleteMissions =>
        [new(Op.MissionComplete, MissionSlot.Medium), new(Op.MissionComplete, MissionSlot.Hard)];

    /// <summary>
    /// The test gets the row's index and looks the case up itself, since a case holds delegates
    /// that a test runner can't write out as data. The operation's name is there to make the report
    /// readable. Several rows may share a name, so the index is what tells them apart.
    /// </summary>
    public static IEnumerable<TheoryDataRow<int, string>> SuccessRows =>
        Successes.Select((row, at) => new TheoryDataRow<int, string>(at, row.Operation.Name));

    /// <summary>
    /// The message byte is cast to Refusal to name the row in the report. Message 22 has two rows,
    /// for instance, which differ by index only.
    /// </summary>
    public static IEnumerable<TheoryDataRow<int, string>> RefusalRows =>
        Refusals.Select((row, at) => new TheoryDataRow<int, string>(at, $"{(Refusal)row.Message}"));

    [Fact]
    public void The_tables_leave_out_no_operation_and_no_refusal()
    {
        // One row in either table is enough for an operation: SubscriptionPrizeClaim, for example,
        // has only a refusal. Operations that appear merely as a step in First do not count.
        Assert.Empty(Op.All.Except(Successes.Concat(Refusals.Select(row => row.Case)).Select(row => row.Operation)));
        // Compares by message code alone, so a new Refusal value makes this fail until a row with
        // that code is added. The error byte plays no part here and is checked when the row runs.
        Assert.Empty(Enum.GetValues<Refusal>().Except(Refusals.Select(row => (Refusal)row.Message)));
    }

    /// <summary>
    /// Checks a success in two ways. Then looks at the particular effects of the operation, and the
    /// merge shows that a client applying only the reply ends up with the same inventory as the
    /// server.
    /// </summary>
    [Theory, MemberData(nameof(SuccessRows))]
    public async Task An_operation_takes_effect_and_its_reply_merges_to_the_saved_inventory(int row, string name)
    {
        var test = Successes[row];
        var player = await Prepare(test);
        // The inventory is fetched twice to get two separate objects. One is changed by the merge
        // below, while the other must stay as it was for Then to compare with.
        var (before, merged) = (await player.Inventory(), await player.Inventory());

        // From wins over Arguments where it is set, and reads the inventory as it stands after
        // Prepare. An ad's or a pending drop's id can't be written in the table, because it is
        // known only then.
        object[] arguments = test.From?.Invoke(before) ?? test.Arguments;
        // What an ad claim returns depends on the kind of ad, so its layout is chosen by the first
        // argument. The pattern matches only two arguments that begin with an AdKind;
        // AdsMissionRefresh begins with a MissionSlot and keeps its own layout.
        var layout = arguments is [AdKind kind, _] ? Op.AdsClaimRewardOf(kind) : test.Operation;
        var reply = (await player.Do(test.Operation, arguments)).As(layout);

        // Now is fetched anew after the reply, so it shows what the server holds and not what the
        // reply claims.
        Outcome outcome = new(before, new(reply.Part), await player.Inventory(), new(reply.Prefix), new(reply.Result));
        // The part is parsed a second time here, so that merging does not work on the object the
        // outcome holds.
        merged.Merge(new(reply.Part));
        // The readers move forward as they are read, so Then can run only once and must take
        // values in the order of the wire. For bought cards that is a byte for the hero and then
        // an int for the amount.
        Assert.True(test.Then!(outcome), name);
        // Comes before the comparison of bytes because it names a difference, which is easier to
        // follow than two unequal arrays.
        Assert.Null(merged.FirstDifference(outcome.Now));
        // Covers the sections in full, so one that changed on the server but was left out of the
        // reply shows up here, even if Then never looks at it.
        Assert.Equal(outcome.Now.GetBytes(InventorySections.All), merged.GetBytes(InventorySections.All));
    }

    /// <summary>
    /// The counterpart for refusals: the same preparation, but the reply is taken raw, as a refused
    /// operation has no layout to be read by.
    /// </summary>
    [Theory, MemberData(nameof(RefusalRows))]
    public async Task A_refusal_names_its_reason_and_changes_nothing(int row, string name)
    {
        var (error, message, test) = Refusals[row];
        var player = await Prepare(test);
        var inventory = await player.Inventory();
        // Taken last before the operation, so whatever the preparation and the fetch above have
        // stored is already in it.
        string before = StoredState(player);

        var reply = await player.Do(test.Operation, test.From?.Invoke(inventory) ?? test.Arguments);

        // The status is checked first and with the row's name, so an operation that was wrongly
        // accepted is reported as such and not as a strange body.
        Assert.True(reply.Status == 453, name);
        // The body is exactly these two bytes, the error and then the message. A level-up with 19
        // gold gives 20 and 21, and one with too little green gives 20 and 23.
        Assert.Equal([error, message], reply.Body);
        // Each message code a refusal uses must also have a text to show for it.
        Assert.NotEmpty(InventoryExceptions.GetMessage(message));
        // The whole stored state is compared, so a price taken before the refusal would be
        // noticed.
        Assert.Equal(before, StoredState(player));
    }

    /// <summary>
    /// The id is looked up in the inventory under the same kind, since the server refuses an id of
    /// 0 with message 216 and one that belongs to another kind with 217. The kind goes in as an
    /// AdKind and not as a number, which the choice of layout in the success test relies on.
    /// </summary>
    static Case Ad(AdKind kind) => new(Op.AdsClaimReward) { From = inventory => [kind, inventory.Ads[kind]] };

    /// <summary>
    /// Puts both missions at their goal but does not complete them, which is what CompleteMissions
    /// is for. In this state refreshing the hard one is refused with message 126.
    /// </summary>
    static void FinishMissions(AccountEditor account) =>
        account.Mission("Medium", "UseAbility", 1, 1).Mission("Hard", "EliminateSquad", 1, 1);

    /// <summary>
    /// Brings a player to the point just before the tested operation. The account is edited first,
    /// then the steps in First run in order, each after its own hours, and last the case's own
    /// hours pass. The operation itself is left to the caller, which may need to read the inventory
    /// before it.
    /// </summary>
    async Task<BareClient> Prepare(Case test)
    {
        var player = await NewPlayer(test.Given);
        foreach (var step in test.First)
        {
            // The hours pass before the step and not after it. In [MakeDeal, ClaimDeal with one
            // hour] the deal is made at once and claimed an hour later. A step's From is given the
            // inventory as it is by then, and a step that is refused fails the test through Ok.
            await Pass(player, TimeSpan.FromHours(step.Hours));
            (await player.Do(step.Operation, step.From?.Invoke(await player.Inventory()) ?? step.Arguments)).Ok();
        }
        // These hours come after the steps, so a deal made in First is four hours old when the
        // case with Hours = 4 finalizes it. Without steps they simply age the new player: three
        // hours bring the gold mine to 15.
        await Pass(player, TimeSpan.FromHours(test.Hours));
        return player;
    }

    /// <summary>
    /// One row of either table, or one step on the way to it. Only the operation and its arguments
    /// are required; for a step, Given and Then are not looked at. Arguments keep the type they are
    /// written with, so an enum stays an enum. A variant made with "with" is a new record and
    /// leaves the one it came from unchanged.
    /// </summary>
    sealed record Case(InventoryOperation Operation, params object[] Arguments)
    {
        /// <summary>
        /// Edits the account before the steps run, and null leaves the player new. Calls in a chain
        /// apply from left to right: Rating(260).Rating(0) ends at 0 after having been at 260, and
        /// the reward at 260 can still be claimed.
        /// </summary>
        public Action<AccountEditor>? Given { get; init; }

        /// <summary>Operations that lead up to it.</summary>
        public Case[] First { get; init; } = [];

        /// <summary>That pass just before it.</summary>
        public int Hours { get; init; }

        /// <summary>Arguments that must be read from the inventory.</summary>
        public Func<Inventory, object[]>? From { get; init; }

        /// <summary>
        /// Needed in Successes, where the test calls it without a check for null. Refusals leave it
        /// out, since their codes and the unchanged state say it all.
        /// </summary>
        public Func<Outcome, bool>? Then { get; init; }
    }

    /// <summary>
    /// Before and Now are whole inventories from either side of the operation, while Part holds
    /// just what the reply carried. A condition on Part therefore also demands that the reply sent
    /// that section, and one on Now only that the server has the value.
    /// </summary>
    sealed record Outcome(Inventory Before, Inventory Part, Inventory Now, WireReader Prefix, WireReader Result)
    {
        /// <summary>
        /// Lists the ids in the order of the deck, taken from the reply. From [1, 2, 3, 4, 5, 6],
        /// putting 1 in the third slot swaps it with 3 and gives [3, 2, 1, 4, 5, 6], whereas 7 from
        /// outside the deck replaces the 3. Putting 1 in the eighth slot, past the six in use,
        /// moves it to the end and gives [2, 3, 4, 5, 6, 1].
        /// </summary>
        public int[] Stickers => [.. Part.Emotions.Deck.Values.Select(sticker => sticker.Id)];

        /// <summary>
        /// Means something only while a new player's hard mission is EliminateSquad. If the
        /// starting mission were of another type this would hold without any refresh, so a change
        /// there has to be followed here.
        /// </summary>
        public bool ChangedHardMission => Part.MissionsList[MissionSlot.Hard].MType != MissionType.EliminateSquad;

        /// <summary>The chest held this many cards, and the totals grew by just what it held.</summary>
        public bool Gave(ChestDrop chest, int cards) =>
            (chest.Cards.Total, chest.Gold, chest.Gems) == (cards, Now.Gold - Before.Gold, Now.Gems - Before.Gems)
            && Now.Cards.All(hero => hero.Value == Before.Cards[hero.Key] + chest.Cards.GetValueOrDefault(hero.Key))
            && chest.Cards.Keys.All(hero => Now.Heroes[hero].Level > 0);
    }
}
