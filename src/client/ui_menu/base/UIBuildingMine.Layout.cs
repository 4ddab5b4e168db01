/*
 * Builds the gold mine: a pressable hill with its upgrade mark, the panel of controls below, and
 * the coin burst. Layout creates the clips and buttons that Refresh then drives from the
 * inventory, choosing the full or the mining clip by whether the mine is full.
 */
namespace Velmora.Client;

sealed partial class UIBuildingMine
{
    const string FullClip = "mineStateFull";
    const string MiningClip = "mineStateMining";
    const float PanelWidth = 690;

    static readonly Spray Coins = new(Art.Get("icons/gold"))
    {
        Burst = 14,
        Life = (0.6f, 0.85f),
        Heading = (80, 100),
        Speed = (500, 1100),
        Gravity = new(0, 1500),
        Area = new(260, 120),
        Size = (70, 100),
        Spin = (-200, 200),
        FadeOut = 0.2f,
        Blend = Blend.Normal,
    };

    readonly UIText lbl_level = Kit.Label();
    readonly LocalizedText lbl_mine_ads = Kit.Label();
    readonly UIProgressBar barProgress = Kit.Bar(Tone.Yellow, PanelWidth - 2 * Space.Medium, Kit.OutOf);
    /// <summary>
    /// Stays still when the mine is enabled; OnClaimed plays it once a claim has succeeded.
    /// </summary>
    readonly Particles coins = new(Coins) { PlaysOnEnable = false };
    readonly Node fullLight = Kit.Rays(760);
    Button btn_claim = null!;
    Button btn_ads = null!;
    ClipPlayer anim = null!;
    Node lvlUpReady = null!;

    /// <summary>Keeps the mark from bobbing under a popup or on a screen that is swiped away.</summary>
    readonly UIObjectAutohide lvlUpReadyAutohide = new();

    protected override Node Layout()
    {
        // The pivot lies a tenth of the way up the picture, so the hill stretches and squashes
        // from near its foot and not about its middle.
        Node hill = Kit.Picture(Art.Get("base/gold-mine"), 540).Pivoted(new(0.5f, 0.1f));
        anim = new(
            Clip.Named(MiningClip).On(hill).Scale(Vector2.One, new(1.01f, 0.985f), 1.6f, Ease.ThereAndBack).Loop(),
            Clip.Named(FullClip).On(hill).Scale(Vector2.One, new(0.98f, 1.05f), 0.6f, Ease.ThereAndBack).At(1.1f).Loop()
        );
        // The mark is held by the hill, so it follows the hill's scaling as well as its own
        // bobbing, and a press on the hill is what opens the popup.
        lvlUpReady = Kit.Disc(Tone.Confirm, 120, Kit.Icon("arrow-up", 80))
            .Named("lvlUpReady")
            .At(-190, 130)
            .With(
                ClipPlayer.Auto(Clip.Named("Bob").Move(Vector2.Zero, new(0, 26), 0.9f, Ease.ThereAndBack).Loop()),
                lvlUpReadyAutohide
            );
        // The watcher is given Refresh and not Init. Init clears isClaiming, so an inventory
        // change during a claim would free the collect button too early.
        return new Node(
            fullLight.At(0, 130),
            Kit.Pressable(hill.Holding(lvlUpReady), OnMineClick).Named("btn_mine").At(0, 160),
            Controls().At(0, -240),
            coins.At(0, 100)
        )
            .Sized(680, 840)
            .With(anim, new InventoryWatcher("GoldMine, Gold, Colors", Refresh));
    }

    /// <summary>
    /// Layout must call this before Refresh runs, since it assigns btn_claim and btn_ads, which are
    /// null until then.
    /// </summary>
    Node Controls()
    {
        btn_claim = Kit.Button(Texts.ScrBase.Collect, Tone.Confirm, OnClaimClick, ButtonSize.Small);
        btn_ads = Kit.Button(Tone.Neutral, OnWatchAdClick, ButtonSize.Small, Kit.Amount("video", lbl_mine_ads));
        var title = Kit.Row(
            Space.Tiny,
            Kit.Disc(Tone.Blue, 84, lbl_level),
            Kit.Label(Texts.ScrBase.Mine, TextSize.Large).Within(500)
        );
        return Kit.Panel(title.At(0, 112), barProgress.At(0, 26), Kit.Row(Space.Tiny, btn_claim, btn_ads).At(0, -82))
            .Sized(PanelWidth, 340);
    }
}
