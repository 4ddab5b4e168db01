/*
 * Sends claims of rewards to the server through Perform, handing it a request, the caller's
 * callbacks and, where there is something to show, a handler for the prize that comes back. The
 * battle pass and the trophy road note the kind of the claimed chest before the request goes out,
 * and their handlers ask ClaimedChest for it afterwards. The handlers then choose one display by
 * what the prize holds. The real-login reward also retries itself through a timer and qevBackoff.
 */
namespace Velmora.Client;

// Claims of the battle pass, the trophy road and the rewarded videos.
sealed partial class MetaController
{
    /// <summary>The real-login reward is asked for again after each failure, first after half a second.</summary>
    readonly Backoff qevBackoff = new(first: 0.5);

    public void BattlePassClaimReward(
        int level,
        BattlePassRewardPaymentType track,
        Action? onSuccess = null,
        Action? onError = null
    )
    {
        // A level missing from the inventory gives null here, so no kind is noted, yet the claim
        // is still sent and the server decides.
        if (inventory.BattlePass.Levels.GetValueOrDefault(level)?[track].AsChest is { } chest)
            RememberClaimedChest(chest.Kind);
        Perform(InventoryRequests.BattlePassClaimReward(level, track), onSuccess, onError, ShowBattlePassReward);
    }

    public void BattlePassConsumeLevels(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.BattlePassLevelsConsume(), onSuccess, onError);

    public void BattlePassLevelGemsUnlock(Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.BattlePassLevelGemsUnlock(), onSuccess, onError, gemsFor: "BattlePassLevel");

    public void TrophyClaim(RatingReward reward, Action? onSuccess = null, Action? onError = null)
    {
        // A reward that is no chest writes None, which replaces the kind of an earlier claim.
        // ShowTrophyRoadPrize relies on it to tell picked cards from the contents of a chest.
        RememberClaimedChest(reward.MetaInfo.AsChest?.Kind ?? ChestKind.None);
        Perform(InventoryRequests.ClaimTrophyRoadReward(reward), onSuccess, onError, ShowTrophyRoadPrize);
    }

    /// <summary>Does nothing unless the inventory offers that video.</summary>
    public void AdsClaimReward(AdKind kind, Action? onSuccess = null, Action? onError = null)
    {
        // The request must carry the number that the inventory holds for this video. Without one
        // the method returns before Perform, and neither callback runs.
        if (!inventory.vmInventory.Ads.TryGetValue(kind, out int token))
            return;
        Perform(
            InventoryRequests.AdsClaimReward(kind, token),
            onSuccess,
            onError,
            prize =>
            {
                // The type of the prize is tested before the kind of video, so the popup is closed
                // only for a prize that is neither a chest nor colours. Colours are passed on only
                // while the game-over screen is the current one; on another screen the cast gives
                // null and the call is skipped.
                if (prize is ChestDrop chest)
                    ShowChestDrop(chest, ChestKind.Wooden);
                else if (prize is ResourceColors)
                    (UIController.Instance.Screen as UIScreenGameover)?.OnGotRewardedVideoColors();
                else if (kind == AdKind.MysticHouseRefresh)
                    UI.popupMHRefresh.OnClose();
            }
        );
    }

    /// <summary>
    /// Claims the reward for a real login behind the wait popup, trying until the server gives or refuses it, and
    /// later after each failure.
    /// </summary>
    public void QEVRewardConsume()
    {
        const float RefusalSeconds = 0.5f;

        if (!LoadInventoryFromServer)
            return;
        Log.Warning("QEVRewardConsume");
        var request = InventoryRequests.QEVRewardConsume();
        var waiting = UI.popupIAPApprove;
        waiting.Show();
        Perform(
            request,
            () =>
            {
                qevBackoff.Succeed();
                waiting.OnClose();
            },
            () =>
            {
                // Only a failure without a refusal is retried. The wait popup stays open
                // meanwhile, and the timer runs the whole method again with a new request.
                if (!request.WasRefused)
                {
                    Run(Timer.Start(qevBackoff.Fail(), QEVRewardConsume));
                    return;
                }
                // A refusal is a final answer, so the delays start from the shortest again, and
                // the popup closes after RefusalSeconds.
                qevBackoff.Succeed();
                Run(Timer.Start(RefusalSeconds, waiting.OnClose));
            },
            reward =>
            {
                if (!reward.IsEmpty)
                    ShowPackDrop(reward, ChestKind.Golden);
            }
        );
    }

    void ShowBattlePassReward(PackDrop drop)
    {
        // Only the first match is shown: a drop with 50 gold and a booster shows just the gold.
        // The order of the branches is therefore the order of precedence.
        if (drop.Gold > 0)
            ShowLoot(loot => loot.SetGoldDrop(drop.Gold));
        else if (drop.Gems > 0)
            ShowLoot(loot => loot.SetGemsDrop(drop.Gems));
        else if (drop.Boosts.Count > 0)
            ShowBooster(drop.Boosts.First());
        else if (drop.Avatar.HasValue)
            ShowLoot(loot => loot.SetAvatarDrop(drop.Avatar));
        else if (drop.Emotion is { } sticker)
            ShowLoot(loot => loot.SetStickerDrop(sticker));
        else if (drop.ChestDrop.HasValue)
            ShowChestDrop(drop.ChestDrop, ClaimedChest(ChestKind.Silver));
        else
            Log.Warning("Unsupported reward"); // Also gold of which nothing fitted into a full purse.
    }

    void ShowTrophyRoadPrize(PackDrop prize)
    {
        // Cards are tested first because a chest may hold gold or gems as well, and ShowPackDrop
        // gets the whole prize. When cards came without a chest, the branches below are skipped
        // too.
        if (prize.ChestDrop.Cards.Count > 0)
        {
            // Cards that came in no chest were picked by the player, who has seen them already.
            if (ClaimedChest(ChestKind.None) is not ChestKind.None and var kind)
                ShowPackDrop(prize, kind);
        }
        else if (prize.GoldTotal > 0)
            ShowLoot(loot => loot.SetGoldDrop(prize.GoldTotal));
        else if (prize.GemsTotal > 0)
            ShowLoot(loot => loot.SetGemsDrop(prize.GemsTotal));
        else if (prize.Avatar.HasValue)
            ShowLoot(loot => loot.SetAvatarDrop(prize.Avatar));
        else if (prize.Boosts.Count > 0)
            ShowBooster(prize.Boosts.First());
    }

    /// <summary>
    /// Callers check that Boosts is not empty before they take its first entry, since First throws
    /// on an empty collection.
    /// </summary>
    static void ShowBooster(KeyValuePair<BoosterKind, int> booster) =>
        ShowLoot(loot => loot.SetBoosterDrop(booster.Key, booster.Value));
}
