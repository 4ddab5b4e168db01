namespace Velmora.Client;

/// <summary>Warns that a part of a mystic deal will be lost for lack of room, and asks whether to claim it anyway.</summary>
sealed class UIPopupMhClaim : UIPopupConfirm
{
    readonly Picture img_ico = Kit.Picture(size: 200);
    readonly UIText lbl_losing = Kit.Label("", TextSize.Display, Tone.Red.Light);

    /// <returns>False, and stays shut, when all of the deal fits.</returns>
    public bool TryShow(UIMysticHouseBar bar)
    {
        var offer = bar.deal?.Offer;
        int losing = offer is null ? 0 : offer.Amount - Math.Max(0, RoomFor(offer));
        if (losing <= 0)
            return false;
        (img_ico.Sprite, lbl_losing.text) = (ResourceArt.Of(offer), $"{losing}");
        Show(onYes: bar.DoClaim, onNo: null, onClose: null);
        return true;
    }

    protected override Node Layout() =>
        Kit.Popup(
            Texts.PppMysticHouse.FullTitle,
            OnClose,
            Kit.Paragraph(Texts.PppMysticHouse.FullInfo),
            Kit.Inset(Kit.Row(img_ico, lbl_losing)),
            Kit.Row(
                Space.Medium,
                Kit.Button(Texts.PppMysticHouse.Later, Tone.Neutral, OnNoClick).Named("btn_later"),
                Kit.Button(Texts.ScrBase.DealClaim, Tone.Confirm, OnYesClick).Named("btn_confirm")
            )
        );

    static int RoomFor(ResourceConvert offer)
    {
        var owned = MetaController.Instance.inventory;
        return offer switch
        {
            ResourceConvertColor { Color: var color } => owned.ColorsCapacity - (owned.vmInventory.Colors[color] ?? 0),
            ResourceConvertSimple { Kind: SimpleResourceKind.ChestKeys } => owned.KeysCapacity
                - Math.Max(0, owned.Keys),
            _ => int.MaxValue,
        };
    }
}
