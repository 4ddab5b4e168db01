/*
 * Builds the heroes screen: a tab bar above one scroll list that holds both pages, the heroes with
 * their deck and collection, and the stickers. The other half of the class fills the deck slots
 * and colour columns and switches the pages. The flip clip and the star burst made here are played
 * from there when a deck card changes. Both pages share one scroll position, which is why ShowTab
 * resets it.
 */
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

sealed partial class UIScreenHeroes
{
    /// <summary>
    /// Must match the place of the heroes caption in the Kit.Tabs call; ShowTab takes any other
    /// index for the stickers.
    /// </summary>
    const int HeroesTab = 0;
    const float CardGap = 28;
    const float TabsHeight = 184;

    /// <summary>The card is edge-on when its hero is swapped.</summary>
    static readonly Clip Flip = Clip.Named("Flip")
        .ScaleTo(new Vector2(0, 1.1f), 0.25f, Ease.In)
        .Then()
        .ScaleTo(1, 0.35f, Ease.OutBack);

    /// <summary>
    /// One column for each colour, indexed by (int)card.color, so a fifth colour would need a fifth
    /// column here and a fifth slot in the deck.
    /// </summary>
    readonly Node[] inventoryContainers = [.. Enumerable.Range(0, 4).Select(_ => Kit.Column(Space.Medium).Node)];
    /// <summary>
    /// The delay of 0.2 seconds brings the stars out just before the card is swapped, 0.25 seconds
    /// into the flip.
    /// </summary>
    readonly Particles psDeckChange = new(Celebration.Stars with { Delay = 0.2f }) { PlaysOnEnable = false };
    readonly UIText lbl_totalPower = Kit.Label("", TextSize.Large);
    readonly UIText lbl_totalCards = Kit.Label("", TextSize.Large);
    Tabs tabs = null!;
    Node tabHeroes = null!;
    Button btn_sort = null!;

    public ScrollView scrollRect { get; } = Kit.List();

    /// <summary>By colour.</summary>
    public UIHeroCard[] deck { get; } =
    [.. Enumerable.Range(0, 4).Select(_ => new UIHeroCard().With(new ClipPlayer(Flip)))];

    /// <summary>The registry puts it on the canvas, above the popups.</summary>
    public UIPopupBaseExp popupBaseExp { get; } = new();

    /// <summary>
    /// Created on first use, because a field initializer could not pass scrollRect, an instance
    /// member.
    /// </summary>
    public UIScreenHeroesTabStickers uiStickers => field ??= new(scrollRect);

    /// <summary>A part's title, between a figure on its left and a control on its right.</summary>
    public static Node Heading(string icon, UIText figure, string title, params ReadOnlySpan<Node> control) =>
        new Node(
            Kit.Pill(figure.At(Space.Medium, 0), Kit.Icon(icon).Pin(Anchor.Left, -Space.Tiny))
                .Sized(310, 88)
                .Pin(Anchor.Left, Space.Tiny),
            Kit.Label(title, TextSize.Heading).Within(600),
            Kit.Row(control).Pin(Anchor.Right)
        ).Sized(Sizes.Content - Space.Large, Sizes.Control);

    protected override Node Layout()
    {
        tabs = Kit.Tabs(ShowTab, Texts.ScrHeroes.TabHeroes, Texts.ScrHeroes.TabStickers);
        // The badge is laid over the tab bar, for notifications filed under Screens.TabStickers.
        tabs.Holding(new NotificationBadge(Screens.TabStickers).Fill(Space.Tiny)).Node.Width = Sizes.Content;
        // The stickers page starts hidden; from then on ShowTab decides which page is active.
        scrollRect.Content.Holding(tabHeroes = HeroesPage(), uiStickers.Hidden());
        return new(
            scrollRect.Fill(0, TabsHeight - Space.Tiny, 0, 0).With(new UIScrollRectFix()),
            tabs.Pin(Anchor.Top, 0, -Space.Small),
            psDeckChange,
            uiStickers.hintPlace
        );
    }

    /// <summary>
    /// Collection cards grey out heroes not yet found and conceal those of later arenas. The deck's
    /// cards are built without either option.
    /// </summary>
    static UIHeroCard CollectionCard() => new() { GreysUnfound = true, HidesLaterArenas = true };

    /// <summary>
    /// Assigns btn_sort on the way, with an empty caption that ShowCollection sets to the current
    /// order.
    /// </summary>
    Node HeroesPage() =>
        Kit.Column(
            Space.Medium,
            Kit.Box(
                Heading(
                    "sword",
                    lbl_totalPower,
                    Texts.ScrHeroes.Deck,
                    SmallButton(Texts.ScrHeroes.Practice, Tone.Main, OnPractice).Named("btn_practice")
                ),
                Kit.Gap(0),
                Kit.Row(CardGap, [.. deck])
            ),
            Heading(
                "cards",
                lbl_totalCards,
                Texts.ScrHeroes.Collection,
                btn_sort = SmallButton("", Tone.Neutral, OnSort)
            ),
            Kit.Row(CardGap, inventoryContainers).Flush(Anchor.Top).Named("columns"),
            Kit.Gap()
        );

    static Button SmallButton(string text, Tone tone, Action onClick) =>
        Kit.Button(text, tone, onClick, ButtonSize.Small).Sized(350, Sizes.Control);
}
