namespace Velmora.Client;

/// <summary>
/// The window's only screen when the game's own saved data cannot be read: it names the file and lets the player start
/// afresh, with that file kept aside, or quit. It comes before the game itself, so it loads the texts it speaks in.
/// </summary>
sealed partial class UIDamagedData(string file, string folder, Action startAfresh, Action quit) : Component
{
    protected override void OnWake()
    {
        UseSavedLanguage();
        lbl_message.Format(Texts.Damaged.Message, file, folder);
    }

    /// <summary>Loads the texts in the player's language, for a screen that may come before the game.</summary>
    public static void UseSavedLanguage()
    {
        Meta.EnsureLoaded();
        string language = PreferenceStore.GetString(
            LocalizationController.LanguageKey,
            LocalizationController.GetSystemLanguageIsoCode()
        );
        if (Texting.Langs.ContainsKey(language))
            Texting.SetLang(language);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.Take(Key.Escape))
            OnQuitClick();
    }

    void OnStartAfreshClick()
    {
        Node.Destroy();
        startAfresh();
    }

    void OnQuitClick() => quit();
}
