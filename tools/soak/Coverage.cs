namespace Velmora.Tools;

/// <summary>How often the random players did, met and saw each thing, under a few headings.</summary>
sealed class Coverage
{
    readonly SortedDictionary<string, SortedDictionary<string, int>> counts = [];

    public int this[string heading, string what] => counts.GetValueOrDefault(heading)?.GetValueOrDefault(what) ?? 0;

    /// <summary>Counting something no times lists it as missed, until it is counted.</summary>
    public void Count(string heading, string what, int times = 1)
    {
        counts.TryAdd(heading, []);
        counts[heading][what] = this[heading, what] + times;
    }

    public override string ToString() => string.Join('\n', counts.Select(pair => Describe(pair.Key, pair.Value)));

    static string Describe(string heading, SortedDictionary<string, int> things)
    {
        var met = things.Where(thing => thing.Value > 0).Select(thing => $"{thing.Key} {thing.Value}");
        var missed = things.Where(thing => thing.Value == 0).Select(thing => thing.Key).ToList();
        return $"{heading}: {string.Join(", ", met)}" + (missed is [] ? "" : $"\n  never: {string.Join(", ", missed)}");
    }
}
