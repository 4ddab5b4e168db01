using System.Globalization;

namespace Velmora.Client;

/// <summary>Reads how long a server asks to be left alone, from a reply's <c>Retry-After</c>.</summary>
static class RetryAfter
{
    public const string Header = "Retry-After";

    /// <summary>However long a server asks for, the game tries again after this; a wrong clock or a typo waits no hour.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Whole seconds, or an HTTP date; capped at <see cref="Longest"/>. Null where there is no such header, or none
    /// that can be read.
    /// </summary>
    /// <param name="values">The header's lines; the first counts.</param>
    /// <param name="sentAt">The reply's own <c>Date</c>, against which a date is measured, so that a computer's clock
    /// set wrong does not lengthen or shorten the wait; the computer's clock where the reply has none.</param>
    public static TimeSpan? Read(IReadOnlyList<string> values, IReadOnlyList<string> sentAt, DateTime utcNow)
    {
        if (values is not [var first, ..] || first.Trim() is not { Length: > 0 } text)
            return null;
        TimeSpan? wait =
            long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds)
                ? TimeSpan.FromSeconds(Math.Min(seconds, Longest.TotalSeconds))
            : DateOf(text) is { } date ? date - (sentAt is [var reply, ..] && DateOf(reply) is { } at ? at : utcNow)
            : null;
        return wait is { } some ? TimeSpan.FromTicks(Math.Clamp(some.Ticks, 0, Longest.Ticks)) : null;
    }

    static DateTime? DateOf(string text) =>
        DateTimeOffset.TryParseExact(
            text.Trim(),
            "r",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal,
            out var date
        )
            ? date.UtcDateTime
            : null;
}
