/*
 * Builds an avatar's tile: a pressable portrait at the top and a strip beneath it. The unlock
 * condition and both price buttons share that strip, so Init shows one of them at most, and sets
 * the tile's height.
 */
namespace Velmora.Client;

sealed partial class UIAvatarSlot
{
    public const float Width = 202;
    public const float HeightUnlocked = Width;
    /// <summary>
    /// The extra height is that of the strip, for which an unlocked tile has no room.
    /// </summary>
    public const float HeightLocked = Width + Sizes.Control;

    readonly Picture img_avatar = Kit.Picture(size: Width - Space.Small);
    /// <summary>
    /// Wider than the picture by two small spaces, so it shows as a green rim around it.
    /// </summary>
    readonly Node state_selected = Kit.Disc(Tone.Green, Width + Space.Small);
    readonly Node img_tick = Kit.Icon("check", 84);
    readonly LocalizedText lbl_unlock_condition = Kit.Label("", TextSize.Small, Palette.Muted);
    Button btn_select = null!;
    PurchaseButton btn_buyGold = null!;
    PurchaseButton btn_buyGems = null!;

    protected override Node Layout()
    {
        Node portrait = new(state_selected, img_avatar, img_tick.Pin(Anchor.BottomRight, Space.Tiny, -Space.Tiny));
        return new Node(
            btn_select = Kit.Pressable(portrait.Sized(Width), OnClick).Pin(Anchor.Top),
            Beneath(lbl_unlock_condition),
            btn_buyGold = Price(Currency.Gold),
            btn_buyGems = Price(Currency.Gems)
        ).Sized(Width);
    }

    static T Beneath<T>(T item)
        where T : IPlaceable => item.Sized(Width, Sizes.Control).Pin(Anchor.Bottom);

    PurchaseButton Price(Currency currency)
    {
        var price = Beneath(new PurchaseButton(currency, OnBuyClick));
        price.Button.Icon.Sized(Sizes.IconSmall);
        return price;
    }
}
