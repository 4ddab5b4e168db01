namespace Velmora.Client;

/// <summary>What a price is paid in.</summary>
enum Currency
{
    Gold,
    Gems,
}

/// <summary>
/// The buy button of a purchase popup. Its price is red while the player cannot pay, and a press then leads to that
/// currency in the shop. Otherwise a press calls <paramref name="onBuy"/> once, until <see cref="Release"/>.
/// </summary>
sealed class PurchaseButton(Currency currency, Action onBuy) : Component
{
    public int Price { get; private set; }

    public bool CanPay { get; private set; }

    /// <summary>It was pressed, and the purchase has not failed.</summary>
    public bool IsSpent => !Button.Interactable;

    /// <summary>Off, the balance counts as it was at <see cref="Init"/>.</summary>
    public bool FollowsBalance { get; init; } = true;

    public Button Button => field ??= Kit.PriceButton(currency == Currency.Gold ? "gold" : "gem", OnClick);

    /// <summary>For every opening of the popup.</summary>
    public void Init(int price)
    {
        Release();
        SetPrice(price);
    }

    /// <summary>For a price that changes while the popup is open.</summary>
    public void SetPrice(int price)
    {
        var inventory = MetaController.Instance.inventory;
        (Price, CanPay) = (price, (currency == Currency.Gold ? inventory.Gold : inventory.Gems) >= price);
        Button.ShowPrice(price, CanPay, Tone.Confirm);
    }

    /// <summary>The purchase's error action.</summary>
    public void Release() => Button.Interactable = true;

    protected override Node Layout() =>
        Button
            .Named("btn_buy")
            .With(new InventoryWatcher($"{currency}", () => SetPrice(Price)) { Enabled = FollowsBalance });

    void OnClick()
    {
        if (!CanPay)
        {
            UIScreensContainer.Instance.scrShop.GoTo(currency, Price);
            UIPopup.ClosePopups();
            return;
        }
        Button.Interactable = false;
        onBuy();
    }
}
