/*
 * Shows one timed offer as a tile with a picture, an optional mark and a countdown, and opens the
 * popup it was given when clicked. Init stores the offer and its slot and works out a fixed end
 * time, from which SecondsLeft is computed afresh at every read. That one number drives the label,
 * the visibility and the check on a click. Init has to follow Layout, which creates the mark, and
 * to precede OnFirstTimeSpawned, which reads the offer.
 */
namespace Velmora.Client;

/// <summary>The panel of one kind of timed offer, with its countdown.</summary>
sealed class UIPanelSpecialOfferExpirable(string name, UIPopupSpecialOffer popup) : UIPanelSpecialOffer(name)
{
    const float PulseSeconds = 2;

    readonly Picture plate = OfferTile.Plate(Tone.Blue);
    readonly Picture img_goods = Kit.Picture();
    readonly UIText lbl_mark = Kit.Label("", TextSize.Small);
    readonly UILabelTimer lbl_timer = OfferTile.Countdown();
    readonly ClipPlayer anim = new(Clip.Named("Pulse").Scale(1, 1.1f, 0.5f, Ease.ThereAndBack).At(PulseSeconds).Loop());
    Node mark = null!;
    ShopExpirableOffer offer = null!;
    ShopOfferSlot offerSlot;
    DateTime endsAt;

    public UIPopupSpecialOffer popupOffer => popup;

    /// <summary>
    /// Goes negative once the offer is over, so the checks here ask for more than zero.
    /// </summary>
    double SecondsLeft => (endsAt - Clock.SteadyNow).TotalSeconds;

    /// <summary>What analytics call an offer, such as "Booster_DoubleColor_24h".</summary>
    public static string GetOfferNameForEvent(ShopExpirableOffer offer) =>
        offer.Kind
        + offer.Kind switch
        {
            ShopOfferKind.ArenaPack => $"_{offer.AsArenaPack.Arena}",
            ShopOfferKind.GemsSpecial => $"_{offer.AsGemsSpecial.IdKind}",
            ShopOfferKind.Booster => $"_{offer.AsBooster.Info.Kind}_{offer.AsBooster.Info.DurationHours}h",
            ShopOfferKind.ChestAndBoosters =>
                $"_{offer.AsChestAndBoosters.Chest}_{offer.AsChestAndBoosters.Boosts.Keys.FirstOrDefault()}",
            ShopOfferKind.GoldSpecial => $"_{offer.AsGoldSpecial.IdKind}",
            ShopOfferKind.GemsMultiplier => $"_{offer.AsGemsMultiplier.BonusPercent}",
            _ => "",
        };

    public void Init(ShopExpirableOffer current, ShopOfferSlot slot, bool isFirstTime)
    {
        (offer, offerSlot) = (current, slot);
        // Counted from the moment the offers arrived, not from now, so a repeated Init does not
        // prolong an offer: 90 seconds received at 12:00:00 end at 12:01:30, even if Init runs at
        // 12:01:00.
        endsAt = Hub.lastSpecialOffersUpdateReceived.AddSeconds(offer.ExpireSeconds);
        var look = OfferLook.Of(offer);
        (plate.Sprite, img_goods.Sprite) = (Kit.Skin("disc", look.Tone), look.Picture);
        img_goods.Sized(OfferTile.PictureSize * look.Zoom);
        (lbl_mark.text, mark.Active) = (look.Mark, look.Mark.Length > 0);
        lbl_timer.SetTime(SecondsLeft);
        // This comes after the slot is stored, because OnEnable reads the slot to choose where the
        // pulse starts.
        Node.Active = SecondsLeft > 0;
        // The cast drops the fraction: 59.9 seconds are passed on as 59.
        HandleForcedPopupShow(Node.Active, (int)SecondsLeft, offer.UniqueId, isFirstTime);
    }

    protected override Node Layout() =>
        Tile(
            plate.Holding(
                img_goods.At(0, Space.Tiny).With(anim),
                mark = Kit.Tag(lbl_mark, Tone.Panel).Pin(Anchor.TopRight, Space.Large)
            ),
            lbl_timer
        );

    // The two slots pulse in turn.
    protected override void OnEnable()
    {
        anim.Stop();
        // Slot1 starts at 0, any other slot at 1 second, which is half of PulseSeconds.
        anim.Default.Time = offerSlot == ShopOfferSlot.Slot1 ? 0 : PulseSeconds / 2;
        anim.Play();
    }

    /// <summary>
    /// Hides the tile when its time runs out, without waiting for another Init.
    /// </summary>
    protected override void OnUpdate() => Node.Active = SecondsLeft > 0;

    // A queued promotion may outlive its offer.
    protected override void OnClick()
    {
        if (Node.Active && SecondsLeft > 0)
            popup.Show(offer, offerSlot);
    }

    protected override void OnFirstTimeSpawned()
    {
        // Offers of the other kinds spawn without a log entry.
        if (offer.Kind is ShopOfferKind.ArenaPack or ShopOfferKind.ChestAndBoosters or ShopOfferKind.GemsSpecial)
            AnalyticsDataHelper.LogOfferSpawn(GetOfferNameForEvent(offer));
    }
}
