using System.Text.Json;

namespace Velmora;

/// <summary>Carries a map through JSON as one flat array: key, value, key, value.</summary>
static class FlatPairs
{
    const int DeckLength = 8;

    public static int[] Write(IEnumerable<(int, int)> pairs) =>
        [.. pairs.SelectMany(pair => new[] { pair.Item1, pair.Item2 })];

    public static IEnumerable<(int Key, int Value)> Read(int[] flat) =>
        flat.Length % 2 == 0
            ? flat.Chunk(2).Select(pair => (pair[0], pair[1]))
            : throw new JsonException("A list of pairs has an odd length.");

    /// <summary>Always four pairs of id and level; an empty slot is two zeros.</summary>
    public static int[] WriteDeck(InventoryMap<CardColor, ResourceHero> deck)
    {
        var flat = Write(deck.Values.Select(hero => (hero.Id, hero.Level)));
        Array.Resize(ref flat, DeckLength);
        return flat;
    }

    public static InventoryMap<CardColor, ResourceHero> ReadDeck(int[] flat)
    {
        var deck = new InventoryMap<CardColor, ResourceHero>();
        foreach (var (id, level) in Read(flat).Where(pair => pair is (> 0, > 0)))
        {
            var hero = new ResourceHero(id, level);
            deck[hero.Info.Color] = hero;
        }
        return deck;
    }
}
