namespace Velmora.Client;

sealed partial class UIScreenChallenges
{
    readonly UIPanelChallengeStarted panelChallengeStarted = new();
    readonly UIDropInfoPanel dropInfo = new();
    readonly Node list = Kit.Column(Space.Medium);
    readonly Node lbl_none = Kit.Paragraph(Texts.ScrChallenges.None, color: Palette.Muted);
    Node panel_challenges = null!;
    Node dropHint = null!;

    protected override Node Layout()
    {
        ClipPlayer appear = ClipPlayer.Auto(Clip.Named("Appear").Scale(0.8f, 1, 0.2f, Ease.OutBack));
        dropHint = Kit.Box(dropInfo).Sized(Sizes.Popup, 0).Pivoted(Anchor.Top).With(new UIPanelHint(), appear).Hidden();
        dropHint.Get<Picture>()!.Sprite = Kit.Skin("panel", Tone.Neutral);
        panel_challenges = Kit.Column(Space.Medium, Kit.SectionTitle(Texts.ScrChallenges.Title), list, lbl_none);
        return new Node(panel_challenges.Pin(Anchor.Top, 0, -Space.Small), panelChallengeStarted.Fill(), dropHint).With(
            new InventoryWatcher("BattleChallenges", Refresh)
        );
    }
}
