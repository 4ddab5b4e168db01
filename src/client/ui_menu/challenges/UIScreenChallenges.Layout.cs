/*
 * Places the list of offers and the running challenge side by side in one node, of which the code
 * in the other half keeps one active. The watcher calls Refresh for the BattleChallenges
 * inventory, and both kinds of panel share dropHint.
 */
namespace Velmora.Client;

sealed partial class UIScreenChallenges
{
    readonly UIPanelChallengeStarted panelChallengeStarted = new();
    readonly Node list = Kit.Column(Space.Medium);
    readonly Node lbl_none = Kit.Paragraph(Texts.ScrChallenges.None, color: Palette.Muted);
    Node panel_challenges = null!;

    public DropHint dropHint { get; } = new();

    protected override Node Layout()
    {
        panel_challenges = Kit.Column(Space.Medium, Kit.SectionTitle(Texts.ScrChallenges.Title), list, lbl_none);
        return new Node(panel_challenges.Pin(Anchor.Top, 0, -Space.Small), panelChallengeStarted.Fill(), dropHint).With(
            new InventoryWatcher("BattleChallenges", Refresh)
        );
    }
}
