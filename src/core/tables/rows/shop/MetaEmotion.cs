namespace Velmora;

/// <summary>A sticker or phrase that a player can send in battle. The alias names its picture.</summary>
public sealed record MetaEmotion(int Id, string Alias, EmotionRarity Rarity)
{
    /// <summary>The price of an emotion that is not for sale.</summary>
    public const int ErrorPrice = -1;

    public int PriceGems => Meta.ShopEmotionPrice.GetValueOrDefault(Rarity, ErrorPrice);

    public override string ToString() => $"<{GetType().Name}> Id: {Id}, Rarity: {Rarity}, Alias: {Alias}";
}
