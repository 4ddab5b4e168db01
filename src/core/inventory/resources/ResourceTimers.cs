namespace Velmora;

/// <summary>The server's countdowns, in seconds left when the reply was decoded. Null means "not carried".</summary>
public sealed record ResourceTimers : IInventoryResource
{
    /// <summary>How long a chest key takes to come back.</summary>
    public const int SecondsPerKey = 3600;

    public int? NewDay { get; set; }
    public int? ChestKey { get; set; }

    /// <summary>Until the mystic house finishes its running conversion.</summary>
    public int? mhConversion { get; set; }

    /// <summary>Until the mystic house has new deals.</summary>
    public int? mhNewDeals { get; set; }
    public int? WoodenChest { get; set; }

    public bool HasValue => (NewDay ?? ChestKey ?? mhConversion ?? mhNewDeals ?? WoodenChest) is not null;

    public bool Has(string name) =>
        name switch
        {
            nameof(NewDay) => NewDay.HasValue,
            nameof(ChestKey) => ChestKey.HasValue,
            nameof(mhConversion) => mhConversion.HasValue,
            nameof(mhNewDeals) => mhNewDeals.HasValue,
            nameof(WoodenChest) => WoodenChest.HasValue,
            _ => throw InventoryPropertyException.Unknown(this, name),
        };

    public void Merge(ResourceTimers sub)
    {
        NewDay = sub.NewDay ?? NewDay;
        ChestKey = sub.ChestKey ?? ChestKey;
        mhConversion = sub.mhConversion ?? mhConversion;
        mhNewDeals = sub.mhNewDeals ?? mhNewDeals;
        WoodenChest = sub.WoodenChest ?? WoodenChest;
    }

    public override string ToString() =>
        $"{GetType()}, {NewDay}, {ChestKey}, {mhConversion}, {mhNewDeals}, {WoodenChest}";
}
