using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>A pack that the server hands out only once the player has decided about its chest.</summary>
/// <param name="UniqueId">Sent back with the decision.</param>
/// <param name="ChestDrop">Null when no pack is waiting.</param>
public sealed record PackPendingDrop(int UniqueId, PendingChestDrop? ChestDrop) : IInventoryResource
{
    public static PackPendingDrop None => new(0, null);

    public int Gold { get; init; }
    public int Gems { get; init; }
    public ResourceAvatar Avatar { get; init; } = ResourceAvatar.None;
    public InventoryBoosters Boosts { get; init; } = [];

    [MemberNotNullWhen(true, nameof(ChestDrop))]
    public bool IsAvailable => ChestDrop is not null;

    public int TotalGold => Gold + (ChestDrop?.Gold ?? 0);

    public int GemsTotal => Gems + (ChestDrop?.Gems ?? 0);

    bool IInventoryResource.HasValue => IsAvailable;

    // With no pack waiting, what else the record holds means nothing.
    public bool Equals(PackPendingDrop? other) =>
        other is not null
        && (
            !IsAvailable && !other.IsAvailable
            || (UniqueId, ChestDrop, Gold, Gems, Avatar, Boosts).Equals(
                (other.UniqueId, other.ChestDrop, other.Gold, other.Gems, other.Avatar, other.Boosts)
            )
        );

    public override int GetHashCode() => IsAvailable ? HashCode.Combine(UniqueId, ChestDrop, Gold, Gems) : 0;

    public override string ToString() =>
        $"{GetType().Name}, IsAvailable: {IsAvailable}, UniqueId: {UniqueId}, Gold: {Gold}, Gems: {Gems}, Avatar: {Avatar}, BoostsCount: {Boosts.Count}, Chest: {ChestDrop}";
}
