namespace Velmora;

/// <summary>Where a day of the monthly calendar stands.</summary>
public enum MonthlyDayState
{
    Empty = 1,
    Unavailable = 2,
    Unlocked = 3,
    Missed = 4,
    Claimed = 5,
}
