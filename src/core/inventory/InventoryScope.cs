namespace Velmora;

/// <summary>Tells which parts an inventory carries, so that a screen refreshes only when a reply concerns it.</summary>
/// <remarks>Names are those of the inventory's properties; any other throws <see cref="InventoryPropertyException"/>.</remarks>
public readonly struct InventoryScope(Inventory target)
{
    // The names that a key may take. A deck has a slot for each of the four colours, and among the chest slots the
    // values that mark where a group starts name no slot.
    static readonly CardColor[] DeckColours = [CardColor.Red, CardColor.Green, CardColor.Blue, CardColor.Yellow];

    static readonly ChestSlot[] ChestSlots =
    [
        ChestSlot.None,
        ChestSlot.Crown,
        ChestSlot.Wooden_1,
        ChestSlot.Wooden_2,
        ChestSlot.Battle_1,
        ChestSlot.Battle_2,
        ChestSlot.Battle_3,
        ChestSlot.Battle_4,
    ];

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
            InventoryMap<CardColor, ResourceHero> deck => deck.ContainsKey(Named(group, key, DeckColours)),
            InventoryMap<ChestSlot, ResourceChest> chests => chests.ContainsKey(Named(group, key, ChestSlots)),
            _ => throw new InventoryPropertyException($"Property path not found: {group}.{key}"),
        };

    static int Number(string group, string key) =>
        int.TryParse(key, out var number) ? number : throw InvalidKey<int>(group, key);

    static T Named<T>(string group, string key, T[] names)
        where T : struct, Enum =>
        Array.FindIndex(names, name => name.ToString() == key) is var at and >= 0
            ? names[at]
            : throw InvalidKey<T>(group, key);

    static InventoryPropertyException InvalidKey<T>(string group, string key) =>
        new($"<TKey> {typeof(T)}:{key} invalid value for group {group}");
}
