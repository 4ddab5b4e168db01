namespace Velmora.Client;

/// <summary>Says what went wrong.</summary>
sealed partial class UIPopupError : UIPopup
{
    public void ShowDefaultWithMessage(string errorText) => Show();
}
