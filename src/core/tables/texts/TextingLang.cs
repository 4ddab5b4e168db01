namespace Velmora;

/// <summary>A language of the texts.</summary>
public sealed class TextingLang(string code, string description, bool isDefault)
{
    /// <summary>The language's code, such as "en" or "zh-cn".</summary>
    public string Short => code;
    public string Description => description;
    public bool IsDefault => isDefault;

    /// <summary>The language's name for itself, or its code where the texts give none.</summary>
    public string Title => Texting.Contains(TitleKey) ? Texting.GetByLang(this, TitleKey) : code;

    string TitleKey => TextingArea.Join(Texts.Lang.AreaPrefix, code);

    public override string ToString() => code;
}
