/*
 * Lays out the sticker's popup, in which a press on the sticker calls its Show again, as opening
 * the popup did once.
 */
namespace Velmora.Client;

sealed partial class UIPopupShopSticker
{
    readonly UISticker uiSticker = new(Sizes.PictureLarge);
    PurchaseButton btn_buy = null!;

    protected override Node Layout() =>
        Kit.Popup(
            Texts.ScrShop.Sticker,
            OnClose,
            Kit.Pressable(uiSticker, () => uiSticker.Show()),
            Kit.Paragraph(Texts.ScrShop.StickerInfo),
            btn_buy = new(Currency.Gems, OnBuy) { FollowsBalance = false }
        );
}
