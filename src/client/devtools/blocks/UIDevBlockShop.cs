/*
 * Lays out the choices for chest, gems, gold and arena offers, and for the offer slot to delete.
 * UpdateValues refreshes the arena number alone, so the dropdowns are not touched by it.
 */
namespace Velmora.Client;

/// <summary>The kinds of special offer.</summary>
sealed class UIDevBlockShop() : UIDevBlock("Shop")
{
    const string Special = "Special";

    /// <summary>
    /// The three deal lists pass Special as an extra entry beside their enum type; the slot list
    /// further down passes none.
    /// </summary>
    readonly Dropdown cb_chestoffer_kind = ListOf<ChestDealKind>(Special);
    readonly Dropdown cb_offers_gems = ListOf<GemsDealKind>(Special);
    readonly Dropdown cb_offers_gold = ListOf<GoldDealKind>(Special);
    readonly Dropdown cb_offers_delete = ListOf<ShopOfferSlot>();
    readonly TextField ed_offers_arena = Field();

    public override void UpdateValues() => SetIntValue(ed_offers_arena, inventory.ArenaNum);

    protected override Node[] Lines() =>
        [
            Line(Cell("Chest offer", cb_chestoffer_kind), Inert("Offer")),
            Line(Cell("Gems offer", cb_offers_gems), Inert("Offer")),
            Line(Cell("Gold offer", cb_offers_gold), Inert("Offer")),
            Line(Cell("Arena pack", ed_offers_arena), Inert("Offer")),
            Line(Cell("Offer slot", cb_offers_delete), Inert("Delete")),
        ];
}
