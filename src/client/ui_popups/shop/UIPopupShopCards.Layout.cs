/*
 * Lays out the card popup, whose texts and pictures stay blank until Show fills them from the shop
 * slot.
 */
namespace Velmora.Client;

sealed partial class UIPopupShopCards
{
    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    readonly UIHeroCard herocard = new();
    readonly UIText lbl_amount = Kit.Label("", TextSize.Title, Tone.Green.Light);
    readonly Picture rays = Kit.Rays();
    readonly Picture[] img_cards = [Kit.Picture(), Kit.Picture()];
    PurchaseButton btn_buy = null!;

    protected override Node Layout() =>
        Kit.Popup(
            lbl_title,
            OnClose,
            new Node(rays, Copy(img_cards[0], side: -1), Copy(img_cards[1], side: 1), herocard.Scaled(1.25f)).Sized(
                680
            ),
            Kit.Amount("cards", lbl_amount),
            btn_buy = new(Currency.Gold, OnBuyClick)
        );

    /// <summary>
    /// The sign of side mirrors the pair: -1 gives x -280 and turn 12, 1 gives x 280 and turn -12.
    /// </summary>
    static Card Copy(Picture portrait, int side) =>
        Kit.Card(Tone.Steel, Tone.Panel, portrait).At(side * 280, 10).Turned(side * -12);
}
