using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

/// <summary>A battle chest on the main screen. A tap claims it if it is ready, and otherwise shows its locks.</summary>
sealed partial class UIChestSlot : Component
{
    /// <summary>Slots idle slowly, each from its own point in the clip, so that they do not move in step.</summary>
    const float IdleSpeed = 0.5f;

    public ResourceChest chest { get; private set; } = null!;
    public ChestSlot slot { get; private set; }

    static MetaInventory Inventory => MetaController.Instance.inventory;

    bool IsReady => chest.State == ChestState.CanClaim;

    // A beginner is told whenever the keys would do; later on, only when further keys would be lost.
    bool KeysBeckon =>
        Inventory.Keys > 0
        && (
            TutorialControllerHints.DontShowHints
                ? Inventory.Keys == Inventory.KeysCapacity
                : Inventory.Keys >= chest.Unlock.Locks.Locked
        );

    public void Init(ResourceChest chest, ChestSlot slot)
    {
        (this.chest, this.slot) = (chest, slot);
        Node.Active = true;
        lbl_name.Format(Texts.ScrMain.ChestArena, chest.Level);
        (model.Kind, model.IdleSpeed) = (chest.Kind, IdleSpeed);
        img_background.Sprite = Kit.Skin("panel", IsReady ? Tone.Confirm : Tone.Panel);
        state_ready.Active = lbl_open.Active = IsReady;
        state_notready.Active = !IsReady;
        panelHint.Active = !IsReady && KeysBeckon;
        UpdateProgress();
        if (IsReady)
            UINotificationsManager.Instance.SetNotification(Screens.Main, "Chests", true);
    }

    public void UpdateProgress() =>
        lbl_progress.text = $"{chest.Unlock.Locks.Count - chest.Unlock.Locks.Locked}/{chest.Unlock.Locks.Count}";

    public void OnClick()
    {
        if (IsReady)
            MetaController.Instance.ClaimChest(slot, chest);
        else
            UIScreensContainer.Instance.popupChest.Show(chest, slot, this);
    }
}
