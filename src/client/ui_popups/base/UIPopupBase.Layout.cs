/*
 * Builds the base popup: the building, its stats, and one panel each for a next level and for the
 * top level. Refresh, which is also handed to an inventory watcher, decides which of the two
 * shows.
 */
namespace Velmora.Client;

sealed partial class UIPopupBase
{
    readonly UIBuildingBase panelBase = new() { OnLevelClick = OnLevelClick };
    readonly BaseStats stats = new(Sizes.PopupContent);
    readonly LocalizedText lbl_level_next = Kit.Label("", TextSize.Large, Tone.Green.Light);
    /// <summary>
    /// Never active together with panel_maxlvl once Refresh has drawn a base.
    /// </summary>
    Node panel_updateInfo = null!;
    Node panel_maxlvl = null!;

    protected override Node Layout() =>
        Kit.Popup(
                Texts.ScrBase.Base,
                OnClose,
                panelBase,
                stats,
                panel_updateInfo = Kit.Column(
                    Space.Tiny,
                    lbl_level_next,
                    Kit.Paragraph(Texts.PppBase.Info, color: Palette.Muted)
                ),
                panel_maxlvl = Kit.TopLevel(Texts.PppBase.MaxLevel)
            )
            .With(new InventoryWatcher("Base", Refresh));
}
