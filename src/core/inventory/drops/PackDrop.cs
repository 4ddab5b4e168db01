namespace Velmora;

/// <summary>What a bought or claimed pack held. Its sticker takes no part in equality.</summary>
public sealed record PackDrop
{
    public int Gold { get; init; }
    public int Gems { get; init; }
    public ResourceAvatar Avatar { get; init; } = ResourceAvatar.None;

    /// <summary>Level 0 when the pack has no chest.</summary>
    public ChestDrop ChestDrop { get; init; } = new(0, 0, 0);
    public InventoryBoosters Boosts { get; init; } = [];
    public MetaEmotion? Emotion { get; init; }

    public int GoldTotal => Gold + ChestDrop.Gold;

    public int GemsTotal => Gems + ChestDrop.Gems;

    /// <summary>A sticker alone leaves the pack empty: it is not shown as loot.</summary>
    public bool IsEmpty => Gold == 0 && Gems == 0 && !Avatar.HasValue && ChestDrop.Level == 0 && Boosts.Count == 0;

    (int, int, ResourceAvatar, ChestDrop, InventoryBoosters) Loot => (Gold, Gems, Avatar, ChestDrop, Boosts);

    public bool Equals(PackDrop? other) => Loot.Equals(other?.Loot);

    public override int GetHashCode() => Loot.GetHashCode();

    public override string ToString() =>
        $"{GetType().Name} Gold: {Gold}, Gems: {Gems}, Avatar: {Avatar}, Chest: {ChestDrop.Level}";
}
