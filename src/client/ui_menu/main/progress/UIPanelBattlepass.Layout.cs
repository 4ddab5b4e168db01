/*
 * Builds the battle pass panel as two alternatives of the same size: a pressable plate for a pass
 * that is on offer, and a faded stub for when there is none. The plate stacks four lower lines in
 * one place, and ShowOnly makes one of them visible and plays a clip on the ticket. Layout assigns
 * the nodes, the button and the clip player that the rest of the class uses, so it has to run
 * before Init.
 */
namespace Velmora.Client;

sealed partial class UIPanelBattlepass
{
    const string IdleClip = "battlepass-scrmain-idle";
    const string ClaimClip = "battlepass-scrmain-claim";
    const string ProgressClip = "battlepass-progress-bar";
    /// <summary>
    /// Shared by the filling of the bar and ProgressClip, so that the ticket's jump lasts as long
    /// as the bar grows.
    /// </summary>
    const float FillSeconds = 0.8f;
    const float TextLeft = 204;
    const float TextWidth = 480;

    readonly Picture plate = Kit.Panel();
    readonly PassBadge badge = new(116, TextSize.Small);
    /// <summary>
    /// 480 - 70 leaves 410 for the bar, and the rest of the line for the badge at its right end.
    /// </summary>
    readonly UIProgressBar uiProgress = Kit.Bar(Tone.Green, TextWidth - 70, Kit.OutOf);
    readonly UILabelTimer lbl_next_level_timer = Kit.CountdownPill(width: TextWidth - 70);
    ClipPlayer anim = null!;
    Button btn_battlepass_claim = null!;
    Node panel_stub = null!;
    Node panel_idle = null!;
    Node panel_claim = null!;
    Node panel_locked = null!;
    Node panel_over = null!;
    Node panel_cant_progress = null!;

    protected override Node Layout()
    {
        var size = UIScreenMain.PanelSize;
        // Kept in a variable because the clips below must move this very ticket; the stub gets
        // another one, which stays still.
        var ticket = Ticket();
        var unlockArena = Note("", Palette.Muted, TextWidth - 70);
        // Filled in from the constant that Init tests, so the text and the rule cannot drift
        // apart.
        unlockArena.Format(Texts.ScrMain.PassLocked, FirstArena);
        plate
            .Sized(size.X, size.Y)
            .Holding(
                ticket,
                Title(),
                panel_idle = LowerLine(Progress()),
                panel_claim = LowerLine(Note(Texts.ScrMain.PassClaim, Tone.Yellow.Light)),
                panel_locked = LowerLine(Kit.Amount("lock", unlockArena)),
                panel_over = LowerLine(Note(Texts.ScrMain.PassOver, Palette.Muted))
            );
        // The idle clip takes no time: it puts size and angle back to rest after a claim or
        // progress clip was cut short.
        anim = new(
            Clip.Named(IdleClip).On(ticket).Scale(1, 1, 0).Turn(0, 0, 0),
            Clip.Named(ClaimClip)
                .On(ticket)
                .Scale(1, 1.2f, 0.7f, Ease.ThereAndBack)
                .Turn(0, 12, 0.7f, Ease.Shake)
                .Then(0.6f)
                .Loop(),
            Clip.Named(ProgressClip)
                .On(ticket)
                .Scale(1, 1.2f, FillSeconds, Ease.ThereAndBack)
                .Then()
                .Call(OnProgressBarAnimEnded)
        );
        panel_stub = Kit.Well(
                Ticket().Faded(0.45f),
                Title().Faded(0.6f),
                LowerLine(Note(Texts.ScrMain.PassNone, Palette.Muted)).Faded(0.6f)
            )
            .Fill();
        // The button starts hidden; Init shows either it or the stub, never both.
        return new Node(panel_stub, btn_battlepass_claim = Kit.Pressable(plate, OnClick).Hidden())
            .Sized(size.X, size.Y)
            .With(anim);
    }

    static Node Ticket() => Kit.Icon("ticket", Sizes.IconLarge).Pin(Anchor.Left, 108).Pivoted(Anchor.Center);

    static Node Title() =>
        Kit.Label(Texts.ScrMain.Pass, TextSize.Large).Within(TextWidth).Pin(Anchor.Left, TextLeft, 46);

    static LocalizedText Note(string text, Color color, float width = TextWidth) =>
        Kit.Label(text, color: color).Within(width);

    static Node LowerLine(Node content) => content.Pin(Anchor.Left, TextLeft, -42);

    /// <summary>
    /// The bar and the countdown lie in the same place, and ShowProgress shows one of them,
    /// depending on whether the pass can progress now.
    /// </summary>
    Node Progress() =>
        new Node(
            uiProgress.Pin(Anchor.Left),
            panel_cant_progress = lbl_next_level_timer.Pin(Anchor.Left).Hidden(),
            badge.Pin(Anchor.Right, Space.Tiny, -6)
        ).Sized(TextWidth, Sizes.Bar);
}
