namespace Velmora.Client;

/// <summary>Says that the disk is full. It has words of its own, as the texts may be among what could not be written.</summary>
sealed partial class UIPopupDiskFull : UIPopup
{
    LocalizedText lbl_title = null!;
    LocalizedText lbl_description = null!;

    static bool IsChinese => PreferenceStore.GetString(LocalizationController.LanguageKey) is "zh-cn" or "zh-tw";

    static (string Title, string Description) BuiltInTexts =>
        IsChinese
            ? ("哎呀！", "没有足够的空间储存游戏数据。\n请您清理空间后再重启游戏。")
            : ("Error", "Not enough free storage to load game data. Please free storage and restart game.");

    static string BuiltInLoginText =>
        IsChinese
            ? "没有足够的空间保存你的登录信息。\n请清理空间，保存成功后游戏会自动继续。"
            : "Not enough free storage to save your login. Please free storage: the game goes on by itself once it is saved.";

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        var (title, description) = BuiltInTexts;
        lbl_title.text = LocalizationController.GetTextForKey(Texts.PppError.Title, title);
        lbl_description.text = LocalizationController.GetTextForKey(Texts.PppError.DiskFullDescription, description);
    }

    /// <summary>The login could not be saved, and the game waits until it is, rather than play on an account it may lose.</summary>
    public void ShowUnsavedLogin(Action? onClose)
    {
        Show(onClose);
        lbl_description.text = LocalizationController.GetTextForKey(Texts.PppError.DiskFullLogin, BuiltInLoginText);
    }
}
