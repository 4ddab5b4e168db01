/*
 * Decides which language the texts are shown in. The current language and its tables live in
 * Texting and the remembered code in PreferenceStore; this class keeps no copy. On waking it makes
 * sure that a code is remembered, and selects it at once if the texts are there, and again
 * whenever the player's meta loads. ChangeLanguage switches later; both ways end in ApplyAllTexts,
 * which updates the labels on the stage.
 */
namespace Velmora.Client;

/// <summary>Chooses the language, remembers it, and keeps every <see cref="LocalizedText"/> on the stage in it.</summary>
sealed class LocalizationController : SceneSingleton<LocalizationController>
{
    public const string LanguageKey = "Language";

    const string DefaultCode = "en";

    /// <summary>The languages that the game can show, each with its name for analytics.</summary>
    static readonly Dictionary<string, string> Known = new()
    {
        ["en"] = "English",
        ["ru"] = "Russian",
        ["zh-cn"] = "ChineseSimplified",
        ["zh-tw"] = "ChineseTraditional",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["vi"] = "Vietnamese",
        ["th"] = "Thai",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["it"] = "Italian",
        ["pt"] = "Portuguese",
        ["fr"] = "French",
    };

    /// <summary>Lookups already give the new language; labels still show the old.</summary>
    public static event Action? OnLanguageChanged;

    public static event Action? OnLanguageChangedFinished;

    /// <summary>The texts have loaded. Until then every lookup gives its fallback.</summary>
    public static bool isInitialized => Texting.CurrentLang is not null;

    public static string currentLangCode => Texting.CurrentLang?.Short ?? DefaultCode;

    public static bool HasKey(string key) => Texting.Contains(key);

    /// <summary>A missing text is logged, and gives the fallback or, without one, the key between percent signs.</summary>
    public static string GetTextForKey(string key, string? fallback = null)
    {
        if (!isInitialized)
            return fallback ?? "";
        // Get comes first so that a missing text is logged even when the fallback replaces it.
        // With "Menu:shop" missing, the fallback "Shop" is returned, but a fallback equal to the
        // key gives "%Menu:shop%".
        string text = Texting.Get(key);
        return HasKey(key) || string.IsNullOrEmpty(fallback) || fallback == key ? text : fallback;
    }

    public static string GetLanguageTitle(string code) => Texting.Langs.GetValueOrDefault(code)?.Title ?? code;

    public static IReadOnlyList<string> GetAvailableLanguageCodesList() =>
        [.. Texting.Langs.Keys.Where(Known.ContainsKey)];

    public static string GetSystemLanguageIsoCode() => CodeFor(App.Language) ?? DefaultCode;

    public static void ChangeLanguage(string langCode)
    {
        if (!isInitialized || langCode == currentLangCode)
            return;
        AnalyticsController.LogEvent("language-change", ("from", currentLangCode), ("to", langCode));
        // Unlike in SelectRememberedLanguage, a language that the texts lack is refused here and
        // not remembered.
        if (!Texting.Langs.ContainsKey(langCode))
        {
            Log.Error($"The texts have no language \"{langCode}\".");
            return;
        }
        // The language is set before the first event so that its handlers look up new texts, and
        // the labels are refreshed between the two events. The guards keep a failing handler from
        // stopping the later steps.
        Texting.SetLang(langCode);
        Remember(langCode);
        Log.Guard(OnLanguageChanged);
        ApplyAllTexts();
        Log.Guard(OnLanguageChangedFinished);
    }

    protected override void OnWake()
    {
        if (!PreferenceStore.Has(LanguageKey))
            AdoptSystemLanguage();
        Texting.SetErrorHandler(Log.Exception);
        PlayerMetaController.OnMetaLoaded += SelectRememberedLanguage;
        if (isInitialized)
            SelectRememberedLanguage();
    }

    protected override void OnDestroy()
    {
        // The handler is static, so without this it would run once more per load for each
        // controller that had woken.
        PlayerMetaController.OnMetaLoaded -= SelectRememberedLanguage;
        base.OnDestroy();
    }

    /// <summary>
    /// Region and script count only for Chinese: "zh-Hant-HK" gives "zh-tw" and "zh-Hans-CN" gives
    /// "zh-cn", while "de-AT" gives "de". A language outside Known, such as "nl-NL", gives null.
    /// </summary>
    static string? CodeFor(string systemTag) =>
        systemTag.ToLowerInvariant().Split('-') switch
        {
            ["zh", "tw" or "hk" or "mo" or "hant", ..] => "zh-tw",
            ["zh", ..] => "zh-cn",
            [var language, ..] when Known.ContainsKey(language) => language,
            _ => null,
        };

    static void AdoptSystemLanguage()
    {
        string code = GetSystemLanguageIsoCode();
        Log.Info($"[LocalizationController] sysLang {code}");
        // An unsupported tag is reported as it came, "nl-NL" with the code "en". Known[code]
        // cannot miss, since CodeFor yields only its keys.
        string title = CodeFor(App.Language) is null ? App.Language : Known[code];
        AnalyticsController.LogEvent("language-system", ("title", title), ("setCode", code));
        Remember(code);
    }

    static void Remember(string code)
    {
        PreferenceStore.SetString(LanguageKey, code);
        PreferenceStore.Save();
    }

    /// <summary>A language that the texts lack stays remembered, and takes effect once they have it.</summary>
    static void SelectRememberedLanguage()
    {
        string code = PreferenceStore.GetString(LanguageKey, DefaultCode);
        if (Texting.Langs.ContainsKey(code))
            Texting.SetLang(code);
        else
            Log.Warning($"[LocalizationController] The texts have no language \"{code}\"; showing {currentLangCode}.");
        // Runs even if the language stayed the same; labels already in it ignore the call. This
        // path raises neither language event.
        ApplyAllTexts();
    }

    static void ApplyAllTexts()
    {
        foreach (var label in Stage.Current.Root.Below<LocalizedText>())
            label.FollowLanguage();
    }
}
