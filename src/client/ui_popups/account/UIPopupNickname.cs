/*
 * Runs the name popup from opening to accepted name. Each opening goes through Show, which resets
 * the state and fills the field; the two ShowFrom methods then adjust it for their origin. Every
 * change of the field passes through OnChange, which tidies the text, validates it and restarts
 * the typing timer. Apply sends a new name, or skips the sending when it is unchanged, and both
 * ways end in OnNameChanged.
 */
namespace Velmora.Client;

/// <summary>Asks for the player's name, and checks it as it is typed. Before a first battle, it goes on to that battle.</summary>
sealed partial class UIPopupNickname : UIPopup
{
    const float TypingPause = 2;

    Routine? typingTimer;
    /// <summary>
    /// Keeps nickname_type_start to one event per showing.
    /// </summary>
    bool hasTyped;
    /// <summary>
    /// Set while OnChange writes its own tidied text into the field.
    /// </summary>
    bool isTidying;
    bool isSending;
    bool isShownFromBattle;

    static PlayerNetController Account => PlayerNetController.Instance;

    public void ShowFromBattleButton()
    {
        Show();
        // Has to follow Show, which sets the origin to no battle. Show also closes the popup when
        // there is no player, and IsOpened then keeps the battle mark off.
        SetOrigin(isBattle: IsOpened);
    }

    public void ShowFromSettings()
    {
        Show();
        // After Show as well, since SetOrigin hides the button.
        btn_back.Node.Active = true;
    }

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        if (Account.player is not { } player)
        {
            OnClose();
            return;
        }
        SetOrigin(isBattle: false);
        lbl_changes_left.Format(Texts.PppChangeName.Left, player.NameChangesLeft);

        // Filling the field is not typing.
        hasTyped = true;
        ed_nickname.Text = player.DisplayName == NicknameValidator.DEFAULT_NICKNAME ? "" : player.DisplayName;
        // Filling the field may have started the timer through OnChange, which would log typing
        // that never took place.
        typingTimer?.Stop();
        hasTyped = false;
        // Also validates, so the faults are right even if the fill changed nothing, and undoes the
        // lock left by an earlier successful sending.
        SetSending(false);
    }

    public override void OnClose()
    {
        // Cleared on every close, so a battle start cannot carry over to a later showing.
        isShownFromBattle = false;
        base.OnClose();
    }

    public void SetRandomNick()
    {
        // At least one suggestion must be valid, or there is nothing to pick from.
        string[] allowed = Array.FindAll(NicknameValidator.Suggestions, NicknameValidator.IsValid);
        ed_nickname.Text = allowed[Chance.Below(0, allowed.Length)];
        PlayerNetEventsLogger.LogEvent("nickname_random");
    }

    void SetOrigin(bool isBattle)
    {
        lbl_firsttime.Active = isShownFromBattle = isBattle;
        lbl_changes_left.Node.Active = btn_close2.Node.Active = !isBattle;
        btn_back.Node.Active = false;
    }

    void SetSending(bool sending)
    {
        isSending = sending;
        ed_nickname.Interactable = !sending;
        Validate();
        if (!sending)
            ed_nickname.Focus();
    }

    void OnChange(string typed)
    {
        // Writing the tidied text back calls this method again; the outer call does the rest,
        // once.
        if (isTidying)
            return;
        // One pass, so that what is written back is not tidied again: three spaces pasted at once leave two.
        string tidy = typed.TrimStart();
        if (NicknameValidator.CheckChars(tidy))
            tidy = tidy.Replace("  ", " ");
        // A pasted "  Ann  B" becomes "Ann B". A space at the end stays, so that another word can
        // follow; Validate and Apply trim it.
        if (tidy != typed)
        {
            isTidying = true;
            ed_nickname.Text = tidy;
            isTidying = false;
        }
        Validate();
        // A space alone is taken away again at once, and is no name begun.
        if (!hasTyped && tidy.Length > 0)
        {
            hasTyped = true;
            PlayerNetEventsLogger.LogEvent("nickname_type_start");
        }
        // Each change starts the pause over, so TypingEnded runs only after two seconds without
        // one.
        typingTimer?.Stop();
        typingTimer = Run(Timer.Start(TypingPause, TypingEnded));
    }

    void Validate()
    {
        string name = ed_nickname.Text.Trim();
        // The first failing check decides, so a name that is too long and has a bad character
        // shows only the character fault.
        var fault =
            !NicknameValidator.CheckChars(name) ? lbl_error
            : !NicknameValidator.CheckLength(name) ? lbl_error_len
            : !NicknameValidator.CheckRestricted(name) ? lbl_error_word
            : null;
        foreach (var label in (UIText[])[lbl_error, lbl_error_len, lbl_error_word])
            label.Node.Active = label == fault;
        // While a name is being sent the button stays off, even if the name is valid.
        btn_apply.Interactable = fault is null && !isSending;
    }

    void TypingEnded()
    {
        if (ed_nickname.Text.Length > 0)
            PlayerNetEventsLogger.LogEvent("nickname_type_end", ("nick", ed_nickname.Text));
    }

    // Enter takes the keyboard from the field, which still needs it if the name will not do.
    void OnSubmit(string _)
    {
        if (btn_apply.Interactable)
            Apply();
        else if (!isSending)
            ed_nickname.Focus();
    }

    void Apply()
    {
        // Typing ends here at the latest; without the stop, the timer would log the same end
        // again.
        typingTimer?.Stop();
        TypingEnded();
        AnalyticsController.LogEvent("click_button", ("name", "btn_changenick"), ("where", UIController.screenName));
        string name = ed_nickname.Text.Trim();
        if (name != Account.player?.DisplayName)
        {
            // Before the call, so that a second press cannot send the name twice. Only a refusal
            // unlocks the field here; after a success the next Show does.
            SetSending(true);
            Account.ChangeNickname(name, OnNameChanged, onFail: () => SetSending(false));
            return;
        }
        // An unchanged name is not sent, so the account is told separately that the question
        // before the battle has been answered.
        if (isShownFromBattle)
            Account.SetNicknameChanged();
        OnNameChanged();
    }

    void OnNameChanged()
    {
        // Read before OnClose, which clears it.
        bool startsBattle = isShownFromBattle;
        OnClose();
        if (startsBattle)
            GameController.Instance.FindMatch();
    }

    void OnBackClick() => UIScreensContainer.Instance.popupSettings.Show();
}
