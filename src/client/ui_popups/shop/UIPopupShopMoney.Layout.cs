/*
 * Lays out the gold pack's popup; title, amount and picture stay blank until Show copies them from
 * the slot, and btn_buy is null until Layout has run.
 */
namespace Velmora.Client;

sealed partial class UIPopupShopMoney
{
    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_amount = Kit.Label("", TextSize.Title, Tone.Yellow.Light);
    readonly Picture img_card = Kit.Picture(size: 640);
    PurchaseButton btn_buy = null!;

    protected override Node Layout() =>
        Kit.Popup(
            lbl_title,
            OnClose,
            new Node(Kit.Rays(760), img_card.At(0, Space.Small)).Sized(Sizes.PictureLarge),
            Kit.Amount("gold", lbl_amount),
            btn_buy = new(Currency.Gems, OnBuyClick)
        );
}
