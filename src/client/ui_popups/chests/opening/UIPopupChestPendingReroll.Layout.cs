namespace Velmora.Client;

sealed partial class UIPopupChestPendingReroll
{
    /// <summary>What the frame can give the cards without covering the chest.</summary>
    static readonly Vector2 Room = new(Sizes.PopupContent, 1300);

    readonly LocalizedText lbl_rerolls_left = Kit.Label("", TextSize.Large);
    readonly Node cards = new();

    protected override Node Layout()
    {
        var popup = Kit.Popup(
            Texts.ScrChestLoot.RerollTitle,
            null,
            Kit.Paragraph(Texts.ScrChestLoot.RerollHint, color: Palette.Muted),
            cards,
            Kit.Amount("refresh", lbl_rerolls_left),
            Kit.Button(Texts.ScrChestLoot.RerollSkip, Tone.Confirm, OnClose).Named("btn_skip")
        );
        // The chest below it deals the new cards, so it stays lit.
        popup.Child("Dimmer")!.Hidden();
        popup.Child("Frame")!.At(0, 210);
        return popup;
    }

    void LayOut(UiRerollCard[] slots)
    {
        cards.DestroyChildren();
        cards.Size = cards.Add(new TileGrid(Room, largestScale: 1.1f, slots)).Node.Size;
    }
}
