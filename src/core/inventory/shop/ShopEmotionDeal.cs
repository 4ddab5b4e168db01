/*
 * Ties a sticker's id to its bought flag and looks up its Meta entry on construction, where an
 * unknown id throws.
 */
namespace Velmora;

/// <summary>A sticker sold for gems.</summary>
public sealed record ShopEmotionDeal(int Id, bool IsBought)
{
    public MetaEmotion Emotion { get; } =
        Meta.Emotions.GetValueOrDefault(Id)
        ?? throw new ArgumentException($"ShopDeals. Emotion.{Id} not found in Meta");

    public int Price => Emotion.PriceGems;

    public override string ToString() => $"<{GetType()}>, Emotion: {Emotion}, IsBought: {IsBought}";
}
