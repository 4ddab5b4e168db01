namespace Velmora.Server;

/// <summary>The stickers that were bought or won, and those taken into battle.</summary>
sealed class Stickers : Feature
{
    public HashSet<int> Gained { get; init; } = [];
    public SortedDictionary<EmotionsDeckSlot, int> Deck { get; init; } = [];

    public bool Owns(int id) =>
        Gained.Contains(id) || Meta.Emotions.GetValueOrDefault(id)?.Rarity is EmotionRarity.Free or EmotionRarity.Text;

    /// <summary>A sticker that is in the deck already changes places with the slot's.</summary>
    public void PutInDeck(EmotionsDeckSlot slot, int id)
    {
        Require(slot != EmotionsDeckSlot.None && Enum.IsDefined(slot), Refusal.StickerSlotUnknown);
        Require(Owns(id) && Meta.Emotions[id].Rarity != EmotionRarity.Text, Refusal.StickerNotOwned);
        var from = Deck.FirstOrDefault(entry => entry.Value == id).Key;
        if (from != EmotionsDeckSlot.None && Deck.TryGetValue(slot, out int displaced))
            Deck[from] = displaced;
        else
            Deck.Remove(from);
        Deck[slot] = id;
    }

    public override void Show(Inventory inventory)
    {
        foreach (var sticker in Meta.Emotions.Values.Where(sticker => Owns(sticker.Id)))
            inventory.Emotions.Unlock(sticker);
        foreach (var (slot, id) in Deck)
            inventory.Emotions.Deck[slot] = Meta.Emotions[id];
    }
}
