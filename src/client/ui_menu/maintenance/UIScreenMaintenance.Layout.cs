/*
 * Builds both faces of the screen, the maintenance notice with its countdown and the update
 * notice, in a single column. Init shows one of them, according to the server's status, and feeds
 * the countdown only for maintenance. The store button belongs to neither notice, so it stays
 * below whichever is visible. Layout assigns the nodes that Init switches and must therefore come
 * first.
 */
namespace Velmora.Client;

sealed partial class UIScreenMaintenance
{
    protected override Node Layout() =>
        new(
            Kit.Backdrop(),
            Kit.Column(
                Space.Huge,
                panel_maintenance = Notice(
                    "wrench",
                    Texts.Maintenance.Title,
                    Message.Text(Texts.Maintenance.Text),
                    Kit.Inset(
                        Kit.Label(Texts.Maintenance.BackIn, color: Palette.Muted),
                        Kit.Row(
                            Kit.Icon("clock", Sizes.Icon),
                            lbl_timer = Kit.Countdown(TextSize.Title, color: Tone.Yellow.Light)
                        )
                    )
                ),
                panel_update = Notice(
                    "arrow-up",
                    Texts.Maintenance.UpdateTitle,
                    Message.Text(Texts.Maintenance.UpdateText)
                ),
                btn_tostore = Kit.Button(Texts.Maintenance.Update, Tone.Neutral, OnUpdateClick)
            ),
            ico_rc = Kit.Tag("RC", Tone.Red).Pin(Anchor.TopRight, -Space.Medium, -Space.Medium),
            devElements = Kit.Row(
                    Kit.Button("Ignore", Tone.Steel, OnIgnoreMaintenance),
                    NetworkController.SwitchButton(
                        Kit.Button("Switch server", Tone.Steel, NetworkController.SwitchServer)
                    )
                )
                .Pin(Anchor.Bottom, 0, Space.Medium)
        );

    /// <summary>
    /// Gives both notices the same frame, with the content in a box under the title. The picture's
    /// node is sized 760 although its rays measure 1200, so the light may reach past the room kept
    /// for it.
    /// </summary>
    static Node Notice(string icon, string title, params ReadOnlySpan<Node> content) =>
        Kit.Column(
            Space.Medium,
            new Node(Kit.Rays(1200), Kit.Glow(800), Kit.Icon(icon, Sizes.PictureLarge)).Sized(760),
            Kit.Ribbon(Kit.Label(title, TextSize.Heading)),
            Kit.Box(content)
        );
}
