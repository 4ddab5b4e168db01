namespace Velmora;

/// <summary>The gem price of everything that gems can replace or hurry.</summary>
public sealed class MetaShop
{
    readonly Dictionary<string, GemsConvert> rates = new[]
    {
        nameof(Gold),
        nameof(Color),
        nameof(Timer),
        nameof(Monthly),
        nameof(Mission),
        nameof(MissionChestTimer),
        nameof(Lock),
        nameof(MysticHouse),
        nameof(BattlePassLevel),
    }.ToDictionary(name => name, _ => new GemsConvert());

    public GemsConvert Gold => rates[nameof(Gold)];
    public GemsConvert Color => rates[nameof(Color)];
    public GemsConvert Timer => rates[nameof(Timer)];

    /// <summary>Claiming a missed day of the calendar.</summary>
    public GemsConvert Monthly => rates[nameof(Monthly)];

    /// <summary>Replacing a mission.</summary>
    public GemsConvert Mission => rates[nameof(Mission)];

    /// <summary>Skipping seconds of the wait for the next mission chest.</summary>
    public GemsConvert MissionChestTimer => rates[nameof(MissionChestTimer)];
    public GemsConvert Lock => rates[nameof(Lock)];

    /// <summary>Refreshing the mystic house's deals.</summary>
    public GemsConvert MysticHouse => rates[nameof(MysticHouse)];
    public GemsConvert BattlePassLevel => rates[nameof(BattlePassLevel)];

    public GemsConvert this[string name] =>
        rates.GetValueOrDefault(name) ?? throw new ArgumentException($"MetaShop wrong index: {name}");
}
