namespace Velmora.Client;

/// <summary>A popup that asks a question; its layout binds the two answers.</summary>
abstract class UIPopupConfirm : UIPopup
{
    Action? onYesCallback;
    Action? onNoCallback;

    public virtual void Show(Action? onYes, Action? onNo, Action? onClose)
    {
        (onYesCallback, onNoCallback) = (onYes, onNo);
        Show(onClose);
    }

    public void OnYesClick() => Answer(onYesCallback);

    public void OnNoClick() => Answer(onNoCallback);

    void Answer(Action? callback)
    {
        callback?.Invoke();
        OnClose();
    }
}
