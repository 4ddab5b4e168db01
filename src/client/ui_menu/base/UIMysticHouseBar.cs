/*
 * Shows the deal of one slot and passes the player's start and claim clicks to MetaController. The
 * building's Refresh hands each bar its deal through Init, which works out a state from the deal's
 * flags; Enter then turns that state into visible controls, a burst and a notification. In
 * between, OnLateUpdate fills the progress bar from the end time that Init stored. A click never
 * changes the state itself: that waits for the next Init.
 */
namespace Velmora.Client;

/// <summary>One deal of the mystic house: it is paid for, takes its time, and is then claimed.</summary>
sealed partial class UIMysticHouseBar(MysticHouseSlot place) : Component
{
    MHDealState state;

    /// <summary>When the conversion ends, in UTC.</summary>
    DateTime timer;

    /// <summary>Where the deal stands, which decides the one control that the bar shows.</summary>
    enum MHDealState
    {
        None,
        Idle,
        Progress,
        Done,
        Claimed,
    }

    public MysticHouseSlot slot => place;
    public MysticHouseDeal? deal { get; private set; }

    /// <summary>A hand points at it.</summary>
    public bool IsTutorialDeal
    {
        get => pointer.Active;
        set => pointer.Active = value;
    }

    static MetaController Hub => MetaController.Instance;

    /// <summary>
    /// An exact match is enough: 50 gems pay a price of 50. A missing deal, a missing request or
    /// any other kind of price counts as too dear.
    /// </summary>
    bool IsEnoughMoney =>
        deal?.Request switch
        {
            ResourceConvertSimple { Kind: SimpleResourceKind.Gold } price => Hub.inventory.Gold >= price.Amount,
            ResourceConvertSimple { Kind: SimpleResourceKind.Gems } price => Hub.inventory.Gems >= price.Amount,
            ResourceConvertColor price => Hub.inventory.vmInventory.Colors[price.Color] >= price.Amount,
            _ => false,
        };

    /// <summary>Without a deal it hides.</summary>
    public void Init(MysticHouseDeal? shown)
    {
        deal = shown;
        Node.Active = shown is not null;
        // The order of the cases matters: a deal that has not started is Idle whatever its other
        // flags say, and only one that is started, not converting and not claimed falls through to
        // Done.
        Enter(
            shown switch
            {
                null => MHDealState.None,
                { IsStarted: false } => MHDealState.Idle,
                { IsConverting: true } => MHDealState.Progress,
                { IsClaimed: true } => MHDealState.Claimed,
                _ => MHDealState.Done,
            }
        );
        if (shown is null)
            return;
        ShowOffer(shown.Offer);
        btn_start.Icon.Sprite = ResourceArt.Of(shown.Request);
        btn_start.ShowPrice(shown.Request?.Amount, IsEnoughMoney, Tone.Neutral);
        // Lifts the lock that a click put on either button.
        btn_start.Interactable = btn_claim.Interactable = true;
        // Counted from the arrival of the last update, so showing the same data again does not
        // push the end back. If 60 seconds were left on arrival and Init runs 10 seconds later,
        // the label gets 50 plus the margin.
        timer = Hub.lastMHUpdateReceived.AddSeconds(shown.Timer + ReloadTimers.Margin);
        lbl_timer.SetTime((timer - Clock.SteadyNow).TotalSeconds);
    }

    public void DoClaim()
    {
        // Locked until the claim fails or Init runs again, so that a second click cannot send it
        // twice.
        btn_claim.Interactable = false;
        Hub.MHClaimDeal(slot, onError: () => btn_claim.Interactable = true);
    }

    public void PlayFx()
    {
        if (Node.IsActiveInTree)
            psFx.Play();
    }

    protected override void OnLateUpdate()
    {
        if (state != MHDealState.Progress)
            return;
        // At least 1, as the next line divides by it. With 50 of 200 seconds left, the fill is 1 -
        // 50 / 200 = 0.75.
        int total = Math.Max(1, Hub.inventory.vmInventory.MysticHouse.DealConvertingTime);
        uiProgress.SetFill(1 - (float)(timer - Clock.SteadyNow).TotalSeconds / total);
    }

    void Enter(MHDealState next)
    {
        // Has to come before the state is overwritten. Leaving None is silent, so a first showing
        // brings no burst, while Progress to Done does. On the way to None, Init has already
        // hidden the node, so PlayFx does nothing.
        if (state != MHDealState.None && state != next)
            PlayFx();
        state = next;
        btn_start.Node.Active = next == MHDealState.Idle;
        state_progress.Active = next == MHDealState.Progress;
        btn_claim.Node.Active = doneLight.Active = next == MHDealState.Done;
        state_claimed.Active = next == MHDealState.Claimed;
        offer.Alpha = next == MHDealState.Claimed ? ClaimedAlpha : 1;
        // Keyed by the slot, so a bar sets and clears only its own mark, also when its deal goes
        // away.
        UINotificationsManager.Instance.SetNotification(
            UINotificationsManager.Screens.Base,
            $"{slot}",
            next == MHDealState.Done
        );
    }

    void ShowOffer(ResourceConvert? offered)
    {
        (img_ico_deal.Sprite, lbl_amount.text) = (ResourceArt.Of(offered), $"×{offered?.Amount}");
        lbl_rarity.Node.Active = offered is ResourceConvertCard;
        // The label is hidden by now for anything but a card, so its old text and colour can stay.
        if (offered is not ResourceConvertCard { Rarity: var rarity })
            return;
        lbl_rarity.SetKey($"{Texts.Rarity.AreaPrefix}:{rarity}");
        lbl_rarity.color = Tone.Of(rarity).Light;
    }

    void OnStartClick()
    {
        if (!IsEnoughMoney)
        {
            // The hint belongs to the building, so a bar has to sit somewhere beneath one.
            Node.Above<UIBuildingMysticHouse>()!.ShowNotEnough();
            return;
        }
        btn_start.Interactable = false;
        // Whether to log is settled at the click, as a later refresh may take the hand away.
        Hub.MHMakeDeal(
            slot,
            IsTutorialDeal ? () => AnalyticsController.LogEvent("Tutorial_mh_deal") : null,
            onError: () => btn_start.Interactable = true
        );
    }

    void OnClaimClick()
    {
        // The popup is handed this bar; if it does not open, the claim goes ahead at once.
        if (!UIScreensContainer.Instance.popupMHConfirm.TryShow(this))
            DoClaim();
    }
}
