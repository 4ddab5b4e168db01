namespace Velmora;

/// <summary>What a finished online fight gave or cost the player.</summary>
/// <param name="Battle">The signed changes of arena and rating, not their new values.</param>
/// <param name="Slot">Where the chest went; <see cref="ChestSlot.None"/> when there is none.</param>
public sealed record FightDrop(
    bool IsWin,
    int Gold,
    int ChestKeys,
    ResourceBattle Battle,
    ResourceColors Colors,
    ChestSlot Slot = ChestSlot.None,
    ResourceChest? Chest = null
)
{
    /// <summary>The boosters that acted on this reward.</summary>
    public List<BoosterKind> Boosts { get; init; } = [];

    public bool Equals(FightDrop? other) =>
        other is not null && Identity == other.Identity && Boosts.SequenceEqual(other.Boosts);

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() =>
        $"{GetType().Name}, {(IsWin ? "Win" : "Loose")}, Gold: {Gold}, ChestKeys: {ChestKeys}, {Battle}, {Colors}, {Chest}, Slot: {Slot}, BoostsCnt: {Boosts.Count}";

    (bool, int, int, ResourceBattle, ResourceColors, ChestSlot, ResourceChest?) Identity =>
        (IsWin, Gold, ChestKeys, Battle, Colors, Slot, Chest);
}
