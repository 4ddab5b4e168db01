namespace Velmora.Client;

/// <summary>Sells the gold and colours that an upgrade lacks. It stands in for the hero's or the mine's popup.</summary>
sealed partial class UIPopupBuyResources : UIPopup
{
    /// <summary>The popup whose place it took.</summary>
    UIPopup origin = null!;
    Action buy = null!;

    static UIScreensContainer UI => UIScreensContainer.Instance;
    static MetaController Hub => MetaController.Instance;

    /// <summary>Does nothing where gems cannot make up for what is missing, as for cards.</summary>
    public void ShowForHeroUpgrade(HeroCard card)
    {
        // The inventory's own hero: a card may hold one from a reply, which prices against that reply's purse.
        if (Hub.inventory.vmInventory.Heroes.GetValueOrDefault(card.ID) is { LevelUp: { } cost } hero)
        {
            var colors = new ResourceColors(0) { [hero.Info.Color] = cost.Color };
            Show(UI.popupHerocard, cost.Gold, colors, hero.LevelUpGemsPrice, () => Upgrade(hero));
        }
    }

    public void ShowForMineUpgrade(ResourceMine mine)
    {
        if (mine is { IsMaximumLevel: false, Next.LevelUp: { } cost })
            Show(UI.popupMine, cost.Gold, cost.Colors, mine.LevelUpGemsPrice, UpgradeMine);
    }

    // A change of screen or an error also closes it, and must not bring the other popup back.
    protected override void Dismiss()
    {
        OnClose();
        origin.Node.Active = true;
    }

    /// <param name="price">The gems that buy the shortfall; below 0 when gems cannot stand in for it.</param>
    void Show(UIPopup from, int gold, ResourceColors colors, int price, Action onBuy)
    {
        if (price < 0)
            return;
        (origin, buy) = (from, onBuy);
        Show();
        var owned = Hub.inventory.vmInventory;
        missingGold.Show(gold - owned.Gold);
        foreach (var (color, shortfall) in missingColors)
            shortfall.Show(colors[color] - owned.Colors[color]);
        btn_buy.Init(price);
    }

    void Upgrade(ResourceHero hero)
    {
        AnalyticsController.LogEvent("hero_upgrade_gems");
        UI.popupHerocard.PrepareToUpgrade();
        Hub.UpgradeCardGems(
            hero,
            upgraded => HandBack(() => UI.popupHerocard.onCardUpdated(upgraded)),
            btn_buy.Release
        );
    }

    void UpgradeMine() => Hub.GoldMineLevelUpGems(() => HandBack(UI.popupMine.OnMineUpdated), btn_buy.Release);

    void HandBack(Action celebrate)
    {
        if (IsOpened)
            Dismiss();
        celebrate();
    }

    /// <summary>The tile of one resource, which shows only while some of it is missing.</summary>
    sealed record Shortfall(Node Tile, UIText Amount)
    {
        public void Show(int? missing) =>
            (Tile.Active, Amount.text) = (missing > 0, missing is { } amount ? Numbers.Show(amount) : "");
    }
}
