/*
 * Keeps one chest offer at a time and shows it on a banner in the shop, with a badge until it is
 * seen. Init loads the saved offer and draws a new one if that has run out or its chest has no
 * deal; OnUpdate draws the next at expiry. Both then call SetupPanel, which brings banner and
 * badge into line with currentOffer. Changes to the offer go through Keep, which also saves it, so
 * the state survives a restart.
 */
namespace Velmora.Client;

/// <summary>Puts one special chest on show for some hours, then another. The server sells them all, at any time.</summary>
sealed partial class ShopChestOffersController : Component
{
    public ShopChestOffer currentOffer { get; private set; } = new(ChestDealKind.None, default);

    public UIShopPanelChestOffer? currentOfferPanel { get; private set; }

    static TimeSpan Lifetime => TimeSpan.FromHours(Meta.GetConfigValueInt("shop.chestoffers.hours", 6));

    static MetaInventory Inventory => MetaController.Instance.inventory;

    static bool IsArenaReached => Inventory.ArenaNum >= Meta.GetConfigValueInt("shop.chestoffers.arena", 5);

    public void Init()
    {
        if (currentOffer.IsEmpty)
            LoadOffer();
        // A missing deal counts like an expired offer, so a saved kind that has left the shop is
        // replaced at once.
        if (currentOffer.deal is null || currentOffer.IsExpired)
            GenerateOffer();
        SetupPanel();
    }

    public void OfferSeen()
    {
        // SetupPanel comes here each time it runs with the shop open; this check limits the save
        // and the event to once per offer.
        if (currentOffer.IsEmpty || currentOffer.offerSeen)
            return;
        footerNotification.Active = false;
        Keep(currentOffer with { offerSeen = true });
        Report("offer_chest_seen");
    }

    public void OnShopChestPopupShow(ChestDealKind dealKind)
    {
        if (dealKind == currentOffer.kind)
            Report("offer_chest_popup");
    }

    public void OnChestBought(ChestDealKind dealKind, ShopChestDeal deal)
    {
        Log.Warning($"[ChestOffers] OnChestBought  {dealKind}");
        if (dealKind != currentOffer.kind)
            return;
        // Age is the lifetime less what remains, cut to whole hours: with 6 hours and 4.5 left,
        // 1.5 is reported as 1.
        var age = Lifetime - TimeSpan.FromSeconds(currentOffer.secondsRemain);
        Report("offer_chest_buy", ("hours", (int)age.TotalHours));
        // A fortune chest stays on sale.
        if (deal.Kind == ChestKind.ShopFortune)
            return;
        // Buying only hides the banner. The offer itself runs on to its expiry, and no other is
        // drawn before then.
        Keep(currentOffer with { isBought = true });
        SetupPanel();
    }

    protected override void OnUpdate()
    {
        // An empty offer is not retried here; a new draw then waits for the next Init.
        if (currentOffer.IsEmpty || !currentOffer.IsExpired)
            return;
        Log.Warning($"[ChestOffers] Expired {currentOffer}");
        // Must come before GenerateOffer, which changes the kind compared here. A popup in the
        // middle of a purchase is left open.
        if (UIPopup.Current is UIPopupShopChest { IsBuying: false } popup && popup.dealKind == currentOffer.kind)
            popup.OnClose();
        GenerateOffer();
        SetupPanel();
    }

    void LoadOffer()
    {
        currentOffer = ShopChestOffer.Load();
        if (currentOffer.secondsRemain > Lifetime.TotalSeconds)
        {
            // The clock was set back, or the lifetime shortened.
            Keep(currentOffer with { expireDate = Clock.SteadyNow + Lifetime });
            Log.Error("ShopChestOffersController: loaded time > offerHours!");
        }
        // Said also of an offer whose chest the shop no longer sells, which the next step replaces.
        if (!currentOffer.IsEmpty && !currentOffer.IsExpired)
            Log.Warning($"[ChestOffers] Offer loaded {currentOffer}");
    }

    void GenerateOffer()
    {
        ChestDealKind[] available =
        [
            .. Inventory.vmInventory.ShopDeals.Chests.Keys.Where(kind => kind > ChestDealKind.sysSpecialDeals).Order(),
        ];
        if (!IsArenaReached || available is [])
        {
            if (IsArenaReached)
                Log.Warning("[ChestOffers] No available chest offers");
            else
                Log.Info("[ChestOffers] Arena restriction");
            // Saved too, so that the old offer does not come back at the next load.
            Keep(ShopChestOffer.Empty);
            return;
        }

        int index = Chance.Below(0, available.Length);
        // Steps to the next kind, going round at the end: of three kinds, a repeated index 2
        // becomes 0. If only one kind is available, it is offered again.
        if (available[index] == currentOffer.kind)
            index = (index + 1) % available.Length;
        Log.Warning($"CreateOffer {available[index]}");
        Keep(new(available[index], Clock.SteadyNow + Lifetime));
        Log.Warning($"[ChestOffers] Offer generated {currentOffer}");
        Report("offer_chest_spawn");
    }

    void SetupPanel()
    {
        // Both go off first, so that each early return below leaves nothing on show.
        shopContainer.Active = footerNotification.Active = false;
        if (currentOffer.deal is not { } deal || !IsArenaReached)
            return;
        // A panel is kept while the kind stays the same. With no panel yet, the left side is null,
        // which also differs, so one is made.
        if (currentOfferPanel?.offer.kind != currentOffer.kind)
            ReplacePanel(deal.Kind);
        if (currentOfferPanel is null)
            return;
        currentOfferPanel.Init(currentOffer, deal);
        // Has to precede the last step, which reads the offerSeen that this call may set.
        if (UIController.Instance.Screen == UIScreensContainer.Instance.scrShop)
            OfferSeen();
        Log.Warning($"[ChestOffers] SetupPanel {currentOffer}");
        (footerNotification.Active, shopContainer.Active) = (!currentOffer.offerSeen, !currentOffer.isBought);
    }

    void ReplacePanel(ChestKind chest)
    {
        currentOfferPanel?.Hidden().Node.Destroy();
        currentOfferPanel = CreatePanel(chest);
        if (currentOfferPanel is null)
            Log.Error($"Shop chest offer not supported {currentOffer.kind}");
        else
            shopContainer.Add(currentOfferPanel);
    }

    void Keep(ShopChestOffer offer) => (currentOffer = offer).Save();

    /// <summary>
    /// Reads currentOffer when called, so a new offer must be kept before it is reported.
    /// </summary>
    void Report(string eventName, params ReadOnlySpan<(string, object?)> more) =>
        AnalyticsController.LogEvent(eventName, [("kind", currentOffer.deal?.Kind), .. more]);
}
