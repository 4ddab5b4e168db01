namespace Velmora.Client;

/// <summary>The home screen, with the battle button and the chests.</summary>
sealed partial class UIScreenMain : UIScreenGrouped
{
    public void SetPremaintenanceState() { }

    public void SetOnlineState() { }

    protected override Node Layout() => new(new KitShowcase());
}
