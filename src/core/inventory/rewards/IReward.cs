namespace Velmora;

/// <summary>The body of a trophy-road prize or a battle-pass reward.</summary>
public interface IReward;

/// <summary>An amount of gold, keys or gems.</summary>
public sealed record RewardSimpleResource(SimpleResourceKind Kind, int Amount) : IReward
{
    public override string ToString() => $"<{GetType().Name}> {Kind} : {Amount}";
}

/// <summary>A booster for a time.</summary>
public sealed record RewardBooster(BoosterKind Kind, int DurationSeconds) : IReward
{
    public override string ToString() => $"<{GetType().Name}> {Kind} - {DurationSeconds}";
}

/// <summary>A chest that opens at once.</summary>
public sealed record RewardChest(int Level, ChestKind Kind) : IReward
{
    public MetaChestDrop Drop { get; } =
        Meta.FindChestDrop(Kind, Level)
        ?? throw new ArgumentException($"Chest drop not found for Chest.{Kind} and Level.{Level}");

    public override string ToString() => $"<{GetType().Name}> {Kind}, Level: {Level}";
}

/// <summary>An avatar.</summary>
public sealed record RewardAvatar(int AvatarId) : IReward
{
    public MetaAvatar Info { get; } = Meta.Avatar[AvatarId];

    public int PictureId => Info.PictureId;

    // Two avatars that show the same picture are the same prize to the player.
    public bool Equals(RewardAvatar? other) => other is not null && PictureId == other.PictureId;

    public override int GetHashCode() => PictureId;
}

/// <summary>A sticker.</summary>
public sealed record RewardEmotion(int Id) : IReward
{
    public MetaEmotion Info { get; } = Meta.Emotions[Id];

    public string Alias => Info.Alias;
}
