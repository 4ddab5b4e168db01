namespace Velmora.Client;

/// <summary>Stands in for the menu while the server is in maintenance, or while this client is too old for it.</summary>
sealed partial class UIScreenMaintenance : UIScreen
{
    UILabelTimer lbl_timer = null!;
    Node panel_maintenance = null!;
    Node panel_update = null!;
    Node ico_rc = null!;
    Button btn_tostore = null!;

    static PlayerNetController Account => PlayerNetController.Instance;

    public override void Init()
    {
        base.Init();
        bool isMaintenance = Account.serverInformation?.Status == ServerStatus.Maintenance;
        Log.Info($"[UIScreenMaintenance] {Account.serverInformation?.Status} {Account.IsClientUpToDate()}");
        (panel_maintenance.Active, panel_update.Active) = (isMaintenance, !isMaintenance);
        ico_rc.Active = Account.IsRCServer();
        btn_tostore.Interactable = ServiceSettings.Current.StorePage is not "";
        if (isMaintenance)
            lbl_timer.SetTime(Account.serverInformation!.MaintenanceTimer);
    }

    // Not in Init: a change of screen from there would be undone by the one that is under way.
    public override void OnToTransitionEnded(Transition trans)
    {
        if (panel_maintenance.Active || !Account.IsClientUpToDate())
            return;
        Log.Warning("Maintenance screen when everything is ok");
        Stage.Current.Post(() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain));
    }

    static void OnUpdateClick()
    {
        string address = ServiceSettings.Current.StorePage.Replace(
            "{0}",
            Uri.EscapeDataString(ServiceSettings.Current.StoreId)
        );
        App.OpenWebAddress(address);
        Log.Info($"OnUpdateClick {address}");
    }

    static void OnIgnoreMaintenance() => Account.SetIgnoreMaintenance(true);
}
