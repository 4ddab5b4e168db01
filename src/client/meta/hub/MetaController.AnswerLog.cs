/*
 * Turns the answer to an inventory operation into one log line. LogAnswer matches the operation's
 * code together with the type of its result, which yields a log level and a text, and leaves the
 * answers to adverts to AdAnswer. Nothing is kept or changed here, so the log is the only effect.
 * An operation without an arm of its own is still logged, by its name.
 */
using Code = Velmora.InventoryResponseCallback;

namespace Velmora.Client;

// The line that each operation's answer leaves in the log.
sealed partial class MetaController
{
    /// <summary>Logs an answer as it arrives, before the operation is reported done.</summary>
    /// <param name="arguments">The request's, for the answers that name what was asked for.</param>
    static void LogAnswer(InventoryOperation operation, object[] arguments, object? result)
    {
        // The first arm that fits wins, so narrow ones must stay above broad ones: a battle
        // challenge's result before other fight results, and AdsMissionRefresh before the other
        // operations that share the code AdsClaimReward. A chest or cards answer whose result is
        // null or of another type falls through to the last arm. Arms that read arguments rely on
        // the request's order and count: BattlePassClaimReward needs two, and a missing one
        // throws. A null result prints as nothing.
        var (isWarning, line) = (operation.Code, result) switch
        {
            (Code.SetDeckHero, _) => (true, "onDeckChanged"),
            (Code.HeroLevelUp or Code.HeroLevelUpGems, _) => (true, $"onHeroLevelUp {result}"),
            (Code.ChestUnlock or Code.ChestUnlockGems or Code.ChestBulkUnlock, ResourceChest chest) => (
                true,
                $"onChestUnlocked {chest.Kind}"
            ),
            (Code.ChestClaim, _) => (true, $"onChestClaimed {result}"),
            (Code.GetLastFightPrize, FightResultBattleChallenge) => (false, $"onFightOverBattleChallenge {result}"),
            (Code.GetLastFightPrize, _) => (true, $"onFightOver {result}"),
            (Code.ShopBuyGold or Code.ShopBuyGoldSpecial, _) => (true, $"Bought gold {result}"),
            (Code.ShopBuyChest, _) => (true, $"Bought chest {result}"),
            (Code.ShopBuyCards, CardsDrop cards) => (true, $"Bought cards {cards.HeroId} x{cards.Quantity}"),
            (Code.ShopBuyPiggyBank, _) => (false, $"onPiggyBankBought {result}"),
            (Code.ShopBuyEmotion, _) => (false, $"onEmotionBought {result}"),
            (Code.PendingPackDropFinish, _) => (true, $"onPendingPackDropFinished{result}"),
            (Code.QEVRewardConsume, _) => (true, $"onQEVRewardConsumed{result}"),
            (Code.MissionComplete, _) => (false, $"onMissionCompleted {arguments[0]}"),
            (Code.MissionRefresh or Code.MissionRefreshGems, _) => (false, "onMissionRefreshed"),
            (Code.MissionClaimChest, _) => (false, $"onMissionChestClaimed {result}"),
            (Code.MissionChestTimerPassGems, _) => (false, "onMissionChestTimerPassed"),
            (Code.ClaimGoldMineYield, _) => (false, $"onGoldMineYield {result}"),
            (Code.ClaimGoldMineLevelUp or Code.ClaimGoldMineLevelUpGems, _) => (false, "onGoldMineLevelUp"),
            (Code.AchievementClaim, _) => (false, $"onAchievementClaimed {result}"),
            (Code.MysticHouseMakeDeal, _) => (false, $"onMysticHouseConvertStarted {arguments[0]}"),
            (Code.MysticHouseFinalizeDeal, _) => (false, $"onMysticHouseDealFinished {result}"),
            (Code.MysticHouseRefreshGems, _) => (false, "onMysticHouseDealsRefresh"),
            (Code.AvatarSetCurrent, _) => (false, $"onAvatarCurrent {arguments[0]}"),
            (Code.AvatarUnlock, _) => (false, $"onAvatarUnlocked{arguments[0]}"),
            (Code.SubscriptionPrizeClaim, _) => (false, $"onSubscriptionPrizeClaimed{result}"),
            (Code.BattlePassClaimReward, _) => (
                false,
                $"onBattlePassRewardClaimed {arguments[0]} {arguments[1]} {result}"
            ),
            (Code.BattlePassLevelsConsume, _) => (false, "onBattlePassLevelsConsumed"),
            (Code.BattlePassLevelGemsUnlock, _) => (false, $"onBattlePassLevelGemsUnlocked {result}"),
            (Code.AdsClaimReward, _) when operation == InventoryOperations.AdsMissionRefresh => (
                false,
                "onMissionRefreshed"
            ),
            (Code.AdsClaimReward, _) => (false, AdAnswer((AdKind)arguments[0], result)),
            (Code.BattleChallengeJoin, _) => (false, $"onBattleChallengeStarted {result}"),
            (Code.ClaimBattleChallengeReward, _) => (false, $"onBattleChallengeRewardClaimed {result}"),
            (Code.ClaimTrophyRoadReward, _) => (false, $"onTrophyRoadRewardClaimed {result}"),
            (Code.SetDeckEmotion, _) => (false, "onEmotionsDeckChanged"),
            _ => (false, $"{operation.Name} answered"),
        };
        // The level follows the kind of operation and does not signal failure: a deck change is a
        // warning whatever its result.
        if (isWarning)
            Log.Warning(line);
        else
            Log.Info(line);
    }

    /// <summary>
    /// The last arm builds the line from the kind's name, so a new kind is logged without an arm
    /// here. It needs one only to log more, as FightBonusColors does with its result. A number that
    /// the enum does not define prints as that number.
    /// </summary>
    static string AdAnswer(AdKind kind, object? result) =>
        kind switch
        {
            AdKind.ChestKey => "onAdChestKeyReward",
            AdKind.FightBonusColors => $"onAdFightBonusColorsReward {result}",
            AdKind.FreeChest => "onAdFreeChestReward",
            AdKind.ShopCardsRefresh => "onAdShopCardsRefreshReward",
            AdKind.MysticHouseRefresh => "onAdMysticHouseRefreshReward",
            AdKind.GoldMineFillUp => "onAdGoldMineFillUpReward",
            _ => $"onAd{kind}Reward",
        };
}
