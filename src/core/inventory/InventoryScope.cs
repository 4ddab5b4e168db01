namespace Velmora;

/// <summary>Tells which parts an inventory carries, so that a screen refreshes only when a reply concerns it.</summary>
/// <remarks>Names are those of the inventory's properties; any other throws <see cref="InventoryPropertyException"/>.</remarks>
public readonly struct InventoryScope(Inventory target)
{
    /// <summary>Asks for a part ("Chests") or for one entry of it ("Chests.Battle_1", "Colors.Red").</summary>
    public bool Has(string name) =>
        name.Split('.', 2) is [var group, var key] ? HasEntry(group, key)
        : InventoryPart.Scoped.TryGetValue(name, out var part) ? part.IsCarriedBy(target)
        : throw InventoryPropertyException.Unknown(name);

    /// <param name="list">Names separated by commas.</param>
    public bool HasAny(string list) => Names(list).Any(Has);

    /// <param name="list">Names separated by commas.</param>
    public bool HasAll(string list) => Names(list).All(Has);

    internal static string[] Names(string list) => list.Replace(" ", "").Split(',');

    bool HasEntry(string group, string key) =>
        InventoryPart.Scoped.GetValueOrDefault(group)?.Of(target) switch
        {
            IInventoryResource resource => resource.Has(key),
            CardsDictionary cards => cards.ContainsKey(Number(group, key)),
            InventoryMap<int, ResourceHero> heroes => heroes.ContainsKey(Number(group, key)),
            InventoryMap<int, MonthlyDay> days => days.ContainsKey(Number(group, key)),
            InventoryMap<CardColor, ResourceHero> deck => deck.ContainsKey(Colour(group, key)),
            InventoryMap<ChestSlot, ResourceChest> chests => chests.ContainsKey(Named<ChestSlot>(group, key)),
            _ => throw new InventoryPropertyException($"Property path not found: {group}.{key}"),
        };

    static int Number(string group, string key) =>
        int.TryParse(key, out var number) ? number : throw InvalidKey<int>(group, key);

    // A deck slot is one of the four colours: None names no slot.
    static CardColor Colour(string group, string key) =>
        Named<CardColor>(group, key) is var color and not CardColor.None
            ? color
            : throw InvalidKey<CardColor>(group, key);

    // A sys value only marks where a group starts, so it names no slot.
    static T Named<T>(string group, string key)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), key) && !key.StartsWith("sys", StringComparison.Ordinal)
            ? Enum.Parse<T>(key)
            : throw InvalidKey<T>(group, key);

    static InventoryPropertyException InvalidKey<T>(string group, string key) =>
        new($"<TKey> {typeof(T)}:{key} invalid value for group {group}");
}
