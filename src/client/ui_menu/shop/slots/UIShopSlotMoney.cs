/*
 * Shows one pack of gold with its price in gems. Init stores the deal and fills in picture, amount
 * and price; a press on the slot or its button hands the slot itself to popupGold, for which kind,
 * deal and picture are public.
 */
namespace Velmora.Client;

/// <summary>A pack of gold, for gems.</summary>
sealed class UIShopSlotMoney : Component, IDealSlot<GoldDealKind, MetaShopGoldDeal>
{
    readonly UIText lbl_amount = Kit.Label("", TextSize.Heading, Tone.Yellow.Light);
    Button btn_buy = null!;

    public GoldDealKind goldKind { get; private set; }
    public MetaShopGoldDeal goldDeal { get; private set; } = null!;
    public Picture img_item { get; } = Kit.Picture();

    public void Init(GoldDealKind kind, MetaShopGoldDeal deal)
    {
        (goldKind, goldDeal) = (kind, deal);
        // Pile falls back to picture 1 when there is no art for this kind's number.
        img_item.Sprite = DealSlots.Pile("gold", (int)kind);
        lbl_amount.ShowNumber(deal.Gold);
        btn_buy.Caption.ShowNumber(deal.PriceGems);
    }

    protected override Node Layout() =>
        Kit.Pressable(
            Kit.Panel(
                    Kit.Glow(DealSlots.Quarter).At(0, 10),
                    img_item.At(0, 30),
                    lbl_amount.Pin(Anchor.Top, 0, -Space.Small),
                    btn_buy = DealSlots.Price("gem", OnBuyClick, DealSlots.Quarter - Space.Large)
                )
                .Sized(DealSlots.Quarter, 520),
            OnBuyClick
        );

    void OnBuyClick() => UIScreensContainer.Instance.scrShop.popupGold.Show(this);
}
