/*
 * Builds the table of what one claim gives for each subscription kind, with booster times in
 * seconds.
 */
namespace Velmora;

/// <summary>What one claim of a subscription gives.</summary>
public sealed record MetaSubscriptionPrize(int Gold, int Gems, InventoryBoosters Boosts)
{
    const int Minute = (int)TimeSpan.SecondsPerMinute;
    const int Day = (int)TimeSpan.SecondsPerDay;

    /// <summary>
    /// The test kinds pay the same gold and gems as their counterparts but run the boosters for
    /// minutes: 3 * 60 = 180 seconds instead of 86400.
    /// </summary>
    internal static Dictionary<SubscriptionKind, MetaSubscriptionPrize> BuiltIn() =>
        new()
        {
            [SubscriptionKind.None] = new(0, 0, []),
            [SubscriptionKind.OneWeekEveryDayBonus] = new(1000, 100, BothBoosters(Day)),
            [SubscriptionKind.TestOneWeekEveryDayBonus] = new(1000, 100, BothBoosters(3 * Minute)),
            [SubscriptionKind.OneWeekBonusOnly] = new(0, 0, BothBoosters(7 * Day)),
            [SubscriptionKind.TestOneWeekBonusOnly] = new(0, 0, BothBoosters(5 * Minute)),
        };

    /// <summary>
    /// Both boosters get the same duration, in a new map for each call.
    /// </summary>
    static InventoryBoosters BothBoosters(int seconds) =>
        new() { [BoosterKind.DoubleColor] = seconds, [BoosterKind.KeysSpeedUpx2] = seconds };
}
