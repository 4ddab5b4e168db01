namespace Velmora.Client;

/// <summary>Says what went wrong.</summary>
sealed partial class UIPopupError : UIPopup
{
    LocalizedText lbl_content = null!;
    LocalizedText lbl_error = null!;
    Node panel_error = null!;

    public new void Show() => ShowWithTextingKey(Texts.PppError.Info);

    /// <param name="onClose">Runs however the player closes it.</param>
    public void ShowWithTextingKey(string textingKey, Action? onClose = null)
    {
        Open(onClose);
        lbl_content.SetKey(textingKey);
    }

    public void ShowWithText(string text)
    {
        Open();
        lbl_content.SetKey("");
        lbl_content.text = text;
    }

    /// <summary>The usual apology, and beneath it what went wrong where the game can say it in the player's words.</summary>
    public void ShowFailure(string title, string message)
    {
        Show();
        if (ErrorDetail.For(title, message) is not var (key, values))
            return;
        lbl_error.Format(key, values);
        panel_error.Active = true;
    }

    void Open(Action? onClose = null)
    {
        Show(onClose);
        panel_error.Active = false;
        AnalyticsController.LogEvent("popup_error");
    }
}
