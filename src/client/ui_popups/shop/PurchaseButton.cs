namespace Velmora.Client;

/// <summary>What a price is paid in.</summary>
enum Currency
{
    Gold,
    Gems,
}

/// <summary>
/// The buy button of a purchase popup. Its price is red while the player cannot pay, and a press then leads to that
/// currency in the shop. Otherwise a press calls <paramref name="onBuy"/> once, until <see cref="Release"/>. A spinner
/// shows while it waits for the server.
/// </summary>
sealed class PurchaseButton(Currency currency, Action onBuy) : Component
{
    /// <summary>A wait this long shows the spinner: a quick answer would only make it flicker.</summary>
    const float SpinnerDelay = 0.3f;

    readonly Node spinner = Kit.Spinner(Sizes.Icon).Named("spinner_buy").Hidden();

    /// <summary>Counts the openings, so that a late word on an earlier purchase leaves the button alone.</summary>
    int openings;

    double pressedAt = double.MaxValue;

    /// <summary>The purchase failed, and the inventory that tells whether it went through is on its way.</summary>
    bool awaitsInventory;

    public int Price { get; private set; }

    public bool CanPay { get; private set; }

    /// <summary>It was pressed, and the purchase has not failed.</summary>
    public bool IsSpent => !Button.Interactable;

    /// <summary>Off, the balance counts as it was at <see cref="Init"/>.</summary>
    public bool FollowsBalance { get; init; } = true;

    /// <summary>On, a press without the money jumps to that currency in the shop, from the shop too.</summary>
    public bool JumpsToShop { get; init; }

    public Button Button => field ??= Kit.PriceButton(currency == Currency.Gold ? "gold" : "gem", OnClick);

    /// <summary>For every opening of the popup.</summary>
    public void Init(int price)
    {
        openings++;
        Reopen();
        SetPrice(price);
    }

    /// <summary>For a price that changes while the popup is open.</summary>
    public void SetPrice(int price)
    {
        var inventory = MetaController.Instance.inventory;
        (Price, CanPay) = (price, (currency == Currency.Gold ? inventory.Gold : inventory.Gems) >= price);
        Button.ShowPrice(price, CanPay, Tone.Confirm);
    }

    /// <summary>
    /// The purchase's error action. The purchase may have gone through all the same, so the button opens again only
    /// once the inventory tells, with the balance that it shows.
    /// </summary>
    public void Release()
    {
        int opening = openings;
        awaitsInventory = true;
        MetaController.Instance.WhenInventoryKnown(() =>
        {
            if (opening != openings)
                return;
            Reopen();
            SetPrice(Price);
        });
    }

    protected override Node Layout()
    {
        Button.Face.Holding(spinner.Pin(Anchor.Right, Space.Small));
        return Button
            .Named("btn_buy")
            .With(new InventoryWatcher($"{currency}", () => SetPrice(Price)) { Enabled = FollowsBalance });
    }

    protected override void OnUpdate() =>
        spinner.Active =
            IsSpent
            && Clock.RealTime - pressedAt >= SpinnerDelay
            && (awaitsInventory || NetworkController.Instance.IsSyncOpRunning);

    void Reopen()
    {
        (Button.Interactable, awaitsInventory, pressedAt) = (true, false, double.MaxValue);
        spinner.Active = false;
    }

    void OnClick()
    {
        if (!CanPay)
        {
            UIScreensContainer.Instance.scrShop.GoTo(currency, Price, insta: JumpsToShop);
            UIPopup.ClosePopups();
            return;
        }
        (Button.Interactable, pressedAt) = (false, Clock.RealTime);
        onBuy();
    }
}
