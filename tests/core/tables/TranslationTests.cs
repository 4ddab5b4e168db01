/*
 * Compares the translations in the built-in package with the English ones, language by language.
 * TextsOf joins four tables into a map from "area:key" to text; one test then looks for missing
 * texts and differing marks, the other for texts left in English. Faults are gathered into one
 * message, so a single run shows them together.
 */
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

        // English is compared with itself too, where only a blank text can fail. OfType drops the
        // nulls that FaultOf gives for good texts.
        var faults = TextsOf("en")
            .Where(english => !english.Key.StartsWith($"{Texts.Lang.AreaPrefix}:"))
            .Select(english => FaultOf(english.Key, english.Value, translated.GetValueOrDefault(english.Key)))
            .OfType<string>()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Words that a language writes as English does, so that a text of them alone may stand as it is.</summary>
    static readonly Dictionary<string, string> SharedWords = new()
    {
        ["de"] = "Arena OK Booster Gold Details Sticker Level Shop Sabotage PAUSE Deck Premium",
        ["es"] = "Arena Arenas Sticker Stickers Base",
        ["fr"] =
            "OK Booster Coach Rare Sticker Stickers Avatars Base Missions Ricochet Silence Sabotage Maintenance PAUSE Max Deck Collection Premium",
        ["it"] = "Arena OK Booster Sticker Base Account Max Premium",
        ["pt"] = "Arena Arenas OK Base Deck Premium",
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_writes_its_own_words_where_English_has_words_of_its_own(string code)
    {
        if (code == "en")
            return;
        var translated = TextsOf(code);
        // A language without an entry may share only "OK". Case counts: "PAUSE" in the list does
        // not excuse "Pause".
        var shared = SharedWords.GetValueOrDefault(code, "OK").Split(' ').ToHashSet();

        var untranslated = TextsOf("en")
            .Where(english => !english.Key.StartsWith($"{Texts.Lang.AreaPrefix}:") && !IsName(english.Key))
            .Where(english => translated.GetValueOrDefault(english.Key) == english.Value)
            .Where(english => Words(english.Value).Any(word => !shared.Contains(word)))
            .Select(english => $"{english.Key} is still English: {english.Value}")
            .ToList();

        Assert.True(untranslated.Count == 0, string.Join('\n', untranslated));
    }

    /// <summary>A hero's name is the same in every language.</summary>
    static bool IsName(string key) => key.StartsWith("Hero-Name:");

    /// <summary>The words of a text, leaving out its marks and the one-letter units of time.</summary>
    static IEnumerable<string> Words(string text) =>
        Word().Matches(Mark().Replace(text, " ")).Select(word => word.Value).Where(word => word.Length > 1);

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    /// <summary>
    /// The blank check comes first because MarksOf needs a text.
    /// </summary>
    static string? FaultOf(string key, string english, string? translated) =>
        string.IsNullOrWhiteSpace(translated) ? $"{key} is missing: {english}"
        : MarksOf(translated) != MarksOf(english) ? $"{key} has [{MarksOf(translated)}] for [{MarksOf(english)}]"
        : null;

    /// <summary>
    /// Sorting lets a translation reorder its marks: "{1} of {0}" and "{0} of {1}" both give "{0}
    /// {1}". Repeated marks still count.
    /// </summary>
    static string MarksOf(string text) => string.Join(' ', Mark().Matches(text).Select(mark => mark.Value).Order());

    /// <summary>
    /// Ids are matched as strings. A second row for the same key and language makes ToDictionary
    /// throw, and so does a row whose key or area is unknown.
    /// </summary>
    static Dictionary<string, string> TextsOf(string code)
    {
        string language = Rows("textinglangs").Single(row => row[1] == code)[0];
        var areas = Rows("textingareas").ToDictionary(row => row[0], row => row[1]);
        var keys = Rows("textingkeys").ToDictionary(row => row[0], row => $"{areas[row[1]]}:{row[2]}");
        return Rows("textingtranslations")
            .Where(row => row[1] == language)
            .ToDictionary(row => keys[row[0]], row => row[2]);
    }

    /// <summary>
    /// Skips the header line. Cells stay raw here, with their spreadsheet quoting.
    /// </summary>
    static IEnumerable<string[]> Rows(string table) => Package[table].Skip(1).Select(line => line.Split('\t'));

    /// <summary>A placeholder, a tag, or a stray brace, on which formatting would throw.</summary>
    [GeneratedRegex(@"\{\d+[^{}]*\}|<[^<>]+>|[{}]")]
    private static partial Regex Mark();
}
