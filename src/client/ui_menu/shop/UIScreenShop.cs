using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>The shop: one list of panels, which open as the player reaches their arenas. Purchases are made in its popups.</summary>
sealed partial class UIScreenShop : UIScreenGrouped
{
    const int BattlePassMinArena = 3;

    public static int SHOP_CARDS_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.cards.arena", 2);
    public static int SHOP_EMOTIONS_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.emotions.arena", 2);
    public static int SHOP_CHEST_1_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.chest1.arena", 2);
    public static int SHOP_CHEST_2_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.chest2.arena", 4);
    public static int SHOP_CHEST_3_MIN_ARENA => Meta.GetConfigValueInt("ui.shop.chest3.arena", 5);

    static MetaInventory Inventory => MetaController.Instance.inventory;

    public override void Init()
    {
        base.Init();
        UINotificationsManager.Instance.ResetNotifications(Screens.Shop);
        MetaInventory.InventoryChanged -= OnInventoryChanged;
        MetaInventory.InventoryChanged += OnInventoryChanged;
        panelFreeChest.Init();
        ShowDeals(Inventory.vmInventory);
        scroller.ResetScroll(insta: true);
    }

    public override void Unload()
    {
        MetaInventory.InventoryChanged -= OnInventoryChanged;
        base.Unload();
    }

    public override void OnToTransitionEnded(Transition trans)
    {
        scroller.ResetScroll(insta: true);
        chestOffersController.OfferSeen();
    }

    /// <summary>Brings the player to the panel of a currency that is short of a price, from any screen.</summary>
    /// <param name="insta">Jumps there even from the shop itself, where it would otherwise glide.</param>
    public void GoTo(Currency currency, int price, bool insta = false)
    {
        insta |= Enter();
        if (currency == Currency.Gold)
            ScrollToGold(insta);
        else
            ScrollToGems(insta, price);
    }

    /// <summary>Brings the player to the piggy bank, from any screen.</summary>
    public void GoToPiggyBank() => ScrollToPiggyBank(insta: Enter());

    /// <summary>On arrival, highlights the smallest pack that would make up for the gems missing to the price.</summary>
    public void ScrollToGems(bool insta, int price) =>
        scroller.ScrollToRect(
            panelGems,
            insta,
            () =>
            {
                if (price - Inventory.Gems is > 0 and var missing)
                    Array.Find(slotsGems, slot => slot.Node.Active && slot.GemsAmount >= missing)?.PlayBestOffer();
            }
        );

    public void ScrollToGold(bool insta) => scroller.ScrollToRect(panelGold, insta);

    public void ScrollToPiggyBank(bool insta) => scroller.ScrollToRect(panelPiggyBank, insta);

    public void ScrollToChests(bool insta) => scroller.ScrollToRect(panelChests, insta);

    public void ShowChestPopup(ChestDealKind dealKind, ShopChestDeal chestDeal)
    {
        var popup = chestDeal.Kind switch
        {
            ChestKind.ShopChoose or ChestKind.ShopChooseSmall or ChestKind.ShopChooseLarge => popupChestChoose,
            ChestKind.ShopReroll or ChestKind.ShopRerollSmall or ChestKind.ShopRerollLarge => popupChestReroll,
            ChestKind.ShopFortune => popupShopChestFortune,
            _ => popupChest,
        };
        popup.Show(dealKind, chestDeal);
    }

    /// <returns>Whether the player came from another screen.</returns>
    bool Enter()
    {
        bool wasElsewhere = UIController.Instance.Screen != this;
        UIController.Instance.ChangeScreen(this);
        return wasElsewhere;
    }

    void OnInventoryChanged(Inventory part)
    {
        if (part.Scope.Has("Chests"))
            panelFreeChest.Init();
        if (part.Scope.HasAny("ShopDeals, PiggyBank"))
            ShowDeals(Inventory.vmInventory);
    }

    void ShowDeals(Inventory inventory)
    {
        var deals = inventory.ShopDeals;
        if (!deals.HasValue)
        {
            panelCards.Node.Active = panelChests.Active = panelGems.Active = panelGold.Active = false;
            Log.Error("NO shop deals");
            return;
        }

        int arena = Inventory.ArenaNum;
        chestOffersController.Init();
        if (Open(panelBattlepass, arena >= BattlePassMinArena && IsWorthShowing(inventory.BattlePass)))
            panelBattlepass.Init();
        if (Open(panelCards, arena >= SHOP_CARDS_MIN_ARENA && deals.Cards.Count > 0))
            panelCards.Init();
        if (Open(panelStickers, arena >= SHOP_EMOTIONS_MIN_ARENA && deals.Emotions.Count > 0))
            slotsStickers.Stock(deals.Emotions);
        if (Open(panelChests, arena >= SHOP_CHEST_1_MIN_ARENA && deals.Chests.Count > 0))
            slotsChests.Stock(deals.Chests);
        if (Open(panelPiggyBank, inventory.PiggyBank is { HasValue: true, Display: true }))
            piggyBank.Init(updateNotifications: true);
        ShowPacks(panelGems, slotsGems, deals.Gems, "NO GEMS DEAL");
        ShowPacks(panelGold, slotsGold, deals.Gold, "NO GOLD DEAL");
        panelClover.Active = UIShopSlotGems.BonusOffer is not null;
    }

    static bool IsWorthShowing(InventoryBattlePass pass) =>
        pass is { HasValue: true, IsOver: false, IsPaid: false, IsDisabled: false };

    static bool Open(Node panel, bool isOpen) => panel.Active = isOpen;

    static void ShowPacks<TKind, TDeal>(
        Node panel,
        IDealSlot<TKind, TDeal>[] slots,
        IReadOnlyDictionary<TKind, TDeal> packs,
        string warningIfNone
    )
    {
        if (Open(panel, packs.Count > 0))
            slots.Stock(packs);
        else
            Log.Warning(warningIfNone);
    }
}
