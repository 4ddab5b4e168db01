/*
 * Builds the nodes of the result screen and the clips whose callbacks drive its sequence. The
 * rating panel's clip starts the count by itself, while a timer set in Init waits for its end and
 * leads on to the doubling clip or straight to ShowClip. From there the clips in anim are played
 * by name, one from the callback that ends another. Init fills and hides nodes that Layout
 * assigns, so Layout has to run before it.
 */
namespace Velmora.Client;

sealed partial class UIScreenGameover
{
    const string ShowClip = "ui-scrWin-Show";
    const string KeysClip = "ui-scrWin-Key";
    const string ButtonsClip = "ui-scrWin-showbuttons";

    /// <summary>Seconds that the rating's panel takes to arrive.</summary>
    const float RatingCountStart = 0.4f;

    readonly ResultParty party = new(isWin);
    readonly UILabelCounter lbl_rating = Kit.Number(TextSize.Display);
    /// <summary>
    /// The counter runs to the absolute change, so the sign comes from the format: a loss of 54
    /// counts to 54 and reads "-54". The empty middle section leaves the first one to format
    /// negatives too, and zero shows as a bare "0".
    /// </summary>
    readonly UILabelCounter lbl_ratingChange = isWin
        ? Kit.Number(TextSize.Title, "{0:+0;;0}", Tone.Green.Light)
        : Kit.Number(TextSize.Title, "{0:-0;;0}", Tone.Red.Light);
    readonly Dictionary<CardColor, UILabelCounter> lbl_colors = ResourceColors.AllColors.ToDictionary(
        color => color,
        _ => Kit.Number(TextSize.Heading, "+{0}")
    );
    readonly UIText lbl_gold = Kit.Label("", TextSize.Heading, Tone.Yellow.Light);
    readonly UIText lbl_keys = Kit.Label("", TextSize.Title);
    readonly ChestModel chest = new(640);
    readonly Node chestLight = new(Kit.Rays(1000), Kit.Glow(760));
    readonly Node chestEffects = new();
    readonly Node panel_noSlot = Kit.Tag(Kit.Label(Texts.ScrGameover.NoSlot), Tone.Red);
    readonly Node KeysSlot = new();
    readonly ClipPlayer panelColorsX2 = new();
    readonly ClipPlayer anim = new();

    public Button btn_ok { get; private set; } = null!;
    public Node panel_loot { get; private set; } = null!;

    Node panel_gold = null!;
    Node panel_buttons = null!;
    Node btn_ads = null!;

    protected override Node Layout()
    {
        Node chestContainer = new(chestLight, chestEffects, chest, panel_noSlot.At(0, -300));
        KeysSlot.Holding(Kit.Glow(), Kit.Icon("key", 230), lbl_keys.At(0, -170));
        panel_buttons = Buttons();
        AddSequence(chestContainer);

        // Without a chest, the rest moves down into the middle.
        float top = isWin ? 0 : -230;
        // A defeat keeps the chest in the tree but hidden, so ShowPrizes can set it either way.
        // The keys then take the middle at x = 0 instead of standing beside the chest at 510.
        return new Node(
            Kit.Backdrop(),
            party.At(0, top + 700),
            (isWin ? chestContainer : chestContainer.Hidden()).At(0, -630),
            RatingPanel().At(0, top + 290),
            panel_loot = PrizePanel().At(0, top - 100),
            KeysSlot.At(isWin ? 510 : 0, isWin ? -620 : -740),
            panel_buttons.Pin(Anchor.Bottom, 0, Space.Huge)
        ).With(anim);
    }

    static Clip Arrival(float delay) => Clip.Named("Arrive").At(delay).Scale(0.5f, 1, 0.3f, Ease.OutBack).FadeIn(0.1f);

    static Node Prize(string art, Node amount) =>
        Kit.Well(Kit.Picture(Art.Get(art), Sizes.IconLarge).At(0, 50), amount.At(0, -85)).Sized(248, 290);

    Node RatingPanel()
    {
        // The panel has arrived at 0.1 + 0.3 = 0.4 s, which is RatingCountStart. The count ends at
        // 1.06 s and the change swells until 1.36 s, the moment at which Init's timer goes on.
        // Both are built from the same constants, so alter those rather than the sums.
        var clip = Arrival(0.1f)
            .At(RatingCountStart)
            .Call(StartRatingCount)
            .At(RatingCountStart + CountTimeRating)
            .On(lbl_ratingChange)
            .Scale(1, 1.35f, AfterRatingCountDelay, Ease.ThereAndBack);
        var row = Kit.Row(Space.Medium, Kit.Icon("trophy", Sizes.IconLarge), lbl_rating, lbl_ratingChange);
        return Kit.Panel(row).Sized(900, 230).With(ClipPlayer.Auto(clip));
    }

    Node PrizePanel()
    {
        panel_gold = Prize("icons/gold", lbl_gold.Within(220));
        // Art names are lower case, and the invariant culture keeps them the same under each
        // device language.
        var colors = lbl_colors.Select(each => Prize($"tokens/{each.Key}".ToLowerInvariant(), each.Value));
        panelColorsX2.Holding(Kit.Glow(420), Kit.Disc(Tone.Yellow, 200, Kit.Label("x2", TextSize.Title)));
        // Waits for PlayX2Anim. The counters start with the stamp and run for CountTimeColors, so
        // the closing call comes just as they reach the doubled amounts.
        panelColorsX2.Add(
            Clip.Named("Double")
                .Call(StartDoubleColorsCount)
                .Scale(3, 1, 0.4f, Ease.OutBounce)
                .Turn(40, -10, 0.4f)
                .FadeIn(0.1f)
                .At(CountTimeColors)
                .Call(OnDoubleColorAnimEnd)
        );
        return Kit.Panel(
                Kit.Label(Texts.ScrGameover.Rewards, TextSize.Large).Pin(Anchor.Top, 0, -Space.Small),
                Kit.Row([panel_gold, .. colors]).Pin(Anchor.Bottom, 0, Space.Medium),
                panelColorsX2.Pin(Anchor.TopRight, -Space.Huge, -Space.Small)
            )
            .Sized(Sizes.Content, 450)
            .With(ClipPlayer.Auto(Arrival(0.3f)));
    }

    Node Buttons()
    {
        var offer = Kit.Amount("video", Kit.Label(Texts.ScrGameover.Double, TextSize.Large));
        btn_ads = Kit.Button(Tone.Neutral, OnWatchRewardedVideo, ButtonSize.Medium, offer);
        btn_ok = Kit.Button(Texts.ScrChestLoot.Ok, Tone.Confirm, OnOkClick).Named("btn_ok");
        return Kit.Row(Space.Medium, btn_ads, btn_ok);
    }

    /// <summary>
    /// On a defeat the show clip holds nothing but its closing call, so both outcomes go through
    /// OnAnimShowEnd, which picks the keys or, with none won, the buttons. Init samples this clip
    /// at 0, so its first frame also keeps the chest out of sight while the rating counts.
    /// </summary>
    void AddSequence(Node chestContainer)
    {
        var show = Clip.Named(ShowClip);
        if (isWin)
            show.On(chestContainer).FadeIn(0.1f).Scale(0.1f, 1, 0.45f, Ease.OutBack).At(0.15f).Call(OnChestLanded);
        anim.Add(show.Then(0.1f).Call(OnAnimShowEnd));
        anim.Add(Pop(KeysClip, KeysSlot).Then(0.1f).Call(OnAnimKeysEnd));
        anim.Add(Pop(ButtonsClip, panel_buttons));

        // Init switches both nodes off, so Show has to come before the fade and the scaling can be
        // seen.
        static Clip Pop(string name, Node node) =>
            Clip.Named(name).On(node).Show().FadeIn(0.1f).Scale(0.3f, 1, 0.3f, Ease.OutBack);
    }
}
