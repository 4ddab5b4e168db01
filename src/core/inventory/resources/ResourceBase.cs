namespace Velmora;

/// <summary>The player's base: its level, and the experience gathered towards the next.</summary>
public sealed class ResourceBase : IInventoryResource
{
    int? level;

    /// <summary>Capped at the last level of the design table.</summary>
    public int? Level
    {
        get => level;
        set
        {
            level = value > Meta.BaseLevel.Count ? Meta.BaseLevel.Count : value;
            (Current, Next) = level is { } known
                ? (Meta.BaseLevel[known], Meta.BaseLevel.GetValueOrDefault(known + 1))
                : (null, null);
            // A level that goes unknown leaves what was last known of the top.
            if (level is not null)
                IsMaximumLevel = Next is null;
        }
    }

    public int? Exp { get; set; }
    public MetaBaseLevel? Current { get; private set; }

    /// <summary>Null at the top level.</summary>
    public MetaBaseLevel? Next { get; private set; }

    public bool IsMaximumLevel { get; private set; }

    public bool HasValue => (Level ?? Exp) is not null;

    public bool Has(string name) =>
        name switch
        {
            nameof(Level) => Level.HasValue,
            nameof(Exp) => Exp.HasValue,
            _ => throw InventoryPropertyException.Unknown(this, name),
        };

    public void Merge(ResourceBase sub) => (Level, Exp) = (sub.Level ?? Level, sub.Exp ?? Exp);

    public bool Same(ResourceBase other) => (Level, Exp) == (other.Level, other.Exp);

    public override string ToString() => $"{GetType()}, {Level}, {Exp}, {IsMaximumLevel}";
}
