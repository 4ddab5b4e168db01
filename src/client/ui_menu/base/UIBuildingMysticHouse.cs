namespace Velmora.Client;

/// <summary>The mystic house's three deals, and the countdown to the next three.</summary>
sealed partial class UIBuildingMysticHouse(float width) : Component
{
    const string KeysDealShownKey = "TutorialHints_MH_KEYS_SHOWN";
    const int MostTutorialKeys = 3;

    bool dontShowTutorialDeal;

    /// <summary>Points out a cheap deal to a new player who has run out of keys, during one run of the game.</summary>
    public bool PointsOutKeys { get; init; }

    static MetaInventory Owned => MetaController.Instance.inventory;
    static InventoryMysticHouse House => Owned.vmInventory.MysticHouse;

    public static bool CheckTutorialKeysDeal(MysticHouseDeal deal) =>
        Owned.Keys <= 0
        && deal
            is {
                IsStarted: false,
                IsClaimed: false,
                Request: ResourceConvertSimple { Kind: SimpleResourceKind.Gems },
                Offer: ResourceConvertSimple { Kind: SimpleResourceKind.ChestKeys, Amount: <= MostTutorialKeys },
            };

    public static bool CheckTutorialKeysDealAll() => House.Deals.Values.Any(CheckTutorialKeysDeal);

    public void Init()
    {
        Refresh();
        // What was short may have come since the screen was last shown.
        panelHintNotEnoughRes.Node.Active = false;
    }

    /// <summary>Leaves a shortage hint on show: it fades by itself.</summary>
    void Refresh()
    {
        lbl_time.SetTime(MetaController.Instance.GetMHRefreshTimeLeft().TotalSeconds);
        btn_refresh.Interactable = !House.HasUnclaimedDeals;
        lbl_none.Active = !House.HasValue;
        foreach (var bar in slots)
        {
            var deal = House.Deals.GetValueOrDefault(bar.slot);
            bar.Init(deal);
            bar.IsTutorialDeal = deal is not null && IsPointedOut(deal);
            if (bar.IsTutorialDeal && !PreferenceStore.GetBool(KeysDealShownKey, false))
            {
                PreferenceStore.SetBool(KeysDealShownKey, true);
                PreferenceStore.Save();
            }
        }
    }

    public void OnRefreshDone()
    {
        foreach (var bar in slots)
            bar.PlayFx();
    }

    public void ShowNotEnough() => panelHintNotEnoughRes.Show(Texts.ScrBase.NotEnough);

    protected override void OnWake() => dontShowTutorialDeal = PreferenceStore.GetBool(KeysDealShownKey, false);

    static void OnRefreshClick() => UIScreensContainer.Instance.popupMHRefresh.Show();

    bool IsPointedOut(MysticHouseDeal deal) =>
        PointsOutKeys && !dontShowTutorialDeal && !TutorialControllerHints.DontShowHints && CheckTutorialKeysDeal(deal);
}
