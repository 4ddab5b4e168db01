namespace Velmora;

/// <summary>A decision on the wire: its kind, then an index and a hero id for each card.</summary>
/// <remarks>The bytes travel as UTF-8 text, so an offer must keep its indexes and hero ids below 128.</remarks>
static class DecisionBytes
{
    public static byte[] Write(PlayerDecisionKind kind, IEnumerable<(int Index, int HeroId)> picks) =>
        [(byte)kind, .. picks.SelectMany(pick => new[] { (byte)pick.Index, (byte)pick.HeroId })];

    /// <summary>The hero picked at each index, or null unless the bytes name every offered index exactly once.</summary>
    public static Dictionary<int, int>? Read(
        ReadOnlySpan<byte> bytes,
        PlayerDecisionKind kind,
        IReadOnlyCollection<int> offered
    )
    {
        if (bytes.Length != 1 + 2 * offered.Count || bytes[0] != (byte)kind)
            return null;

        var picks = new Dictionary<int, int>();
        for (var at = 1; at < bytes.Length; at += 2)
            picks[bytes[at]] = bytes[at + 1];
        return offered.All(picks.ContainsKey) ? picks : null;
    }

    public static CardsDictionary CardsOf(Dictionary<int, int> picks, Func<int, int> countAt) =>
        new(picks.AggregateBy(pick => pick.Value, 0, (cards, pick) => cards + countAt(pick.Key)));
}
