namespace Velmora;

/// <summary>A table with two keys: a kind, then a level within that kind.</summary>
public sealed class GroupedTable<TGroup, TRow> : OrderedDictionary<TGroup, OrderedDictionary<int, TRow>>
    where TGroup : Enum;
