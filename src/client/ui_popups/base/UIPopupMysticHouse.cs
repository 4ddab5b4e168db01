namespace Velmora.Client;

/// <summary>The mystic house from close by: how it works, and its deals.</summary>
sealed class UIPopupMysticHouse : UIPopup
{
    readonly UIBuildingMysticHouse bldMyst = new(Sizes.PopupContent);

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        bldMyst.Init();
    }

    protected override Node Layout() =>
        Kit.Popup(
            Texts.ScrBase.House,
            OnClose,
            Kit.Picture(Art.Get("base/mystic-house"), 620),
            Kit.Paragraph(Texts.PppMysticHouse.Info),
            bldMyst
        );
}
