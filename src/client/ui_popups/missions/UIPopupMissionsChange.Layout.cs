/*
 * Lays out the mission to be swapped above a row with three ways to pay for it. Refresh decides
 * which of them show: the free button or the gem button, never both, and the video button only
 * beside the gem one. The watcher runs Refresh again when the missions or gems change, so the
 * choice stays current while the popup is open.
 */
namespace Velmora.Client;

sealed partial class UIPopupMissionsChange
{
    readonly UIText lbl_mission = Kit.Paragraph("", Sizes.PopupContent - 2 * Space.Large, TextSize.Large);
    PurchaseButton btn_refresh = null!;
    Button btn_refresh_free = null!;
    Button btn_refresh_ads = null!;

    protected override Node Layout() =>
        Kit.Popup(
                Texts.PppMissionsChange.Title,
                OnClose,
                Kit.Inset(Kit.Icon("scroll", Sizes.Row), lbl_mission),
                Kit.Paragraph(Texts.PppMissionsChange.Info),
                Kit.Row(
                    Space.Medium,
                    btn_refresh_free = Kit.Button(Texts.PppMissionsChange.Free, Tone.Confirm, OnRefreshFree),
                    btn_refresh = new(Currency.Gems, OnRefresh),
                    btn_refresh_ads = Kit.VideoButton(Texts.PppMissionsChange.Video, OnWatchRewardedVideo)
                )
            )
            .With(new InventoryWatcher("MissionsList, Gems", Refresh));
}
