namespace Velmora.Client;

/// <summary>Opens a battle chest's locks.</summary>
sealed partial class UIPopupChest : UIPopup
{
    public void Show(ResourceChest chest, ChestSlot slot, UIChestSlot uiChestSlot) { }
}
