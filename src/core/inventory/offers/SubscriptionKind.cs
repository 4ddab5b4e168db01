namespace Velmora;

/// <summary>The subscriptions; the test kinds last minutes instead of days.</summary>
public enum SubscriptionKind
{
    None = 0,
    OneWeekEveryDayBonus = 1,
    OneWeekBonusOnly = 2,
    TestSubs = 100,
    TestOneWeekEveryDayBonus = 101,
    TestOneWeekBonusOnly = 102,
}
