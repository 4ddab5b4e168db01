/*
 * Shows the settings and passes each change to the controller that owns it, keeping no copy. Show
 * reads all values afresh; while the popup is enabled, two static events repeat the reading of the
 * account and the language. The link buttons start a request whose outcome, good or bad, ends in
 * ShowLink.
 */
namespace Velmora.Client;

/// <summary>The device's switches and language, and the account's name and link. Each setting is stored by its owner.</summary>
sealed partial class UIPopupSettings : UIPopup
{
    static PlayerNetController Account => PlayerNetController.Instance;

    /// <summary>
    /// Worked out on each reading, as the address depends on the current language.
    /// </summary>
    static string PrivacyPolicy =>
        LocalizationController.currentLangCode is "zh-cn" or "zh-tw"
            ? ServiceSettings.Current.PrivacyPolicyChinese
            : ServiceSettings.Current.PrivacyPolicy;

    public override void Show(Action? onClose)
    {
        // The switches are set from their owners at each showing, since the values may have
        // changed elsewhere.
        btn_sound.IsON = SfxController.SoundOn;
        btn_music.IsON = SfxController.MusicOn;
        btn_energy.IsON = GameController.Instance.EnergySavingModeEnabled;
        base.Show(onClose);
        ShowAccount();
        ShowLanguage();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Changes made while the popup is disabled are missed here; Show makes up for them by
        // calling both methods itself.
        PlayerNetController.OnPlayerInfoChanged += ShowAccount;
        LocalizationController.OnLanguageChanged += ShowLanguage;
    }

    protected override void OnDisable()
    {
        // The events are static and would otherwise go on calling a disabled popup, and call it
        // twice after the next OnEnable.
        PlayerNetController.OnPlayerInfoChanged -= ShowAccount;
        LocalizationController.OnLanguageChanged -= ShowLanguage;
        base.OnDisable();
    }

    /// <summary>
    /// The value of the assignment is isOn itself, so one expression both stores the setting and
    /// logs it.
    /// </summary>
    static void OnSoundClick(bool isOn) => LogSwitch("sound", SfxController.SoundOn = isOn);

    static void OnMusicClick(bool isOn) => LogSwitch("music", SfxController.MusicOn = isOn);

    static void OnEnergySavingClick(bool isOn) =>
        LogSwitch("energy_saving", GameController.Instance.EnergySavingModeEnabled = isOn);

    static void LogSwitch(string name, bool isOn) => AnalyticsController.LogEvent(name, ("state", isOn ? "On" : "Off"));

    static void OnLanguageClick() => UIScreensContainer.Instance.popupLangs.Show();

    static void OnNicknameClick() => UIScreensContainer.Instance.popupChangeNick.ShowFromSettings();

    static void OnPrivacyClick() => App.OpenWebAddress(PrivacyPolicy);

    // Each button is disabled before its call, whose answer may come at once.
    void OnGCConnectClick()
    {
        btn_gc_connect.Interactable = false;
        // ShowLink serves success and failure alike: it reads the link anew and enables the button
        // again, so a failed try can be repeated.
        Account.playerGameCenter.TryLoginAndBind(ShowLink, ShowLink);
    }

    void OnGCDisconnectClick()
    {
        btn_gc_disconnect.Interactable = false;
        Account.playerGameCenter.UnbindAccount(ShowLink, ShowLink);
    }

    /// <summary>
    /// Runs without a player too, as before the account has loaded; the ID is then left out and
    /// ShowLink disables both link buttons.
    /// </summary>
    void ShowAccount()
    {
        btn_changename.Interactable = Account.CanChangeNickname;
        lbl_nickname.text = Account.Nickname;
        lbl_playerid.text = Account.player is { } player ? $"ID-{player.PublicIdLettered}" : "";
        ShowLink();
    }

    void ShowLink()
    {
        bool isLinked = Account.playerGameCenter.isBinded;
        // Both are set, though one is hidden, so the button that takes the other's place is usable
        // at once.
        btn_gc_connect.Interactable = btn_gc_disconnect.Interactable = Account.player is not null;
        (btn_gc_connect.Node.Active, btn_gc_disconnect.Node.Active) = (!isLinked, isLinked);
        lbl_link.SetKey(isLinked ? Texts.PppSettings.Linked : Texts.PppSettings.NotLinked);
        lbl_link.color = isLinked ? Tone.Green.Light : Palette.Muted;
    }

    void ShowLanguage()
    {
        lbl_language.text = LocalizationController.GetLanguageTitle(LocalizationController.currentLangCode);
        // Judged again here because another language can bring another address.
        btn_privacy.Interactable = PrivacyPolicy is not "";
    }
}
