namespace Velmora.Client;

/// <summary>How a timed offer presents itself, in the column and in its popup.</summary>
/// <param name="Mark">A few characters for a tag; empty for none.</param>
sealed record OfferLook(Sprite Picture, Tone Tone, string Mark = "")
{
    /// <summary>Icons fill their square, while piles and chests are drawn with room around them.</summary>
    public float Zoom => Picture.Name.StartsWith("icons/", StringComparison.Ordinal) ? 0.62f : 1;

    public static OfferLook Of(ShopExpirableOffer offer) =>
        offer.Kind switch
        {
            ShopOfferKind.ArenaPack => new(Art.Get("icons/gift"), Tone.Blue, $"{offer.AsArenaPack.Arena}"),
            ShopOfferKind.GemsSpecial => new(new DropItem.Gems(offer.AsGemsSpecial.Gems).Picture, Tone.Blue),
            ShopOfferKind.GoldSpecial => new(new DropItem.Gold(offer.AsGoldSpecial.Gold).Picture, Tone.Violet),
            ShopOfferKind.Booster => new(new DropItem.Booster(offer.AsBooster.Info.Kind, 0).Picture, Tone.Green),
            ShopOfferKind.ChestAndBoosters => new(ChestLook.Of(offer.AsChestAndBoosters.Chest).Still, Tone.Yellow),
            ShopOfferKind.GemsMultiplier => new(
                Art.Get("shop/gems-3"),
                Tone.Green,
                $"+{offer.AsGemsMultiplier.BonusPercent}%"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(offer)),
        };
}
