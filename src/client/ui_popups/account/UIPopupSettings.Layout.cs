/*
 * Builds the settings as two groups of rows, one for the device and one for the account, with the
 * privacy button below. Controls whose handlers are static are made in field initialisers; the two
 * link buttons need the instance and are made in Layout. The texts that depend on state start
 * without content, and ShowAccount, ShowLink and ShowLanguage fill them.
 */
namespace Velmora.Client;

sealed partial class UIPopupSettings
{
    const float RowHeight = 176;
    const float ActionWidth = 400;

    readonly ToggleButton btn_sound = Kit.Toggle(OnSoundClick);
    readonly ToggleButton btn_music = Kit.Toggle(OnMusicClick);
    readonly ToggleButton btn_energy = Kit.Toggle(OnEnergySavingClick);
    readonly LocalizedText lbl_language = Detail();
    readonly LocalizedText lbl_nickname = Kit.Label(size: TextSize.Large);
    readonly LocalizedText lbl_playerid = Detail();
    readonly LocalizedText lbl_link = Detail();
    readonly Button btn_language = RowButton(Texts.PppSettings.Change, Tone.Neutral, OnLanguageClick);
    readonly Button btn_changename = RowButton(Texts.PppSettings.Rename, Tone.Neutral, OnNicknameClick);
    readonly Button btn_privacy = RowButton(Texts.PppSettings.Privacy, Tone.Neutral, OnPrivacyClick);
    /// <summary>
    /// Their handlers are instance methods, which a field initialiser cannot refer to.
    /// </summary>
    Button btn_gc_connect = null!;
    Button btn_gc_disconnect = null!;

    protected override Node Layout()
    {
        // Both buttons lie in one place of the same size, and ShowLink activates just one of them,
        // so the row keeps its shape when the link changes.
        Node link = new(
            btn_gc_connect = RowButton(Texts.PppSettings.Googleplay, Tone.Confirm, OnGCConnectClick),
            btn_gc_disconnect = RowButton(Texts.PppSettings.Disconnect, Tone.Danger, OnGCDisconnectClick)
        );
        return Kit.Popup(
            Texts.PppSettings.Title,
            OnClose,
            Kit.Inset(
                Row("sound", btn_sound, Title(Texts.PppSettings.Sound)),
                Row("music", btn_music, Title(Texts.PppSettings.Music)),
                Row("battery", btn_energy, Title(Texts.PppSettings.Energy), Detail(Texts.PppSettings.EnergyInfo)),
                Row("globe", btn_language, Title(Texts.PppSettings.Language), lbl_language)
            ),
            Kit.Inset(
                Row("tab-heroes", btn_changename, lbl_nickname, lbl_playerid),
                Row("sign-in", link.Sized(ActionWidth, Sizes.Control), Title(Texts.PppSettings.Account), lbl_link)
            ),
            btn_privacy.Sized(Sizes.PopupContent / 2, Sizes.Control)
        );
    }

    /// <summary>
    /// The width leaves a Space.Medium on both sides for the inset around the rows. The lines stand
    /// in the order given, title first and detail below.
    /// </summary>
    static ListRow Row(string icon, Node control, params ReadOnlySpan<Node> lines) =>
        Kit.ListRow(Kit.Icon(icon), control, lines).Sized(Sizes.PopupContent - 2 * Space.Medium, RowHeight);

    static LocalizedText Title(string text) => Kit.Label(text, TextSize.Large);

    static LocalizedText Detail(string text = "") => Kit.Label(text, color: Palette.Muted);

    /// <summary>
    /// One fixed size for all row buttons, so that they line up whatever the length of their texts.
    /// </summary>
    static Button RowButton(string text, Tone tone, Action onClick) =>
        Kit.Button(text, tone, onClick, ButtonSize.Small).Sized(ActionWidth, Sizes.Control);
}
