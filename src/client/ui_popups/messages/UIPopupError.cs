namespace Velmora.Client;

/// <summary>Says what went wrong.</summary>
sealed partial class UIPopupError : UIPopup
{
    LocalizedText lbl_content = null!;
    UIText lbl_error = null!;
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

    /// <summary>The usual apology, and beneath it a line for whoever has to find the fault.</summary>
    public void ShowDefaultWithMessage(string errorText)
    {
        Show();
        lbl_error.text = errorText;
        panel_error.Active = true;
    }

    void Open(Action? onClose = null)
    {
        Show(onClose);
        panel_error.Active = false;
        AnalyticsController.LogEvent("popup_error");
    }
}
