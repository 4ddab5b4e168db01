namespace Velmora.Client;

/// <summary>The column to the left of the island: up to two timed offers, then the piggy bank and the pass.</summary>
sealed class UISpecialOffers : Component
{
    readonly UIPanelPiggyBank offerPiggyBank = new();
    readonly UIPanelOfferBattlePass offerBattlePass = new();

    // The names are part of preference keys.
    readonly Dictionary<ShopOfferKind, UIPanelSpecialOfferExpirable> offersPanels = new()
    {
        [ShopOfferKind.ArenaPack] = new("offerArenaPack", new UIPopupOfferArenaPack()),
        [ShopOfferKind.GemsSpecial] = new("offerGems", new UIPopupOfferGems()),
        [ShopOfferKind.GoldSpecial] = new("offerGold", new UIPopupOfferGold()),
        [ShopOfferKind.Booster] = new("offerBooster", new UIPopupOfferBooster()),
        [ShopOfferKind.ChestAndBoosters] = new("offerChestBooster", new UIPopupOfferChestBooster()),
        [ShopOfferKind.GemsMultiplier] = new("offerClover", new UIPopupOfferClover()),
    };

    /// <summary>A run's first refresh reminds of offers that end soon; the later ones announce new offers.</summary>
    bool isFirstTimeInit = true;

    public UIPopup[] Popups => [.. offersPanels.Values.Select(panel => panel.popupOffer), offerBattlePass.popupOfferBp];

    /// <param name="part">Its offers are all that there are.</param>
    public void Init(Inventory part)
    {
        offerPiggyBank.Init(part.PiggyBank, isFirstTimeInit);
        offerBattlePass.Init(isFirstTimeInit);
        foreach (var (kind, panel) in offersPanels)
        {
            if (!part.Offers.Values.Any(offer => offer.Kind == kind))
                panel.Node.Active = false;
        }
        foreach (var (slot, offer) in part.Offers.OrderBy(entry => entry.Key))
        {
            if (!offersPanels.TryGetValue(offer.Kind, out var panel))
                continue;
            panel.Init(offer, slot, isFirstTimeInit);
            panel.Node.Index = slot - ShopOfferSlot.Slot1;
        }
        isFirstTimeInit = false;
    }

    protected override Node Layout()
    {
        Component[] panels = [.. offersPanels.Values, offerPiggyBank, offerBattlePass];
        return Kit.Column(Space.Tiny, [.. panels.Select(panel => panel.Hidden().Node)]);
    }
}
