namespace Velmora.Client;

/// <summary>How a timed offer presents itself, in the column and in its popup.</summary>
/// <param name="Mark">A few characters for a tag; empty for none.</param>
sealed record OfferLook(Sprite Picture, Tone Tone, string Mark = "")
{
    /// <summary>Icons fill their square, while piles and chests are drawn with room around them.</summary>
    public float Zoom => Picture.Name.StartsWith("icons/", StringComparison.Ordinal) ? 0.62f : 1;

    public static OfferLook Of(ShopExpirableOffer offer) =>
        offer switch
        {
            ShopOfferArenaPack pack => new(Art.Get("icons/gift"), Tone.Blue, $"{pack.Arena}"),
            ShopOfferGemsSpecial gems => new(new DropItem.Gems(gems.Gems).Picture, Tone.Blue),
            ShopOfferGoldSpecial gold => new(new DropItem.Gold(gold.Gold).Picture, Tone.Violet),
            ShopOfferBooster booster => new(new DropItem.Booster(booster.Info.Kind, 0).Picture, Tone.Green),
            ShopOfferChestAndBoosters bundle => new(ChestLook.Of(bundle.Chest).Still, Tone.Yellow),
            ShopOfferGemsMultiplier bonus => new(Art.Get("shop/gems-3"), Tone.Green, $"+{bonus.BonusPercent}%"),
            _ => throw new ArgumentOutOfRangeException(nameof(offer)),
        };
}
