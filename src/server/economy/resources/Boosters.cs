/*
 * Stores an end time per kind and derives from it whether a bonus runs and for how long. Start
 * either pushes that end back, splits a combined kind into its two parts, or fills the colours at
 * once without storing anything.
 */
namespace Velmora.Server;

/// <summary>The timed bonuses. Another of a running kind makes it last longer.</summary>
sealed class Boosters : Feature
{
    public Dictionary<BoosterKind, DateTimeOffset> Ends { get; init; } = [];

    /// <summary>
    /// A kind never started yields the earliest possible date, which IsRunning reads as ended.
    /// </summary>
    public DateTimeOffset EndOf(BoosterKind kind) => Ends.GetValueOrDefault(kind);

    public override void MoveBy(TimeSpan jump)
    {
        foreach (var (kind, end) in Ends.ToList())
            Ends[kind] = Moved(end, jump);
    }

    public bool IsRunning(BoosterKind kind) => EndOf(kind) > Now;

    public void Start(BoosterKind kind, int seconds)
    {
        switch (kind)
        {
            case BoosterKind.ColorFillUp:
                Wallet.GainColors(new(each: Wallet.Capacity.Colors));
                break;
            case BoosterKind.DoubleColor_KeysSpeedUpx2:
                Start(BoosterKind.DoubleColor, seconds);
                Start(BoosterKind.KeysSpeedUpx2, seconds);
                break;
            default:
                // With 1 hour left, 4 more hours end 5 hours from now; an ended bonus counts from
                // now instead.
                Ends[kind] = (IsRunning(kind) ? EndOf(kind) : Now).AddSeconds(seconds);
                break;
        }
    }

    public override void Show(Inventory inventory)
    {
        foreach (var kind in Ends.Keys.Where(IsRunning))
            inventory.Boosts[kind] = SecondsUntil(EndOf(kind));
    }
}
