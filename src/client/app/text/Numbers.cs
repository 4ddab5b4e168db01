namespace Velmora.Client;

/// <summary>
/// Writes numbers as the player's language does, with its own mark between groups of three digits, the same on every
/// screen. The mark comes from the language's own way of writing one thousand among its texts, not from the computer,
/// whose culture the game does not read.
/// </summary>
static class Numbers
{
    const string ThousandKey = "Common:thousand";

    static readonly GroupingFormatter Formatter = new();
    static (string? Code, string Mark) known;

    /// <summary>The mark between groups of three digits; empty where the language writes none.</summary>
    public static string GroupMark
    {
        get
        {
            string? code = Texting.CurrentLang?.Short;
            if (known.Code != code || code is null)
                known = (code, MarkOf(LocalizationController.GetTextForKey(ThousandKey, "1000")));
            return known.Mark;
        }
    }

    public static string Show(long number)
    {
        string digits = Math.Abs(number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string mark = GroupMark;
        if (mark.Length > 0)
            for (int at = digits.Length - 3; at > 0; at -= 3)
                digits = digits.Insert(at, mark);
        return number < 0 ? $"-{digits}" : digits;
    }

    /// <summary>A format's placeholders filled, each whole number among them written as <see cref="Show"/> does.</summary>
    public static string Fill(string format, params object?[] args) => string.Format(Formatter, format, args);

    /// <summary>What stands between the one and the three noughts.</summary>
    static string MarkOf(string thousand) =>
        thousand.Length > 4 && thousand[0] == '1' && thousand.EndsWith("000", StringComparison.Ordinal)
            ? thousand[1..^3]
            : "";

    /// <summary>Groups the digits of whole numbers that are given no format of their own.</summary>
    sealed class GroupingFormatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? provider) =>
            (arg, format) switch
            {
                (int number, null or "") => Show(number),
                (long number, null or "") => Show(number),
                (IFormattable formattable, _) => formattable.ToString(
                    format,
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                _ => arg?.ToString() ?? "",
            };
    }
}
