namespace Velmora;

/// <summary>The gold mine: its level, the gold that waits in it, and what its next level costs the owner.</summary>
public sealed class ResourceMine(Inventory owner) : IInventoryResource
{
    int? level;

    /// <summary>Capped at the last level of the design table.</summary>
    public int? Level
    {
        get => level;
        set
        {
            level = value > Meta.MineLevel.Count ? Meta.MineLevel.Count : value;
            Current = level is { } known ? RowOf(known) : null;
            IsMaximumLevel = level is { } reached && !Meta.MineLevel.ContainsKey(reached + 1);
            Next = level is null || IsMaximumLevel ? Current : RowOf(level.Value + 1);
        }
    }

    public int? Gold { get; set; }

    /// <summary>Seconds until the mine yields again.</summary>
    public int? TimerNextDrop { get; set; }
    public MetaMineLevel? Current { get; private set; }

    /// <summary>At the top level this is <see cref="Current"/>.</summary>
    public MetaMineLevel? Next { get; private set; }
    public bool IsMaximumLevel { get; private set; }

    public int? Capacity => Current?.Capacity;

    public bool IsFull => Gold >= Capacity;

    public bool IsGemsLevelUpApplicable => Level is not null && !IsMaximumLevel;

    /// <summary>The gems that buy the gold and colours missing for the next level; -1 when there is none.</summary>
    public int LevelUpGemsPrice =>
        IsGemsLevelUpApplicable ? owner.GemsFor(Next!.LevelUp.Gold, Next.LevelUp.Colors) : -1;

    // The timer alone does not make the part carried.
    public bool HasValue => (Level ?? Gold) is not null;

    public bool Has(string name) =>
        name switch
        {
            nameof(Level) => Level.HasValue,
            nameof(Gold) => Gold.HasValue,
            "NextDropTimer" => TimerNextDrop.HasValue,
            _ => throw InventoryPropertyException.Unknown(this, name),
        };

    public void Merge(ResourceMine sub)
    {
        Level = sub.Level ?? Level;
        Gold = sub.Gold ?? Gold;
        TimerNextDrop = sub.TimerNextDrop ?? TimerNextDrop;
    }

    public bool Same(ResourceMine other) => (Level, Gold) == (other.Level, other.Gold);

    public override string ToString() =>
        $"{GetType()}, Level: {Level}, Gold: {Gold}, IsMax: {IsMaximumLevel}, Timer: {TimerNextDrop}";

    MetaMineLevel RowOf(int number) =>
        Meta.MineLevel.GetValueOrDefault(number)
        ?? throw new ArgumentException(
            $"Wrong params for Mine ApplyMeta Level: {number}, Gold: {Gold}, Timer {TimerNextDrop}"
        );
}
