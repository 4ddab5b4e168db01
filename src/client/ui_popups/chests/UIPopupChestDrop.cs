namespace Velmora.Client;

/// <summary>Tells what a chest may hold. The shop's chest popups derive from it and add their buttons.</summary>
partial class UIPopupChestDrop : UIPopup
{
    public void Show(ChestKind kind, MetaChestDrop drop, int arena, string chestName)
    {
        Show();
        lbl_title.text = chestName;
        preview.Init(kind, drop, arena);
    }
}
