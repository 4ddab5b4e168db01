namespace Velmora.Client;

/// <summary>Sells a chest whose cards can be drawn again, and shows how often.</summary>
sealed class UIPopupShopChestReroll() : UIPopupShopChest(Texts.ScrShop.RerollInfo)
{
    readonly UIText lbl_rerollCount = Kit.Label("", TextSize.Heading);

    public override void Show(ChestDealKind dealKind, ShopChestDeal deal)
    {
        base.Show(dealKind, deal);
        lbl_rerollCount.text = $"x{deal.Rerolls}";
    }

    protected override Node[] Speciality() => [.. base.Speciality(), Kit.Amount("refresh", lbl_rerollCount)];
}
