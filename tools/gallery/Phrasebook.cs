using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>Recognises a shown text, with its placeholders filled, and says it in another language.</summary>
sealed partial class Phrasebook
{
    readonly ILookup<string, string> keysByText = Texting.Keys.ToLookup(Texting.Get);

    /// <summary>The wordiest first, so that "{0} gold" does not claim "Win {0} gold".</summary>
    readonly List<(string Key, Regex Pattern)> formats =
    [
        .. Texting
            .Keys.Where(key => Texting.Get(key).Contains('{'))
            .OrderByDescending(key => Texting.Get(key).Length)
            .Select(key => (key, PatternOf(Texting.Get(key)))),
    ];

    /// <summary>Every key that reads like this in the current language.</summary>
    public List<string> KeysOf(string text) =>
        keysByText.Contains(text) ? [.. keysByText[text]]
        : formats.Find(format => format.Pattern.IsMatch(text)).Key is { } key ? [.. keysByText[Texting.Get(key)]]
        : [];

    public string Translate(string text, string key, TextingLang lang)
    {
        var values = formats.Find(format => format.Key == key).Pattern?.Match(text).Groups;
        return Placeholder()
            .Replace(Texting.GetByLang(lang, key), place => TranslateValue(values![$"v{place.Groups[1]}"].Value, lang));
    }

    string TranslateValue(string value, TextingLang lang) =>
        keysByText[value].FirstOrDefault() is { } key ? Texting.GetByLang(lang, key) : value;

    // Beside a letter, as in "{0}d", only a number is meant: else every word that ends in d would match.
    static Regex PatternOf(string format)
    {
        string escaped = Regex.Escape(format).Replace(@"\{", "{");
        string numbered = Regex.Replace(escaped, @"\{(\d+)\}(?=\p{L})", @"(?<v$1>\d+)");
        return new($"^{Placeholder().Replace(numbered, "(?<v$1>.+?)")}$");
    }

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
