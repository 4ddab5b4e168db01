/*
 * Stacks the single card and the pair over one backdrop, since Present activates only one of them,
 * and keeps the OK button at the bottom for both.
 */
namespace Velmora.Client;

sealed partial class UIScreenCardsLoot
{
    static readonly Vector2 FromBelow = new(0, -900);

    readonly UIPanelLoot dropItem = new(FromBelow, scale: 2.1f);
    readonly UIPanelLootChoose dropCardPair = new(FromBelow, picksWithCardSound: true);
    Button btn_ok = null!;

    protected override Node Layout() =>
        new(
            Kit.Backdrop(),
            dropItem.At(0, 200),
            dropCardPair.At(0, 0),
            btn_ok = Kit.Button(Texts.ScrChestLoot.Ok, Tone.Confirm, OnOkClick).Pin(Anchor.Bottom, 0, 2 * Space.Huge)
        );
}
