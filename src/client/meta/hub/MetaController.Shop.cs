/*
 * Sends purchases, and the claim of a subscription prize, to the server through Perform, with a
 * handler where the result is to be shown. A chest takes two steps: BuyChest shows a pending drop,
 * and PendingDropFinish later sends that drop back to be completed. The two gold purchases share
 * ShowBoughtGold, which depends on the current screen.
 */
namespace Velmora.Client;

// Purchases.
sealed partial class MetaController
{
    public void BuyGold(GoldDealKind kind, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.ShopBuyGold(kind), onSuccess, onError, ShowBoughtGold, gemsFor: "gold");

    public void BuySpecialOfferGold(ShopOfferSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.ShopBuyGoldSpecial(slot), onSuccess, onError, ShowBoughtGold, gemsFor: "gold");

    /// <param name="onBought">Gets the number of cards.</param>
    public void BuyCards(CardDealKind kind, Action<int>? onBought = null, Action? onError = null) =>
        Perform(InventoryRequests.ShopBuyCards(kind), null, onError, cards => onBought?.Invoke(cards.Quantity));

    /// <summary>The chest arrives as a pending drop, which <see cref="PendingDropFinish"/> turns into loot.</summary>
    public void BuyChest(ChestDealKind kind, Action? onSuccess = null, Action? onError = null) =>
        Perform(
            InventoryRequests.ShopBuyChest(kind),
            null,
            onError,
            drop =>
            {
                // Perform gets null as its success callback, and onSuccess runs here instead, so
                // that it comes before the pending drop is shown. Passing it to Perform as well
                // would run it twice.
                Log.Guard(onSuccess);
                ShowPendingDrop(drop);
            },
            gemsFor: "chest"
        );

    /// <summary>
    /// No prize handler is passed, so this call shows nothing by itself; a caller that needs to
    /// react does so in onSuccess.
    /// </summary>
    public void PendingDropFinish(PackPendingDrop drop, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.PendingPackDropFinish(drop), onSuccess, onError);

    public void BuyPiggyBank(Action? onSuccess = null, Action? onError = null) =>
        Perform(
            InventoryRequests.ShopBuyPiggyBank(),
            onSuccess,
            onError,
            drop => ShowPackDrop(drop, ChestKind.PiggyBank),
            gemsFor: "PiggyBank"
        );

    public void EmotionShopBuy(EmotionDealSlot slot, Action? onSuccess = null, Action? onError = null) =>
        Perform(
            InventoryRequests.ShopBuyEmotion(slot),
            onSuccess,
            onError,
            sticker => ShowLoot(loot => loot.SetStickerDrop(sticker)),
            gemsFor: "Emotion"
        );

    public void SubscriptionsClaim(SubscriptionKind kind, Action? onSuccess = null, Action? onError = null) =>
        Perform(InventoryRequests.SubscriptionPrizeClaim(kind), onSuccess, onError);

    static void ShowBoughtGold(int gold)
    {
        // In the shop no loot is shown for bought gold. Bought from another screen, 500 gold opens
        // the loot display with 500.
        if (UIController.Instance.Screen != UI.scrShop)
            ShowLoot(loot => loot.SetGoldDrop(gold));
    }
}
