namespace Velmora.Client;

partial class UIPopupChestDrop
{
    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    readonly ChestPreview preview = new(Sizes.PictureLarge);

    protected override Node Layout() => Frame();

    /// <summary>The whole popup, with more beneath what the chest holds.</summary>
    protected Node Frame(params ReadOnlySpan<Node> more) => Kit.Popup(lbl_title, OnClose, [preview, .. more]);
}
