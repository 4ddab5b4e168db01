/*
 * Builds the name popup: the field, the slot for its faults, and the buttons. Layout also ties the
 * field's events to OnChange and OnSubmit, which validate and send the name.
 */
using static Velmora.NicknameValidator;

namespace Velmora.Client;

sealed partial class UIPopupNickname
{
    readonly TextField ed_nickname = Kit.Field(Texts.PppChangeName.Placeholder, NICK_MAX_LENGTH);
    readonly LocalizedText lbl_error = Fault(Texts.PppChangeName.ErrorCharacters);
    readonly LocalizedText lbl_error_len = Fault();
    readonly LocalizedText lbl_error_word = Fault(Texts.PppChangeName.ErrorWord);
    readonly LocalizedText lbl_changes_left = Kit.Label(color: Palette.Muted);
    Node lbl_firsttime = null!;
    Button btn_apply = null!;
    Button btn_back = null!;
    Button btn_close2 = null!;

    protected override Node Layout()
    {
        // Subscribed once, with the building of the tree; a second subscription would run each
        // handler twice per change.
        ed_nickname.Changed += OnChange;
        ed_nickname.Submitted += OnSubmit;
        // The limits come from the validator that CheckLength belongs to, so message and rule
        // change together.
        lbl_error_len.Format(Texts.PppChangeName.ErrorLength, NICK_MIN_LENGTH, NICK_MAX_LENGTH);
        var popup = Kit.Popup(
            Texts.PppChangeName.Title,
            OnClose,
            Message.Emblem("tab-heroes"),
            lbl_firsttime = Message.Text(Texts.PppChangeName.FirstTime),
            lbl_changes_left,
            ed_nickname,
            new Node(lbl_error, lbl_error_len, lbl_error_word).Sized(Sizes.PopupContent, Space.Large),
            Kit.Row(
                Space.Medium,
                btn_back = Kit.Button(Texts.PppChangeName.Back, Tone.Neutral, OnBackClick),
                btn_apply = Kit.Button(Texts.PppChangeName.Apply, Tone.Confirm, Apply)
            )
        );
        // Kit.Popup makes this button itself, so it is fetched afterwards for SetOrigin to hide
        // before a battle.
        btn_close2 = Kit.CloseButtonOf(popup);
        return popup;
    }

    /// <summary>
    /// Starts hidden, as the three faults share one slot and Validate shows at most one of them.
    /// </summary>
    static LocalizedText Fault(string text = "") =>
        Kit.Label(text, color: Tone.Red.Light).Within(Sizes.PopupContent).Hidden();
}
