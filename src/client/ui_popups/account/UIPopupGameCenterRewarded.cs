namespace Velmora.Client;

/// <summary>Offers the reward for linking the account.</summary>
sealed partial class UIPopupGameCenterRewarded : UIPopup
{
    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        btn_connect.Interactable = PlayerNetController.Instance.player is not null;
    }

    void OnConnect()
    {
        var link = PlayerNetController.Instance.playerGameCenter;
        if (link.isBinded)
        {
            OnClose();
            return;
        }
        // Before the call, whose refusal may come at once.
        btn_connect.Interactable = false;
        link.TryLoginAndBind(OnBinded, onError: () => btn_connect.Interactable = true);
    }

    void OnBinded()
    {
        MetaController.Instance.LoadInventory();
        OnClose();
    }
}
