namespace Velmora;

/// <summary>The player's stickers: those taken into battle by slot, and all that are owned by alias.</summary>
public sealed class InventoryEmotions : IInventoryResource
{
    public InventoryMap<EmotionsDeckSlot, MetaEmotion> Deck { get; } = [];
    public InventoryMap<string, MetaEmotion> Unlocked { get; } = [];

    /// <summary>The owned stickers that could be put into the deck.</summary>
    public InventoryMap<string, MetaEmotion> UnlockedWithoutDeck =>
        ByAlias(Unlocked.Values.Where(emotion => emotion.Rarity != EmotionRarity.Text).Except(Deck.Values));

    /// <summary>The stickers shown as still to be found. Epic ones stay a surprise.</summary>
    public InventoryMap<string, MetaEmotion> Locked =>
        ByAlias(
            Meta.Emotions.Values.Where(emotion =>
                    emotion.Rarity is EmotionRarity.Free or EmotionRarity.Common or EmotionRarity.Uncommon
                )
                .Except(Unlocked.Values)
        );

    public bool HasValue => Deck.Count > 0;

    public void Unlock(MetaEmotion emotion) => Unlocked[emotion.Alias] = emotion;

    public void Merge(InventoryEmotions sub)
    {
        if (!sub.HasValue)
            return;
        Deck.ReplaceWith(sub.Deck);
        Unlocked.ReplaceWith(sub.Unlocked);
    }

    static InventoryMap<string, MetaEmotion> ByAlias(IEnumerable<MetaEmotion> emotions)
    {
        var map = new InventoryMap<string, MetaEmotion>();
        map.SetAll(emotions.Select(emotion => KeyValuePair.Create(emotion.Alias, emotion)));
        return map;
    }
}
