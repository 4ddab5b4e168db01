namespace Velmora;

/// <summary>A set of hero cards: hero id to number of cards.</summary>
public class CardsDictionary : InventoryMap<int, int>
{
    public CardsDictionary() { }

    public CardsDictionary(IEnumerable<KeyValuePair<int, int>> source) => SetAll(source);

    public int Total => Values.Sum();

    public int Commons => RaritySum(CardRarity.Common);
    public int Rares => RaritySum(CardRarity.Rare);
    public int Legendaries => RaritySum(CardRarity.Legendary);

    public int CountCommons => RarityCount(CardRarity.Common);
    public int CountRares => RarityCount(CardRarity.Rare);
    public int CountLegendaries => RarityCount(CardRarity.Legendary);

    /// <summary>How many cards have this rarity.</summary>
    public int RaritySum(CardRarity rarity) => CountsOf(hero => hero.Rarity == rarity).Sum();

    /// <summary>How many different heroes have this rarity.</summary>
    public int RarityCount(CardRarity rarity) => CountsOf(hero => hero.Rarity == rarity).Count();

    public int ColorSum(CardColor color) => CountsOf(hero => hero.Color == color).Sum();

    IEnumerable<int> CountsOf(Func<MetaHero, bool> test) =>
        this.Where(cards => test(Meta.Hero[cards.Key])).Select(cards => cards.Value);
}
