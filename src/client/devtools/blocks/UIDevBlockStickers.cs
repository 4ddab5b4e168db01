/*
 * Lets a developer pick a sticker by its alias and a shop slot, with both lists built once when
 * the block is created.
 */
namespace Velmora.Client;

/// <summary>Every sticker, and the shop's slots for them.</summary>
sealed class UIDevBlockStickers() : UIDevBlock("Stickers")
{
    readonly Dropdown cb_shopslot = ListOf<EmotionDealSlot>();
    readonly Dropdown cb_emotions = Kit.Dropdown([.. Meta.Emotions.Values.Select(sticker => sticker.Alias)]);

    protected override Node[] Lines() =>
        [Line(Cell("Sticker", cb_emotions), Cell("Shop slot", cb_shopslot)), InertLine("Give", "Offer", "Reset")];
}
