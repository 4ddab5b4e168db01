namespace Velmora;

/// <summary>A day of the monthly calendar, numbered from 1.</summary>
public abstract record MonthlyDay(int DayId, MonthlyDayState State)
{
    /// <summary>The gems that claim the day after it was missed.</summary>
    public int GemsMissed => Meta.Shop.Monthly.Cost(1);
}

/// <summary>A day whose prize, if it has one, has not been taken.</summary>
public sealed record MonthlyDayVoucher(int DayId, MonthlyDayState State, WeekDay Day, int Level)
    : MonthlyDay(DayId, State)
{
    public ResourcesVoucher Voucher { get; } =
        State == MonthlyDayState.Empty ? new EmptyVoucher() : Meta.MonthlyDrop.Get(Day, Level);

    // Weekday and level count only through the voucher, so all empty days of one id are equal.
    public bool Equals(MonthlyDayVoucher? other) => base.Equals(other) && Voucher == other.Voucher;

    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{GetType().Name}, {State} Voucher:[{Voucher}]";
}

/// <summary>A day with the prize that was taken.</summary>
public sealed record MonthlyDayClaimed(int DayId, ResourcesDrop Prize) : MonthlyDay(DayId, MonthlyDayState.Claimed)
{
    public override string ToString() => $"{GetType().Name}, Prize:[{Prize}]";
}
