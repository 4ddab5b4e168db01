/*
 * Builds the battle pass screen: a scrolling list of levels, a header laid over it with the
 * season's banner and progress, and a title band that stays put. The header is no part of the
 * list, so OnLateUpdate moves it along with the scroll until the banner is gone. The watcher on
 * the root calls Refresh when the pass changes. Refresh needs the nodes that Layout and
 * SeasonBanner assign, so it must not run before them.
 */
namespace Velmora.Client;

sealed partial class UIScreenBattlepass
{
    /// <summary>The banner scrolls away with the list; the progress beneath it stays.</summary>
    const float HeaderMaxScrollY = Sizes.Content * PassBanner.Shape + 2 * Space.Small;

    const float ProgressHeight = 330;
    const float TextWidth = 720;

    readonly UIScrollRectScroller scroller = new() { ScrollTime = 0.2f };
    /// <summary>
    /// Holds level rows and nothing else, because RowOf finds a level by its position among the
    /// children.
    /// </summary>
    readonly Node container = Kit.Column(0);
    readonly LocalizedText lbl_season_title = Kit.Label("", TextSize.Heading);
    readonly UILabelTimer lbl_season_timer = Kit.CountdownPill();
    readonly LocalizedText lbl_status = Kit.Label("", TextSize.Large);
    readonly UIProgressBar uiProgressBar = Kit.Bar(Tone.Green, 1080, Kit.OutOf);
    readonly UILabelTimer lbl_next_level_timer = Kit.CountdownPill();
    readonly PassBadge currentLevel = new(180, TextSize.Large);
    /// <summary>
    /// UnlockLevel moves this to the unlocked row before playing it, so it must not start by
    /// itself.
    /// </summary>
    readonly Particles fxLevelUnlock = new(Celebration.Stars with { Burst = 70, Area = new(1100, 160) })
    {
        PlaysOnEnable = false,
    };
    Node rtHeader = null!;
    Node panel_bp_bought = null!;
    Node panel_buy_hint = null!;
    Button btn_bp_buy = null!;
    Button btn_close = null!;

    public HintToast hint { get; } = new();
    public DropHint dropHint { get; } = new();

    protected override Node Layout()
    {
        // The list opens with a gap of this height less a small space, which keeps its first row
        // clear of the header.
        const float HeaderHeight = HeaderMaxScrollY + ProgressHeight;
        // List and header both start from this line, so that they stay aligned.
        const float Top = Sizes.TopBar - Sizes.Outline;
        // Comes after the header among the children, so that the banner slides away beneath it.
        var band = Kit.Header("", Close)
            .Holding(lbl_season_title.Within(640), lbl_season_timer.Pin(Anchor.Right, -Space.Medium));
        // Single throws unless the band holds exactly one button, so adding another to it would
        // break this.
        btn_close = band.Node.Below<Button>().Single();
        // The hint lies over the rows, which have to stay clickable while it shows.
        dropHint.Node.LetsPointerThrough = true;
        rtHeader = new Node(SeasonBanner().Pin(Anchor.Top, 0, -Space.Small), Progress());
        return new Node(
            Kit.Backdrop(),
            Kit.List(Kit.Gap(HeaderHeight - Space.Small), container).With(scroller).Fill(0, Top, 0, 0),
            rtHeader.Across(Anchor.Top, HeaderHeight, -Top),
            band,
            fxLevelUnlock,
            dropHint,
            hint
        ).With(new InventoryWatcher("BattlePass", Refresh));
    }

    /// <summary>
    /// Follows the scroll one for one, then stops: a scroll of 100 lifts the header by 100, but a
    /// long one by no more than HeaderMaxScrollY. Only the upper end is limited, so a negative
    /// scroll carries the header down with the list.
    /// </summary>
    protected override void OnLateUpdate() =>
        rtHeader.Nudge = new(0, MathF.Min(scroller.scroll.Scrolled, HeaderMaxScrollY));

    /// <summary>
    /// Heads a column of prizes. It takes the same offset as they do, 450 to either side, and the
    /// same width, so the two line up.
    /// </summary>
    static Node TrackTitle(string text, Tone tone, float x) =>
        Kit.Panel(tone, Kit.Label(text, TextSize.Large).Within(UIBattlePassPrize.Width - Space.Large))
            .Sized(UIBattlePassPrize.Width, 96)
            .Pin(Anchor.Bottom, x, Space.Small);

    /// <summary>
    /// Assigns the buy hint, the buy button and the bought mark while building. Button and mark
    /// share the column, and Refresh shows one or the other by whether the pass is paid.
    /// </summary>
    Node SeasonBanner() =>
        PassBanner
            .Make(Sizes.Content)
            .Holding(
                Kit.Column(
                        Kit.Label(Texts.ScrMain.Pass, TextSize.Title).Within(TextWidth),
                        panel_buy_hint = Kit.Paragraph(Texts.ScrBattlePass.PremiumHint, TextWidth).Aligned(Anchor.Left),
                        btn_bp_buy = Kit.Button(Texts.ScrBattlePass.Premium, Tone.Main, OnBuyClick),
                        panel_bp_bought = Kit.Amount(
                            "crown",
                            Kit.Label(Texts.ScrBattlePass.PremiumActive, TextSize.Large, Tone.Yellow.Light).Within(620)
                        )
                    )
                    .Flush(Anchor.Left)
                    .Pin(Anchor.Left, Space.Large)
            );

    /// <summary>
    /// A click on the upper area explains the levels. Its column sits 90 left of the middle, half
    /// the medal's 180, to leave room for the medal on the right.
    /// </summary>
    Node Progress() =>
        Kit.TopBand(
                Kit.Clickable(() => hint.Show(Texts.ScrBattlePass.HintLevels))
                    .Sized(Sizes.Content, 200)
                    .Pin(Anchor.Top, 0, -Space.Tiny)
                    .Holding(
                        Kit.Column(Space.Tiny, lbl_status.Within(1160), uiProgressBar, lbl_next_level_timer).At(-90, 0),
                        currentLevel.Pin(Anchor.Right, -Space.Medium)
                    ),
                TrackTitle(Texts.ScrBattlePass.Free, Tone.Blue, -UIBattlePassListItem.TrackOffset),
                TrackTitle(Texts.ScrBattlePass.Premium, Tone.Violet, UIBattlePassListItem.TrackOffset)
            )
            .Across(Anchor.Bottom, ProgressHeight);
}
