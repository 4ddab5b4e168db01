using System.Text.RegularExpressions;

namespace Velmora.Tests;

/// <summary>Reads the package's rows, because a lookup hides a missing translation behind the English text.</summary>
public sealed partial class TranslationTests
{
    static readonly TablePackage Package = TablePackage.ReadBuiltIn();

    public static TheoryData<string> Languages => [.. Rows("textinglangs").Select(row => row[1])];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_every_text_with_the_English_placeholders_and_tags(string code)
    {
        var translated = TextsOf(code);

        var faults = TextsOf("en")
            .Where(english => !english.Key.StartsWith($"{Texts.Lang.AreaPrefix}:"))
            .Select(english => FaultOf(english.Key, english.Value, translated.GetValueOrDefault(english.Key)))
            .OfType<string>()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static string? FaultOf(string key, string english, string? translated) =>
        string.IsNullOrWhiteSpace(translated) ? $"{key} is missing: {english}"
        : MarksOf(translated) != MarksOf(english) ? $"{key} has [{MarksOf(translated)}] for [{MarksOf(english)}]"
        : null;

    static string MarksOf(string text) => string.Join(' ', Mark().Matches(text).Select(mark => mark.Value).Order());

    static Dictionary<string, string> TextsOf(string code)
    {
        string language = Rows("textinglangs").Single(row => row[1] == code)[0];
        var areas = Rows("textingareas").ToDictionary(row => row[0], row => row[1]);
        var keys = Rows("textingkeys").ToDictionary(row => row[0], row => $"{areas[row[1]]}:{row[2]}");
        return Rows("textingtranslations")
            .Where(row => row[1] == language)
            .ToDictionary(row => keys[row[0]], row => row[2]);
    }

    static IEnumerable<string[]> Rows(string table) => Package[table].Skip(1).Select(line => line.Split('\t'));

    /// <summary>A placeholder, a tag, or a stray brace, on which formatting would throw.</summary>
    [GeneratedRegex(@"\{\d+[^{}]*\}|<[^<>]+>|[{}]")]
    private static partial Regex Mark();
}
