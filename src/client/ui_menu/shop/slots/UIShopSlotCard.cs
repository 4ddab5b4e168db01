/*
 * Shows one deal of hero cards in a shop slot. Init stores the deal and chooses between the price
 * and the reason why it cannot be bought; ShowCard draws the hero, both from Init and when the
 * watcher reports a change in the inventory. A press hands the slot itself to popupCards.
 */
namespace Velmora.Client;

/// <summary>Copies of one hero's card, for gold. A deal that is bought or still closed is grey, and says which.</summary>
sealed class UIShopSlotCard : Component, IDealSlot<CardDealKind, ShopCardsDeal>
{
    readonly UIHeroCard herocard = new();
    readonly UIText lbl_amount = Kit.Label("", TextSize.Heading, Tone.Green.Light);
    readonly UIText lbl_inactive = Kit.Label("", TextSize.Small);
    Button button = null!;
    Button btn_buy = null!;
    Node btn_inactive = null!;

    public CardDealKind kind { get; private set; }
    public ShopCardsDeal deal { get; private set; } = null!;

    /// <summary>
    /// Looked up at each read rather than stored, so ShowCard draws the card as the inventory has
    /// it then. The deal's HeroId must be one that the inventory can find.
    /// </summary>
    public HeroCard Card => MetaController.Instance.inventory.FindCardByCardId(deal.HeroId)!;

    public void Init(CardDealKind kind, ShopCardsDeal deal)
    {
        (this.kind, this.deal) = (kind, deal);
        lbl_amount.ShowNumber(deal.Quantity, "+{0}");
        btn_buy.Caption.ShowNumber(deal.PriceGold);
        // Set in either case, but seen only when btn_inactive is shown below.
        lbl_inactive.text = deal.UnavailableMessage;
        button.Interactable = btn_buy.Node.Active = lbl_amount.Node.Active = deal.IsAvailable;
        btn_inactive.Active = !deal.IsAvailable;
        ShowCard();
    }

    protected override Node Layout() =>
        button = Kit.Pressable(
                Kit.Panel(
                        lbl_amount.Pin(Anchor.Top, 0, -Space.Small),
                        herocard.Scaled(0.84f).At(0, 26),
                        btn_buy = DealSlots.Price("gold", OnBuyClick, DealSlots.Quarter - Space.Large),
                        btn_inactive = DealSlots.Refusal(lbl_inactive, DealSlots.Quarter - Space.Medium)
                    )
                    .Sized(DealSlots.Quarter, 750),
                OnBuyClick
            )
            .With(new InventoryWatcher("Cards, Heroes", ShowCard));

    /// <summary>
    /// Reads deal, which Init therefore assigns before it calls this.
    /// </summary>
    void ShowCard()
    {
        herocard.Init(Card);
        herocard.ShowBorder();
        herocard.img_power.Node.Active = herocard.progress.Node.Active = deal.IsAvailable;
    }

    void OnBuyClick() => UIScreensContainer.Instance.scrShop.popupCards.Show(this);
}
