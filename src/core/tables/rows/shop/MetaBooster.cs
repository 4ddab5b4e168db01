namespace Velmora;

/// <summary>A booster and how long it runs.</summary>
public sealed record MetaBooster(BoosterKind Kind, int DurationHours, int Id)
{
    public int DurationSeconds => DurationHours * (int)TimeSpan.SecondsPerHour;

    public override string ToString() => $"<{GetType().Name}> Kind: {Kind}, Id: {Id}, Duration:{DurationHours} hrs";
}
