using System.Globalization;

namespace Velmora;

/// <summary>
/// Every text in every language, found by a full key such as "Common:gold" (<see cref="Texts"/> names them all).
/// A language that lacks a text shows the default language's.
/// </summary>
public static class Texting
{
    static readonly OrderedDictionary<string, TextingLang> langs = [];
    static readonly Dictionary<string, TextingArea> areas = [];
    static readonly OrderedDictionary<string, Dictionary<TextingLang, string>> translations = [];
    static Action<Exception> errorHandler = DefaultErrorHandler;

    /// <summary>By code, in table order.</summary>
    public static IReadOnlyDictionary<string, TextingLang> Langs => langs;

    /// <summary>By prefix.</summary>
    public static IReadOnlyDictionary<string, TextingArea> Areas => areas;
    public static IEnumerable<string> Keys => translations.Keys;
    public static TextingLang? DefaultLang { get; private set; }

    /// <summary>Returns to the default language with each load.</summary>
    public static TextingLang? CurrentLang { get; private set; }

    public static TextingArea Rarity => areas[Texts.Rarity.AreaPrefix];
    public static TextingArea ChestTitle => areas[Texts.ChestTitle.AreaPrefix];
    public static TextingArea Arena => areas[Texts.Arena.AreaPrefix];
    public static TextingArea Common => areas[Texts.Common.AreaPrefix];
    public static TextingArea BattleChallenge => areas[Texts.BattleChallenge.AreaPrefix];

    /// <exception cref="KeyNotFoundException">The tables have no such language.</exception>
    public static void SetLang(string code) => CurrentLang = langs[code];

    /// <summary>The handler hears of each missing text. If it returns, the lookup gives the key between percent signs.</summary>
    public static void SetErrorHandler(Action<Exception> handler) => errorHandler = handler;

    public static void DefaultErrorHandler(Exception error) => throw error;

    public static bool Contains(string fullKey) => translations.ContainsKey(fullKey);

    public static string Get(string fullKey) => GetByLang(CurrentLang, fullKey);

    public static string Get(string key, string areaPrefix) =>
        areas.TryGetValue(areaPrefix, out var area) ? area.Get(key) : MissingArea(key, areaPrefix);

    public static string GetByLang(TextingLang? lang, string fullKey) =>
        lang != null && translations.GetValueOrDefault(fullKey)?.GetValueOrDefault(lang) is { } text
            ? text
            : Miss(fullKey, $"\"{fullKey}\" key not found");

    public static string Format(string fullKey, params ReadOnlySpan<object?> values) =>
        FormatByLang(CurrentLang, fullKey, values);

    public static string FormatByLang(TextingLang? lang, string fullKey, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetByLang(lang, fullKey), values);

    public static string FormatPrefix(string key, string areaPrefix, params ReadOnlySpan<object?> values) =>
        areas.TryGetValue(areaPrefix, out var area) ? area.Format(key, values) : MissingArea(key, areaPrefix);

    internal static void Clear()
    {
        langs.Clear();
        areas.Clear();
        translations.Clear();
        CurrentLang = DefaultLang = null;
    }

    /// <summary>A code that is added again keeps its record, and so its texts.</summary>
    internal static TextingLang AddLang(string code, string description, bool isDefault)
    {
        langs.TryAdd(code, new(code, description, isDefault));
        if (isDefault && DefaultLang == null)
            CurrentLang = DefaultLang = langs[code];
        return langs[code];
    }

    internal static TextingArea AddArea(string prefix, string description) => areas[prefix] = new(prefix, description);

    internal static void AddTranslation(string fullKey, TextingLang lang, string text)
    {
        if (!translations.TryGetValue(fullKey, out var byLang))
            translations[fullKey] = byLang = [];

        // An empty cell means "not translated yet".
        if (text.Length > 0 || lang == DefaultLang)
            byLang[lang] = text;
        else
            byLang.Remove(lang);
    }

    /// <summary>Fills the gaps of every language from the default one.</summary>
    internal static void FinishTranslations()
    {
        var defaultLang = DefaultLang ?? throw new InvalidDataException("The texts have no default language.");
        foreach (var (fullKey, byLang) in translations)
        {
            if (byLang.TryGetValue(defaultLang, out var defaultText))
                foreach (var lang in langs.Values)
                    byLang.TryAdd(lang, defaultText);
            else
                errorHandler(
                    new TextingNoDefaultTranslation(
                        $"Key \"{fullKey}\" hasn't default language translation {defaultLang}"
                    )
                );
        }
    }

    static string MissingArea(string key, string prefix) =>
        Miss(TextingArea.Join(prefix, key), $"Area \"{prefix}\" not found");

    static string Miss(string fullKey, string message)
    {
        errorHandler(new TextingKeyNotFoundException(message));
        return $"%{fullKey}%";
    }
}
