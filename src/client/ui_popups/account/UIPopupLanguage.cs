namespace Velmora.Client;

/// <summary>Lists the languages, each under its own name, and switches the whole game to the one that is pressed.</summary>
sealed partial class UIPopupLanguage : UIPopup
{
    // The list is made anew each time, as the texts may have gained a language.
    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        ShowLanguages();
    }

    static void OnBackClick() => UIScreensContainer.Instance.popupSettings.Show();

    /// <summary>It is only ever opened from the settings, so going back leads there, however the player goes.</summary>
    protected override void Dismiss() => OnBackClick();

    void OnChangeLanguageClick(string code)
    {
        LocalizationController.ChangeLanguage(code);
        ShowLanguages();
        // Labels with a key have followed by themselves; what a screen words in code has not.
        foreach (var screen in UIScreensContainer.Instance.scrScroller.screens)
            Log.Guard(screen.Init);
    }

    void ShowLanguages()
    {
        langButtonsContainer.DestroyChildren();
        foreach (string code in LocalizationController.GetAvailableLanguageCodesList())
            langButtonsContainer.Add(code == LocalizationController.currentLangCode ? Chosen(code) : Choice(code));
    }
}
