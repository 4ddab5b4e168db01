namespace Velmora;

/// <summary>The player's arena and rating or, in a fight's drop, how each changed. Null means "not carried".</summary>
public sealed record ResourceBattle(int? Arena = null, int? Rating = null) : IInventoryResource
{
    public int? Arena { get; set; } = Arena;
    public int? Rating { get; set; } = Rating;

    public bool HasValue => (Arena ?? Rating) is not null;

    public bool Has(string name) =>
        name switch
        {
            nameof(Arena) => Arena.HasValue,
            nameof(Rating) => Rating.HasValue,
            _ => throw InventoryPropertyException.Unknown(this, name),
        };

    public void Merge(ResourceBattle sub) => (Arena, Rating) = (sub.Arena ?? Arena, sub.Rating ?? Rating);

    public override string ToString() => $"{GetType()} [Arena: {Arena}, Rating: {Rating}]";
}
