namespace Velmora.Client;

/// <summary>The common ways of writing countdowns and numbers. A span that has run out counts as zero.</summary>
static class UIUtils
{
    /// <summary>The two largest units, or whole days alone: "2d", "5h 3m", "3m 20s", "20s".</summary>
    public static string FormatTime(TimeSpan time, bool daysAllowed = true) =>
        NotNegative(time) switch
        {
            { Days: > 0 } when daysAllowed => Fill(Texts.DateTime.Day, "{0} DAYS", time.Days),
            { TotalHours: >= 1 } => Fill(Texts.DateTime.HourMinute, "{0}H {1}M", (int)time.TotalHours, time.Minutes),
            { Minutes: > 0 } => Fill(Texts.DateTime.MinuteSecond, "{0}M {1}S", time.Minutes, time.Seconds),
            var left => Fill(Texts.DateTime.Second, "{0}S", left.Seconds),
        };

    /// <summary>The largest unit alone.</summary>
    public static string FormatTimeShort(TimeSpan time, bool daysAllowed = true) =>
        time switch
        {
            { TotalHours: >= 1 } when time.Days == 0 || !daysAllowed => Fill(
                Texts.DateTime.Hour,
                "{0} HOURS",
                (int)time.TotalHours
            ),
            { TotalHours: < 1, Minutes: > 0 } => Fill(Texts.DateTime.Minute, "{0}M", time.Minutes),
            _ => FormatTime(time),
        };

    /// <summary>Hours and minutes, or minutes and seconds within an hour: "01:05". Days are not shown.</summary>
    public static string FormatTimeColonShort(TimeSpan time)
    {
        time = NotNegative(time);
        return time.Hours == 0 ? $"{time.Minutes:D2}:{time.Seconds:D2}" : $"{time.Hours:D2}:{time.Minutes:D2}";
    }

    public static string FormatDropRange(DropRange range) =>
        range.Min == range.Max ? Numbers.Show(range.Min) : $"{Numbers.Show(range.Min)}-{Numbers.Show(range.Max)}";

    /// <summary>Grouped in thousands by the player's language, as every number is: see <see cref="Numbers"/>.</summary>
    public static string FormatNumberWithSeparators(int number) => Numbers.Show(number);

    /// <summary>A new, active instance in the middle of a container, at its natural size.</summary>
    public static T SpawnModel<T>(Template<T> template, Node container)
        where T : IPlaceable
    {
        var model = container.Add(template.Create().Scaled(1));
        (model.Node.Position, model.Node.Active) = (Vector3.Zero, true);
        return model;
    }

    static TimeSpan NotNegative(TimeSpan time) => time < TimeSpan.Zero ? TimeSpan.Zero : time;

    static string Fill(string key, string fallback, params ReadOnlySpan<object?> values) =>
        string.Format(LocalizationController.GetTextForKey(key, fallback), values);
}
