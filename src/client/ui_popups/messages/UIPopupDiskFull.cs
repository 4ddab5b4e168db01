namespace Velmora.Client;

/// <summary>Says that the disk is full. It has words of its own, as the texts may be among what could not be written.</summary>
sealed partial class UIPopupDiskFull : UIPopup
{
    LocalizedText lbl_title = null!;
    LocalizedText lbl_description = null!;

    static (string Title, string Description) BuiltInTexts =>
        PreferenceStore.GetString(LocalizationController.LanguageKey) is "zh-cn" or "zh-tw"
            ? ("哎呀！", "没有足够的空间储存游戏数据。\n请您清理空间后再重启游戏。")
            : ("Error", "Not enough free storage to load game data. Please free storage and restart game.");

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        var (title, description) = BuiltInTexts;
        lbl_title.text = LocalizationController.GetTextForKey(Texts.PppError.Title, title);
        lbl_description.text = LocalizationController.GetTextForKey(Texts.PppError.DiskFullDescription, description);
    }
}
