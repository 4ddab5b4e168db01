namespace Velmora.Client;

/// <summary>Counts up what the base gained with its present level. The player cannot close it in its first second.</summary>
sealed partial class UIPopupBaseLevelUp : UIPopup
{
    const float LockSeconds = 1;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        panelBase.Init();
        if (MetaController.Instance.inventory.vmInventory.Base.Level is not { } level)
            return;
        lbl_title.Format(Texts.PppBase.Level, level);
        stats.PrepareArrival(level);
        anim.Restart();
        btn_ok.Interactable = false;
        Run(Timer.Start(LockSeconds, () => btn_ok.Interactable = true));
    }

    // An error or a change of screen still closes it, or it would lie over what follows.
    protected override void Dismiss()
    {
        if (btn_ok.Interactable)
            OnClose();
    }
}
