namespace Velmora.Client;

/// <summary>The player's land: the castle, the gold mine and the mystic house, all in view at once.</summary>
sealed partial class UIScreenBase : UIScreenGrouped
{
    public override void Init()
    {
        base.Init();
        mysticHouse.Init();
        panelBase.Init();
        mine.Init();
    }

    static void OnCastleClick() => UIScreensContainer.Instance.popupBase.Show();

    static void OnHouseClick() => UIScreensContainer.Instance.popupMysticHouse.Show();
}
