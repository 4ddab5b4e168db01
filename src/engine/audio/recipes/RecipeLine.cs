using System.Globalization;

namespace Velmora.Engine;

/// <summary>One line of a recipe: "keyword [argument] {setting value} [: item item ...]".</summary>
sealed class RecipeLine
{
    readonly Dictionary<string, string> settings = [];
    readonly string? argument;

    RecipeLine(string text)
    {
        var halves = text.Split(':', 2);
        var words = Words(halves[0]);
        Keyword = words.FirstOrDefault("");
        argument = words is [_, var second, ..] && words.Length % 2 == 0 ? second : null;
        for (var i = argument is null ? 1 : 2; i < words.Length; i += 2)
            if (!settings.TryAdd(words[i], words[i + 1]))
                throw new FormatException($"\"{words[i]}\" is set twice");
        Items = halves is [_, var items] ? Words(items) : [];
    }

    public string Keyword { get; }

    public string Argument => argument ?? throw new FormatException("a value is missing");

    public string[] Items { get; }

    /// <summary>Hands the line to <paramref name="read"/>. A setting that it leaves unread is a mistake in the recipe.</summary>
    public static void Read(SourceLine source, Action<RecipeLine> read)
    {
        try
        {
            RecipeLine line = new(source.Text);
            read(line);
            if (line.settings.Keys.FirstOrDefault() is { } unread)
                throw new FormatException($"\"{unread}\" is not a setting of \"{line.Keyword}\"");
        }
        catch (FormatException mistake)
        {
            throw source.Mistake(mistake.Message);
        }
    }

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Takes a setting that is a number or a fraction ("1/8").</summary>
    public float? Number(string name) =>
        settings.Remove(name, out var text)
            ? text.Split('/').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).Aggregate((a, b) => a / b)
            : null;

    public Sweep? Sweep(string name) => settings.Remove(name, out var text) ? Engine.Sweep.Parse(text) : null;
}

/// <summary>A line of text, and where it stands.</summary>
readonly record struct SourceLine(string File, int Number, string Text)
{
    public InvalidDataException Mistake(string what) => new($"{File}, line {Number}: {what}.");
}
