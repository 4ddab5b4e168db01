namespace Velmora.Server;

/// <summary>An estate's own generator (SplitMix64). It is stored with it, so a refused request draws nothing.</summary>
sealed class Dice
{
    public ulong State { get; set; }

    /// <summary>Both ends included.</summary>
    public int Between(int least, int most) => least + (int)(Next() % (ulong)(most - least + 1));

    public int Roll(DropRange range) => Between(range.Min, range.Max);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count - 1)];

    /// <summary>Picks a choice as often as its share of all the weights.</summary>
    public T Pick<T>(IReadOnlyList<(T Choice, int Weight)> odds)
    {
        int left = Between(1, odds.Sum(entry => entry.Weight));
        return odds.First(entry => (left -= entry.Weight) <= 0).Choice;
    }

    public List<T> Shuffle<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Next())];

    ulong Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
