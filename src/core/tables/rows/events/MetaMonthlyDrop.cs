using System.Collections.Concurrent;

namespace Velmora;

/// <summary>The prize of each weekday in the calendar of rewards.</summary>
public sealed class MetaMonthlyDrop
{
    static readonly Dictionary<WeekDay, ResourcesVoucher> Weekdays = new()
    {
        [WeekDay.Monday] = new GoldVoucher(100),
        [WeekDay.Tuesday] = new ColorVoucher(200),
        [WeekDay.Wednesday] = new CardVoucher(CardRarity.Rare, 1, 2),
        [WeekDay.Thursday] = new GoldVoucher(300),
        [WeekDay.Friday] = new ColorVoucher(400),
        [WeekDay.Saturday] = new CardVoucher(CardRarity.Legendary, 1, 2),
    };

    // Each new chest draws a unique number, so two Sundays are equal only if they share their voucher.
    readonly ConcurrentDictionary<int, ChestVoucher> chestVouchers = [];

    public ResourcesVoucher Get(WeekDay day, int level) =>
        day == WeekDay.Sunday ? GetChestVoucher(level) : Weekdays[day];

    public ChestVoucher GetChestVoucher(int level) => chestVouchers.GetOrAdd(level, key => new ChestVoucher(key));
}
