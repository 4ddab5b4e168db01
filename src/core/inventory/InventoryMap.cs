namespace Velmora;

/// <summary>A map that enumerates in insertion order and equals any map with the same pairs.</summary>
public class InventoryMap<TKey, TValue> : OrderedDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Overwrites the entries that <paramref name="source"/> has and keeps the others.</summary>
    public void SetAll(IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        foreach (var (key, value) in source)
            this[key] = value;
    }

    public void ReplaceWith(IEnumerable<KeyValuePair<TKey, TValue>> source)
    {
        if (ReferenceEquals(source, this))
            return;
        Clear();
        SetAll(source);
    }

    public override bool Equals(object? obj) =>
        obj is InventoryMap<TKey, TValue> other
        && Count == other.Count
        && this.All(pair => other.TryGetValue(pair.Key, out var value) && Equals(pair.Value, value));

    public override int GetHashCode() => Count;

    public override string ToString() => $"[{string.Join(", ", this.Select(pair => $"{pair.Key}: {pair.Value}"))}]";

    /// <summary>A new map of the entries whose value passes the test.</summary>
    protected InventoryMap<TKey, TValue> Filter(Func<TValue, bool> test)
    {
        var kept = new InventoryMap<TKey, TValue>();
        kept.SetAll(this.Where(pair => test(pair.Value)));
        return kept;
    }
}
