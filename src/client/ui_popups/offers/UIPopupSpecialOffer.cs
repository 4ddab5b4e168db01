namespace Velmora.Client;

/// <summary>The base of the timed offers' popups. It counts down, and closes when its offer ends or is replaced.</summary>
abstract class UIPopupSpecialOffer : UIPopup
{
    readonly UILabelTimer lbl_timer = Kit.CountdownPill();
    ShopExpirableOffer offer = null!;

    protected ShopOfferSlot offerSlot { get; private set; }

    protected static MetaController Hub => MetaController.Instance;

    bool IsOnSale =>
        Hub.inventory.vmInventory.Offers.GetValueOrDefault(offerSlot) is { } held
        && held.UniqueId == offer.UniqueId
        && Clock.SteadyNow < Hub.lastSpecialOffersUpdateReceived.AddSeconds(held.ExpireSeconds);

    public void Show(ShopExpirableOffer shown, ShopOfferSlot slot)
    {
        (offer, offerSlot) = (shown, slot);
        Show();
        lbl_timer.SetTime(offer.ExpireSeconds, since: Hub.lastSpecialOffersUpdateReceived);
        Report("offer_popup");
        Present(offer);
    }

    /// <param name="offer">Of the one kind that the column binds to this popup.</param>
    protected abstract void Present(ShopExpirableOffer offer);

    protected void ReportBuy() => Report("offer_buy");

    // A purchase names only the slot, so with another offer in it the player would buy what was not shown.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsOnSale)
            OnClose();
    }

    protected Node Frame(UIText title, params ReadOnlySpan<Node> content) =>
        Kit.Popup(
            title,
            OnClose,
            [.. content, Kit.Row(Space.Medium, Kit.Label(Texts.PppOffer.EndsIn, color: Palette.Muted), lbl_timer)]
        );

    protected Node Frame(string title, params ReadOnlySpan<Node> content) =>
        Frame(Kit.Label(title, TextSize.Heading), content);

    /// <summary>Stands where a price would: says that the offer is not for sale, and how its goods are earned.</summary>
    protected Node OnDisplay(string howToEarn, Button? button = null) =>
        Kit.Column(
            Space.Medium,
            Kit.Note(Kit.Label(Texts.PppOffer.OnDisplay), Kit.Paragraph(howToEarn)),
            button ?? Kit.Button(Texts.PppOffer.Understood, Tone.Neutral, OnClose)
        );

    void Report(string eventName) =>
        AnalyticsController.LogEvent(eventName, ("offer", UIPanelSpecialOfferExpirable.GetOfferNameForEvent(offer)));
}
