/*
 * Shows one chest deal in a shop slot, open or closed according to the player's arena. Init fills
 * in the deal, finds the arena that opens this kind and passes the outcome to SetAvailable, which
 * switches everything that differs between the two states. A press hands the stored kind and deal
 * to the shop's chest popup.
 */
namespace Velmora.Client;

/// <summary>A chest for gems. Until its arena is reached it is grey, and names that arena.</summary>
sealed class UIShopSlotChest : Component, IDealSlot<ChestDealKind, ShopChestDeal>
{
    readonly UIText lbl_chestName = Kit.Label();
    readonly LocalizedText lbl_chestArena = Kit.Label("", TextSize.Small, Palette.Muted);
    readonly LocalizedText lbl_disabled = Kit.Label("", TextSize.Small);
    readonly ChestModel model = new(340);
    readonly Picture glow = Kit.Glow();
    Button button = null!;
    Button btn_buy = null!;
    Node panel_disabled = null!;
    ChestDealKind dealKind;

    public ShopChestDeal chestDeal { get; private set; } = null!;

    public void Init(ChestDealKind kind, ShopChestDeal deal)
    {
        (dealKind, chestDeal) = (kind, deal);
        (lbl_chestName.text, model.Kind) = (deal.Title, deal.Kind);
        btn_buy.Caption.ShowNumber(deal.PriceGems);
        // Takes the chest's colour but keeps the glow's own alpha, so repeated calls do not change
        // its strength.
        glow.Tint = ChestLook.Of(deal.Kind).Light.Light.WithAlpha(glow.Tint.A);
        lbl_chestArena.Format(Texts.ScrShop.ChestsArena, deal.Level);
        // The text and the test below use the same number, so the arena named is the one that
        // opens the chest. Being in exactly that arena is enough.
        lbl_disabled.Format(Texts.ScrShop.ChestsDisabled, ArenaThatOpens(kind));
        SetAvailable(MetaController.Instance.inventory.ArenaNum >= ArenaThatOpens(kind));
    }

    protected override Node Layout() =>
        button = Kit.Pressable(
            Kit.Panel(
                    glow.At(0, 30),
                    model.At(0, 50),
                    lbl_chestName.Across(Anchor.Top, 120, -Space.Small, Space.Small),
                    lbl_chestArena.Pin(Anchor.Bottom, 0, 166),
                    btn_buy = DealSlots.Price("gem", OnBuyClick),
                    panel_disabled = DealSlots.Refusal(lbl_disabled)
                )
                .Sized(DealSlots.Third, 680),
            OnBuyClick
        );

    /// <summary>
    /// Any kind other than Chest2 and Chest3 falls back to the first chest's arena.
    /// </summary>
    static int ArenaThatOpens(ChestDealKind kind) =>
        kind switch
        {
            ChestDealKind.Chest2 => UIScreenShop.SHOP_CHEST_2_MIN_ARENA,
            ChestDealKind.Chest3 => UIScreenShop.SHOP_CHEST_3_MIN_ARENA,
            _ => UIScreenShop.SHOP_CHEST_1_MIN_ARENA,
        };

    /// <summary>
    /// The price, arena line and glow give way to panel_disabled; price and refusal sit in the same
    /// spot, so only one may show.
    /// </summary>
    void SetAvailable(bool isAvailable)
    {
        button.Interactable = btn_buy.Node.Active = lbl_chestArena.Node.Active = glow.Node.Active = isAvailable;
        panel_disabled.Active = !isAvailable;
        if (isAvailable)
            model.SetEnabled();
        else
            model.SetDisabled();
    }

    void OnBuyClick() => UIScreensContainer.Instance.scrShop.ShowChestPopup(dealKind, chestDeal);
}
