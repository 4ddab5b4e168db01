namespace Velmora.Client;

/// <summary>Says that the server cannot be reached. The connection monitor shows and hides it; it is no <see cref="UIPopup"/>.</summary>
sealed partial class UINoInternetPopup : Component
{
    const float RetrySeconds = 5;

    protected override void OnEnable() => ShowRetrying(false);

    void OnConnectionRetryClick()
    {
        // A battle may not need the server at all, so there the button only gets the popup out of the way.
        if (UIController.Instance.Screen == UIScreensContainer.Instance.scrIngame)
        {
            PingController.Instance.HidePopupNoInet();
            return;
        }
        ShowRetrying(true);
        Run(Timer.Start(RetrySeconds, () => ShowRetrying(false)));
        PingController.Instance.RetryNow();
    }

    void ShowRetrying(bool retrying) => (spinner.Active, btn_retry.Active) = (retrying, !retrying);
}
