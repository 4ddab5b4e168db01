namespace Velmora.Client;

/// <summary>A label that follows the language: always in its font, and in its text while it has a key or a format.</summary>
sealed class LocalizedText(TextStyle style) : UIText(style)
{
    Func<string>? formatted;
    string? appliedCode;

    /// <summary>Empty when code sets the text.</summary>
    public string key { get; private set; } = "";

    /// <summary>Pins the font to one language, as for that language's own name.</summary>
    public string? FontLanguage
    {
        get;
        set
        {
            field = value;
            ApplyFont();
        }
    }

    /// <summary>A label that has a key goes back to the key's text when the language changes.</summary>
    public override string text
    {
        set => (formatted, base.text) = (null, value);
    }

    public void SetKey(string newKey)
    {
        (key, formatted) = (newKey, null);
        Apply();
    }

    /// <summary>Words for a label that may be seen although the texts could not be loaded. Its key's text replaces them.</summary>
    public LocalizedText UntilLoaded(string words)
    {
        if (!LocalizationController.isInitialized)
            text = words;
        return this;
    }

    public void SetText(string str) => text = str;

    /// <summary>Shows a text with its placeholders filled, and fills them again in every other language.</summary>
    public void Format(string formatKey, params object?[] args)
    {
        formatted = () => Numbers.Fill(LocalizationController.GetTextForKey(formatKey), args);
        Apply();
    }

    /// <summary>
    /// Shows a text of code's own, such as an amount, with its whole numbers grouped as the language groups thousands,
    /// and groups them again in every other language.
    /// </summary>
    public void Fill(string format, params object?[] args)
    {
        formatted = () => Numbers.Fill(format, args);
        Apply();
        // It needs no texts of the language, so it shows before they are loaded too.
        if (!LocalizationController.isInitialized)
            base.text = formatted();
    }

    /// <summary>Does nothing in the language that it already shows, so a reload of the tables undoes no screen's work.</summary>
    public void FollowLanguage()
    {
        if (appliedCode != Texting.CurrentLang?.Short)
            Apply();
    }

    // A change of language reaches only the labels that are on the stage.
    protected override void OnWake() => FollowLanguage();

    void Apply()
    {
        ApplyFont();
        appliedCode = Texting.CurrentLang?.Short;
        if (!LocalizationController.isInitialized)
            return;
        if (formatted is not null)
            base.text = formatted();
        else if (key.Length > 0)
            base.text = LocalizationController.GetTextForKey(key);
    }

    void ApplyFont() => Label.Font = Font.For(FontLanguage ?? LocalizationController.currentLangCode);
}
