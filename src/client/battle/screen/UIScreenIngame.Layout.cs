/*
 * Builds the node tree that frames the board in a battle and holds the parts that the rest of the
 * class switches. Parts made by field initialisers exist from construction on, while those
 * declared null! are assigned as a side effect when Layout and its helpers run. After that, Init
 * turns the passing ones off, and later calls set Active, change a text or restart a clip by its
 * name. Helpers that field initialisers call are static, since an initialiser cannot reach the
 * instance.
 */
namespace Velmora.Client;

sealed partial class UIScreenIngame
{
    /// <summary>
    /// Both the name that Alert gives its clip and the one that UpdateTurnLabel and ShowMatchHint
    /// ask the player for, so a clip and its callers must go on sharing one constant.
    /// </summary>
    const string ShortAlert = "ingame_alert_showhide";
    const string LongAlert = "ingame_alert_showhide_long";
    const string HintIn = "PanelMatchHintShow";
    const string HintGrown = "PanelMatchHintChange";
    const string HintOut = "PanelMatchHintHide";

    /// <summary>Where the gap between the board's halves lies on the canvas.</summary>
    const float BoardMiddle = -14;

    /// <summary>From that gap to the middle of the first row of either half.</summary>
    const float BannerRise = 150;

    /// <summary>
    /// Where the coach's remarks hang from: under his avatar, just below his panel, or a row lower at a time where
    /// that would hide one of his units.
    /// </summary>
    static readonly Vector2[] RemarkPlaces = [new(0, 0), new(0, -205), new(0, -410), new(0, -615)];

    /// <summary>What fits between the board and the edge of the screen.</summary>
    const float MarginWidth = 204;

    /// <summary>
    /// The panels are fixed to a place on the screen, not to a side of the rules.
    /// GetPlayerPanelFlipped picks the one that shows a given side.
    /// </summary>
    public readonly UIIngamePlayerPanel playerPanelBottom = new(isLow: true);
    public readonly UIIngamePlayerPanel playerPanelTop = new(isLow: false);
    public readonly Node unitHpBarsContainer = new("UnitBars");
    public readonly Node spinner = Kit.Spinner();
    readonly Node panel_weak_connection = LoadingScreenController.WeakConnection();
    public readonly UIStatsLog statsLog = new();
    public readonly UITutorialPopup tutorialPopup = new();
    public readonly Node panel_tutorialResponse = new("TutorialResponse");
    public readonly LocalizedText lbl_tutorialResponse = CoachSpeech.Lettering().Within(800);
    public readonly UIStickersPanelIngame uiStickersPanel = new();
    public readonly UIText lbl_replayID = Kit.Label("", TextSize.Small).Within(MarginWidth);
    public readonly UIText lbl_replayVersion = Kit.Label("", TextSize.Small, Palette.Muted).Within(MarginWidth);

    /// <summary>
    /// The number is the seconds at rest: with 0.26 in and 0.2 out, the short alert lasts 0.91
    /// seconds and the long one 1.56. Both banners ride on this one player, so UpdateTurnLabel
    /// activates one of them before it restarts the clip.
    /// </summary>
    readonly ClipPlayer animAlertPanel = new(Alert(ShortAlert, 0.45f), Alert(LongAlert, 1.1f));
    /// <summary>
    /// The middle clip sets full opacity at once, so a number that changes while the hint is fading
    /// out brings it back whole instead of half transparent.
    /// </summary>
    readonly ClipPlayer animPanelMatchHint = new(
        Clip.Named(HintIn).Scale(0.5f, 1, 0.18f, Ease.OutBack).FadeIn(0.06f),
        Clip.Named(HintGrown).Scale(1.18f, 1, 0.16f).Fade(1, 1, 0),
        Clip.Named(HintOut).Scale(1, 0.7f, 0.12f, Ease.In).FadeOut(0.12f)
    );

    // Each over the half that is not to be read just then: the player plans on his own, and watches the other's move.
    readonly Node lbl_turn_your = Banner(Texts.ScrIngame.YourTurn, Tone.Blue, BannerRise);
    readonly Node lbl_turn_enemy = Banner(Texts.ScrIngame.EnemyTurn, Tone.Red, -BannerRise);
    readonly LocalizedText lbl_matchhint = Kit.Label("", TextSize.Large);
    readonly UIAbilityHint panelAbilHint = new();
    readonly UIText lbl_turn_timer = Kit.Label("", TextSize.Title);
    readonly UIText lbl_turn_timer_dev = Kit.Label();
    readonly UIText lbl_turnNum = Kit.Label("", TextSize.Heading);
    readonly Node panel_gameover_win = Result(
        Texts.ScrIngame.Win,
        Tone.Yellow,
        Kit.Rays(1500),
        Kit.Icon("trophy", 560)
    );
    readonly Node panel_gameover_lose = Result(
        Texts.ScrIngame.Lose,
        Tone.Red,
        Kit.Glow(1300, Tone.Violet),
        CrossedSwords()
    );

    public Button btn_showStickers { get; private set; } = null!;

    /// <summary>
    /// Null until Layout has run, and Init sets several of these without a check, so keep each
    /// assignment in the tree even for battles that hide the part.
    /// </summary>
    Button btn_home = null!;
    Button btn_exit = null!;
    Button btn_replayPause = null!;
    Button btn_replaySpeed = null!;
    Node panel_timer = null!;
    Node panel_turnNum = null!;
    Node panel_replay = null!;
    Node panel_gameover_exit = null!;
    Node dev_btns_online = null!;

    protected override Node Layout() =>
        new Node(
            unitHpBarsContainer.Fill(),
            panel_turnNum = TurnCounter().Pin(Anchor.Left, Space.Small),
            panel_replay = ReplayControls().Pin(Anchor.Right, -Space.Tiny),
            playerPanelTop.Pin(Anchor.Top, 0, -Space.Small),
            playerPanelBottom.Pin(Anchor.Bottom, 0, Space.Small),
            btn_home = Corner("home", Anchor.TopRight, () => Battle.LeaveGame()),
            // Between the halves, since it counts for whoever has the turn.
            panel_timer = TurnClock().Pin(Anchor.Right, -Space.Small),
            btn_showStickers = Corner("chat", Anchor.BottomRight, uiStickersPanel.Show),
            animAlertPanel.Holding(lbl_turn_your, lbl_turn_enemy).Named("Alert"),
            animPanelMatchHint.Holding(MatchHint()).Named("MatchHint"),
            panelAbilHint,
            // Below the coach's panel, pointing up at him, so that his name and his base's reading stay in sight.
            panel_tutorialResponse
                .Holding(CoachSpeech.Remark(lbl_tutorialResponse).Pin(Anchor.TopLeft))
                .Pin(Anchor.TopLeft, 70, -200),
            tutorialPopup,
            uiStickersPanel,
            panel_gameover_win,
            panel_gameover_lose,
            panel_gameover_exit = ExitDialog(),
            panel_weak_connection.Pin(Anchor.Top, 0, -UIScreenScroller.HeaderHeight - Space.Small).Hidden(),
            spinner,
            devElements = DeveloperTools()
        ).Fill();

    /// <summary>
    /// The sideways offset is 60 to the left whatever the anchor, so this suits right-hand corners;
    /// the upright one is 54 down from the top or 54 up from the bottom.
    /// </summary>
    static Button Corner(string icon, Vector2 anchor, Action onClick) =>
        Kit.IconButton(icon, Tone.Steel, onClick, 144).Pin(anchor, -60, anchor == Anchor.TopRight ? -54 : 54);

    /// <summary>
    /// Up is positive: the player's own banner lands at -14 + 150 = 136, over the upper half, and
    /// the enemy's at -14 - 150 = -164, over the lower.
    /// </summary>
    static Node Banner(string text, Tone tone, float rise) =>
        Kit.Ribbon(Kit.Label(text, TextSize.Title), tone).At(0, BoardMiddle + rise);

    static Clip Alert(string name, float stay) =>
        Clip.Named(name)
            .Move(new(-700, 0), default, 0.26f, Ease.OutBack)
            .FadeIn(0.1f)
            .Then(stay)
            .MoveTo(700, 0, 0.2f, Ease.InBack)
            .FadeOut(0.2f);

    static Node CrossedSwords()
    {
        Node swords = Kit.Icon("tab-battle", 540).At(0, 30);
        swords.Look = Look.Grey(0.8f);
        return swords;
    }

    static Node Result(string title, Tone tone, Node light, Node emblem)
    {
        // Unseen until the board is dimmed, so that the title never shows faint over the play.
        var drop = Clip.Named("Drop")
            .Fade(0, 0, Kit.DimSeconds)
            .Then()
            .Scale(2.2f, 1, 0.45f, Ease.OutBounce)
            .FadeIn(0.12f);
        // The group is raised by 380 and the ribbon lowered by as much within it, so the title
        // lands at 0, in the middle, with the light and the emblem above it.
        var ribbon = Kit.Ribbon(Kit.Label(title, TextSize.Title), tone).Named("Title").Scaled(1.3f).At(0, -380);
        return new Node(Kit.Dimmer(), new Node(light, emblem, ribbon).At(0, 380).With(ClipPlayer.Auto(drop))).Fill();
    }

    Flow MatchHint()
    {
        var hint = Kit.Tag(lbl_matchhint, Tone.Green);
        hint.Padding = new(Space.Medium, Space.Small);
        return hint;
    }

    Node ExitDialog()
    {
        // The callback is looked up at the click, not here, since ShowExitDialog sets onExit only
        // after the button is made.
        btn_exit = Kit.Button(Texts.ScrIngame.Exit, Tone.Main, () => onExit?.Invoke(), ButtonSize.Large);
        var rise = Clip.Named("Rise").Scale(0.4f, 1, 0.3f, Ease.OutBack).FadeIn(0.1f);
        return new Node(btn_exit).At(0, -520).With(ClipPlayer.Auto(rise));
    }

    Node TurnCounter() =>
        Kit.Panel(
                Kit.Column(0, Kit.Label(Texts.ScrIngame.Turn, TextSize.Small, Palette.Muted).Within(150), lbl_turnNum)
            )
            .Sized(180, 180);

    /// <summary>
    /// One beat lasts a second and ends at the size it began with, so the loop runs on without a
    /// jump.
    /// </summary>
    Node TurnClock() =>
        Kit.Disc(Tone.Red, 180, lbl_turn_timer)
            .With(ClipPlayer.Auto(Clip.Named("Beat").Scale(1, 1.08f, 1, Ease.ThereAndBack).Loop()));

    /// <summary>
    /// These captions match normal speed. SetReplaySpeed rewrites both with the scale, so a change
    /// of wording belongs there too.
    /// </summary>
    Node ReplayControls() =>
        Kit.Column(
            btn_replayPause = MarginButton(Texts.ScrIngame.Pause, OnReplayPauseClick, Tone.Neutral),
            btn_replaySpeed = MarginButton(">>", OnReplaySpeedClick, Tone.Neutral),
            lbl_replayID,
            lbl_replayVersion
        );

    /// <summary>
    /// The online buttons have a column of their own so that Init can hide them, together with the
    /// developers' clock, in one step.
    /// </summary>
    Node DeveloperTools() =>
        new Node(
            statsLog.Hidden(),
            Kit.Column(
                    MarginButton("Dev", () => UIScreensContainer.Instance.popupDev.Show()).Named("btn_dev"),
                    MarginButton("Stats", statsLog.Toggle),
                    MarginButton("Log", () => BattleLog.Instance?.Show()),
                    dev_btns_online = Kit.Column(
                        MarginButton("Resub", devOnResub),
                        MarginButton("Context", devOnContext),
                        MarginButton("Sync", devCheckSync),
                        lbl_turn_timer_dev
                    )
                )
                .Pin(Anchor.TopRight, -Space.Tiny, -280)
        ).Fill();

    static Button MarginButton(string text, Action onClick, Tone? tone = null)
    {
        var button = Kit.Button(text, tone ?? Tone.Steel, onClick, ButtonSize.Small).Sized(MarginWidth, Sizes.Control);
        // The button's size is fixed, so its caption is kept to one line.
        button.Caption.Label.Wraps = false;
        return button;
    }
}
