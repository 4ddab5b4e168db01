namespace Velmora;

/// <summary>The avatar in use, those that the player owns, and those that can be unlocked now.</summary>
public sealed class InventoryAvatars : IInventoryResource
{
    public ResourceAvatar Current { get; private set; } = ResourceAvatar.None;
    public List<ResourceAvatar> Unlocked { get; private set; } = [];
    public List<ResourceAvatar> Available { get; private set; } = [];

    /// <summary>Every avatar by id. Built on each read, so that it follows a reload of the tables.</summary>
    public Dictionary<int, ResourceAvatar> All => Meta.Avatar.Keys.ToDictionary(id => id, id => new ResourceAvatar(id));

    public bool HasValue => Current.HasValue;

    public void SetCurrent(int id) => Current = Known(id, "CurrentId argument for SetCurrent");

    public void AddUnlocked(int id) => Unlocked.Add(Known(id, "Id argument for AddUnlocked"));

    public void AddAvailable(int id) => Available.Add(Known(id, "Id argument for AddAvailable"));

    public void Merge(InventoryAvatars sub)
    {
        if (sub.HasValue)
            (Current, Unlocked, Available) = (sub.Current, [.. sub.Unlocked], [.. sub.Available]);
    }

    public bool Same(InventoryAvatars other) =>
        Current == other.Current && Unlocked.SequenceEqual(other.Unlocked) && Available.SequenceEqual(other.Available);

    public override string ToString() =>
        $"{GetType()}, Current: {Current}, Unlocked: {Ids(Unlocked)}, Available: {Ids(Available)} ";

    static string Ids(List<ResourceAvatar> avatars) => string.Join(", ", avatars.Select(avatar => avatar.Id));

    static ResourceAvatar Known(int id, string argument) =>
        Meta.Avatar.ContainsKey(id) ? new(id) : throw new ArgumentException($"Wrong {argument}: {id}");
}
