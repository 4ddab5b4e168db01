/*
 * Builds the row of tiles for missing gold and colours above the gem button. Show fills the tiles
 * and hides those with no shortfall.
 */
namespace Velmora.Client;

sealed partial class UIPopupBuyResources
{
    readonly Shortfall missingGold = Tile(Art.Get("icons/gold"));
    readonly Dictionary<CardColor, Shortfall> missingColors = ResourceColors.AllColors.ToDictionary(
        color => color,
        color => Tile(ResourceArt.Of(color))
    );
    PurchaseButton btn_buy = null!;

    /// <summary>
    /// The button's lambda reads buy when pressed, so each Show can set another purchase without a
    /// new layout.
    /// </summary>
    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppBuyResources.Title,
            Dismiss,
            Kit.Paragraph(Texts.PppBuyResources.Info),
            Kit.Row([missingGold.Tile, .. missingColors.Values.Select(shortfall => shortfall.Tile)]).Named("missing"),
            Kit.Paragraph(Texts.PppBuyResources.Question),
            btn_buy = new(Currency.Gems, () => buy()) { FollowsBalance = false }
        );

    static Shortfall Tile(Sprite art)
    {
        // Five tiles share the content width with four small gaps.
        const float Width = (Sizes.PopupContent - 4 * Space.Small) / 5;
        var amount = Kit.Label("", TextSize.Heading).Within(Width - Space.Small);
        return new(Kit.Inset(Kit.Picture(art, Sizes.IconLarge), amount).Sized(Width, 0), amount);
    }
}
