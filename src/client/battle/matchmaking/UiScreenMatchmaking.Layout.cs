/*
 * Builds the matchmaking screen: its widgets, their places and their looping animations. The
 * fields create the parts that must stay reachable, and Layout joins them into one tree, with
 * Versus adding the two facing seats. The flick clip made there calls ShowNextCandidate on each
 * round, so the opponent's faces change without any per-frame code here.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

sealed partial class UiScreenMatchmaking
{
    const float AvatarSize = 380;

    /// <summary>How many heroes' faces flick past in the opponent's place.</summary>
    const int Candidates = 12;

    readonly Picture img_island = Kit.Picture(size: 900);
    readonly Picture img_avatar = Kit.Picture(size: AvatarSize);
    readonly Picture img_candidate = Kit.Picture(size: AvatarSize);
    readonly Node lbl_waiting = Kit.Row(Kit.Spinner(Sizes.Icon), Status(Texts.ScrMatchmaking.Waiting));
    readonly Node lbl_mmatched = Kit.Label(Texts.ScrMatchmaking.Matched, TextSize.Title, Tone.Green.Light).With(Pop());
    readonly Node panel_found = new Node(
        Kit.Disc(Tone.Panel, AvatarSize, Kit.Icon("check", 240)),
        new Particles(Celebration.Stars)
    ).With(Pop());
    readonly LocalizedText lbl_etr = Status("");
    readonly Node panel_weak_connection = LoadingScreenController.WeakConnection();
    readonly LocalizedText lbl_hint = Kit.Paragraph(size: TextSize.Large);
    /// <summary>
    /// Labels count from 1 while entries count from 0, so the first entry reads "Bot 1".
    /// </summary>
    readonly Dropdown cb_dev_botDifficulty = Kit.Dropdown([
        .. Enumerable.Range(1, BotsContainer.Count).Select(difficulty => $"Bot {difficulty}"),
    ]);

    /// <summary>
    /// Null until Layout runs: its handler is an instance method, which a field initializer cannot
    /// refer to.
    /// </summary>
    Button btn_cancel = null!;
    int candidate;

    protected override Node Layout()
    {
        btn_cancel = Kit.Button(Texts.ScrMatchmaking.Cancel, Tone.Danger, CancelMatchmaking);
        var hintTitle = Kit.Amount("info", Kit.Label(Texts.ScrMatchmaking.Hint, TextSize.Large, Tone.Yellow.Light));
        // The texts on waiting and on the match share one place, so showing one calls for hiding
        // another. lbl_etr and the weak connection panel start hidden.
        return new Node(
            Kit.Backdrop(),
            new Node(Kit.Rays(1400, Tone.Blue), img_island.With(Floating())).At(0, 620),
            Kit.Ribbon(Kit.Label(Texts.ScrMatchmaking.Title, TextSize.Heading)).Pin(Anchor.Top, 0, -Space.Huge),
            Versus().At(0, 0),
            new Node(lbl_waiting, lbl_etr.Hidden(), lbl_mmatched).At(0, -370),
            panel_weak_connection.Pin(Anchor.Top, 0, -UIScreenScroller.HeaderHeight - Space.Small).Hidden(),
            Kit.Box(hintTitle, lbl_hint).At(0, -740),
            btn_cancel.Pin(Anchor.Bottom, 0, Space.Huge),
            devElements = cb_dev_botDifficulty
                .Sized(310, Sizes.Control)
                .Pin(Anchor.BottomRight, -Space.Medium, Space.Huge)
        );
    }

    static LocalizedText Status(string text) => Kit.Label(text, TextSize.Heading);

    /// <summary>
    /// Makes a new player on each call, because lbl_mmatched and panel_found each carry their own.
    /// </summary>
    static ClipPlayer Pop() => ClipPlayer.Auto(Clip.Named("Pop").Scale(0.3f, 1, 0.3f, Ease.OutBack));

    static ClipPlayer Floating() =>
        ClipPlayer.Auto(Clip.Named("Float").Move(default, new(0, 24), 3, Ease.ThereAndBack).Loop());

    Node Versus()
    {
        // Only the candidate's picture is greyed; panel_found is its sibling in the seat and keeps
        // its colours.
        img_candidate.Node.Look = Look.Grey(0.6f);
        var flick = Clip.Named("Flick").Call(ShowNextCandidate).Scale(0.88f, 1, 0.12f).At(0.24f).Loop();
        var clash = Clip.Named("Clash").Scale(1, 1.14f, 0.96f, Ease.ThereAndBack).Loop();
        return new(
            Seat(Tone.Blue, -1, img_avatar),
            Seat(Tone.Red, 1, img_candidate.With(ClipPlayer.Auto(flick)), panel_found),
            Kit.Icon("tab-battle", Sizes.Picture).With(ClipPlayer.Auto(clash))
        );

        // Side is -1 for left and 1 for right: the seats stand at x = -430 and 430, and each
        // slides in from 600 on its own side.
        static Node Seat(Tone tone, int side, params ReadOnlySpan<Node> content) =>
            Kit.Disc(tone, AvatarSize + 70, content)
                .At(side * 430, 0)
                .With(ClipPlayer.Auto(Clip.Named("Enter").Move(new(side * 600, 0), default, 0.4f, Ease.OutBack)));
    }

    /// <summary>
    /// The counter runs on and the remainder wraps it: 11 gives the twelfth hero, 12 the first
    /// again. Heroes therefore needs at least 12 entries.
    /// </summary>
    void ShowNextCandidate() => img_candidate.Sprite = HeroLook.Heroes[candidate++ % Candidates].Avatar;
}
