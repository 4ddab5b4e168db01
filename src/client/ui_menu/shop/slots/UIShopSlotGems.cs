/*
 * Shows one pack of gems, with a tag for the extra gems while a multiplier offer runs. Layout
 * makes the highlight clip, Init fills in the pack and puts that clip at its end, and
 * PlayBestOffer plays it once the screen has stopped moving.
 */
namespace Velmora.Client;

/// <summary>A pack of gems. It is only to look at, so it lies in a hollow rather than on a plate that could be pressed.</summary>
sealed class UIShopSlotGems : Component, IDealSlot<GemsDealKind, MetaShopGemsDeal>
{
    const string ShowAnim = "ShopGemsShowAnim";

    readonly UIText lbl_amount = Kit.Label("", TextSize.Large);
    readonly UIText lbl_clover_bonus = Kit.Label("", TextSize.Small);
    readonly Picture img_item = Kit.Picture(size: 340);
    readonly ClipPlayer anim = new();
    Node panelClover = null!;

    /// <summary>The running offer that makes every pack larger.</summary>
    public static ShopOfferGemsMultiplier? BonusOffer
    {
        get
        {
            // If both slots hold a running multiplier, Slot2 wins, being the last; if neither
            // does, the result is null.
            var offers = MetaController.Instance.inventory.vmInventory.Offers;
            return new[] { offers.Slot1, offers.Slot2 }
                .LastOrDefault(offer => offer is { Kind: ShopOfferKind.GemsMultiplier, IsAvailable: true })
                ?.AsGemsMultiplier;
        }
    }

    public int GemsAmount { get; private set; }

    public bool IsHighlighted => anim.IsPlaying;

    public void Init(GemsDealKind kind, MetaShopGemsDeal deal)
    {
        GemsAmount = deal.Gems;
        lbl_amount.ShowNumber(deal.Gems);
        img_item.Sprite = DealSlots.Pile("gems", (int)kind);
        // Ends a highlight still under way, so that the pack is shown at its normal size and with
        // the light faded out.
        anim.SkipToEnd(ShowAnim);
        panelClover.Active = BonusOffer is not null;
        if (BonusOffer is { } bonus)
            lbl_clover_bonus.ShowNumber(bonus.XGems(deal), "+{0}");
    }

    public void PlayBestOffer() => Run(HighlightOnArrival());

    protected override Node Layout()
    {
        var light = new Node(Kit.Glow(560, Tone.Violet), Kit.Rays(620, Tone.Steel)).At(0, 30);
        // The pack swells twice, from 0 to 0.5 and from 0.6 to 1.1 seconds. At(0) takes the light
        // back to the start, so it shines behind both and is gone at 2.4.
        anim.Add(
            Clip.Named(ShowAnim)
                .On(img_item)
                .Scale(1, 1.25f, 0.5f, Ease.ThereAndBack)
                .Then(0.1f)
                .Scale(1, 1.25f, 0.5f, Ease.ThereAndBack)
                .On(light)
                .At(0)
                .FadeIn(0.2f)
                .At(1.8f)
                .FadeOut(0.6f)
        );
        return Kit.Well(
                light,
                img_item.At(0, 46),
                Kit.Amount("gem", lbl_amount).Pin(Anchor.Bottom, 0, Space.Small),
                panelClover = Kit.Tag(lbl_clover_bonus, Tone.Green).Pin(Anchor.TopRight, -Space.Tiny, -Space.Tiny)
            )
            .Sized(DealSlots.Third, 400)
            .With(anim);
    }

    /// <summary>
    /// Waits until the scroller is at rest, as the highlight would otherwise play while the shop is
    /// still sliding in. IsHighlighted does not turn true for this call until the wait is over.
    /// </summary>
    IEnumerator<Wait> HighlightOnArrival()
    {
        yield return Wait.Until(() => !UIScreensContainer.Instance.scrScroller.inTransition);
        anim.Restart(ShowAnim);
    }
}
