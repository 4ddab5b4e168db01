/*
 * Builds the loading canvas and keeps the nodes that the controller switches later. The loading
 * screen, the curtain, the ping status and the two connection warnings are siblings, so
 * HideLoadingScreen can switch off the first while the warnings stay usable over the running game.
 * Layout has to assign these fields before OnWake, which at once resets the bar and the curtain
 * through ShowLoadingScreen.
 */
namespace Velmora.Client;

sealed partial class LoadingScreenController
{
    /// <summary>Above every other canvas.</summary>
    public const int CanvasOrder = 100;

    public Node popupNoInternet = null!;
    public Node popupConnectionProblems = null!;
    public UIText lbl_ping_text = null!;
    public Picture img_ping_led = null!;

    /// <summary>
    /// Parent of the backdrop, art, bar and developer tools; its active state is what IsShowing
    /// reports, and it is also the stage's cover.
    /// </summary>
    Node scrLoading = null!;
    UIProgressBar progressBar = null!;
    LocalizedText lbl_progress_dev = null!;
    UIText lbl_ready_game = null!;
    UIText lbl_ready_scenes = null!;
    Node ico_rc = null!;
    Node devElements = null!;
    Node ping_status = null!;

    /// <summary>Stands in for the screen once that is gone, and fades, so that the menu does not pop into place.</summary>
    Picture curtain = null!;

    protected override Node Layout() =>
        new Canvas(CanvasOrder).Holding(
            curtain = Curtain(),
            scrLoading = new Node(
                "scrLoading",
                Kit.Backdrop().Blocking(),
                Floating(Kit.Picture(Art.Get("arenas/1-island"), 1180), 22).At(0, -60),
                Kit.Picture(Art.Get("logo")).Sized(1380, 672).Pin(Anchor.Top, 0, -190),
                Kit.Column(lbl_progress_dev = Kit.Label("", TextSize.Large), progressBar = LoadingBar())
                    .Pin(Anchor.Bottom, 0, 300),
                ico_rc = Kit.Tag("RC", Tone.Red).Pin(Anchor.TopRight, -Space.Medium, -Space.Medium).Hidden(),
                devElements = DevElements().Pin(Anchor.Bottom, 0, Space.Medium)
            ).Fill(),
            ping_status = Kit.Row(
                    Space.Tiny,
                    img_ping_led = Kit.Disc(Tone.Steel, 40),
                    lbl_ping_text = Kit.Label("", TextSize.Small)
                )
                .Pin(Anchor.TopLeft, Space.Tiny, -Space.Tiny),
            popupConnectionProblems = WeakConnection()
                .Pin(Anchor.Top, 0, -UIScreenScroller.HeaderHeight - Space.Small)
                .Hidden(),
            popupNoInternet = new UINoInternetPopup().Fill().Hidden()
        );

    /// <summary>
    /// Starts hidden. HideLoadingScreen activates it, which plays the clip: a fade of 0.25 seconds
    /// in real time, then it hides itself, so the next activation plays it again.
    /// </summary>
    static Picture Curtain()
    {
        var sky = Kit.Backdrop().Hidden();
        var lift = Clip.Named("Lift").FadeOut(0.25f).Then().Hide();
        return sky.With(new ClipPlayer(lift) { PlaysOnEnable = true, UsesRealTime = true });
    }

    /// <summary>
    /// Rises by the given height in 1.6 seconds and sinks back in another 1.6, so one loop takes
    /// 3.2 seconds.
    /// </summary>
    static Picture Floating(Picture picture, float height) =>
        picture.With(ClipPlayer.Auto(Clip.Named("Float").MoveTo(0, height, 1.6f).Then().MoveTo(0, 0, 1.6f).Loop()));

    static UIProgressBar LoadingBar()
    {
        // The numbers run from 0 to 100 to suit the percent text, while SetProgress passes the
        // fill as a share: 40 percent arrives as 0.4.
        var bar = Kit.Bar(Tone.Main, 1100, "{0}%", 96);
        bar.SetNumbers(0, 100);
        return bar;
    }

    /// <summary>The banner of a weak connection, also shown where a fight keeps failing to reach the server.</summary>
    public static Flow WeakConnection()
    {
        var pulse = Clip.Named("Pulse").Fade(1, 0.3f, 0.9f, Ease.ThereAndBack).Loop();
        var banner = Kit.Row(
            Kit.Icon("wifi").With(ClipPlayer.Auto(pulse)),
            Kit.Label(Texts.Connection.Weak).UntilLoaded("Weak connection")
        );
        banner.Padding = new(Space.Medium, Space.Small);
        return banner.With(new Picture(Kit.Skin("panel", Tone.Red)));
    }

    /// <summary>
    /// InitDevElements hides this block and the ping status in a release build, and "Hide tools"
    /// does the same by setting that flag. OnUpdate lights the two ready labels. The log button
    /// tolerates a missing BattleLog, since that comes only with the battle scene, which is loaded
    /// last.
    /// </summary>
    Flow DevElements() =>
        Kit.Column(
            Kit.Row(
                lbl_ready_scenes = Kit.Label("scenes", TextSize.Small),
                lbl_ready_game = Kit.Label("game", TextSize.Small)
            ),
            Kit.Row(
                Kit.Button("Offline", Tone.Steel, OnDevGoOffline, ButtonSize.Small),
                Kit.Button("Log", Tone.Steel, () => BattleLog.Instance?.Show(), ButtonSize.Small),
                NetworkController.SwitchButton(
                    Kit.Button("Server", Tone.Steel, NetworkController.SwitchServer, ButtonSize.Small)
                ),
                Kit.Button("Hide tools", Tone.Steel, OnDevHideElements, ButtonSize.Small)
            )
        );
}
