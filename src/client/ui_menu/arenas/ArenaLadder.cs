namespace Velmora.Client;

/// <summary>A screen of all arenas, the highest on top, which can carry the player from one to the next.</summary>
abstract class ArenaLadder : UIScreen
{
    const float ScrollStartDelay = 0.5f;

    protected readonly UIScrollRectScroller scroller = new() { ScrollTime = 0.3f };
    protected readonly Node container = Kit.Column(Space.Medium);

    /// <summary>The change of arena is being shown.</summary>
    public bool isPlayingAnim { get; private set; }

    protected static MetaInventory Inventory => MetaController.Instance.inventory;

    protected static IEnumerable<KeyValuePair<int, MetaArenaLevel>> HighestFirst => Meta.ArenaLevel.Reverse();

    /// <summary>From the lowest arena up.</summary>
    protected UIArenaListItem[] arenas => [.. container.Below<UIArenaListItem>(activeOnly: true).Reverse()];

    public override void Init()
    {
        base.Init();
        isPlayingAnim = false;
    }

    /// <summary>Scrolls from the arena that the player has left to the present one, and celebrates a promotion.</summary>
    /// <param name="change">In arenas, upwards.</param>
    public void ShowArenaProgress(int change)
    {
        StopRoutines();
        Run(Travel(change));
    }

    /// <summary>Not back: after a claim, the screen before this one is the prize's.</summary>
    protected static void Close() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);

    /// <summary>The nearest card, for an arena that the tables do not have.</summary>
    protected UIArenaListItem CardOf(int arena) => arenas.MinBy(card => Math.Abs(card.arenaNum - arena))!;

    protected Node Frame(string title, Node content, params ReadOnlySpan<Node> overlays) =>
        new([
            Kit.Backdrop(),
            Kit.List(content, Kit.Gap()).With(scroller).Fill(0, Sizes.TopBar - Sizes.Outline, 0, 0),
            Kit.Header(title, Close),
            .. overlays,
        ]);

    /// <summary>What follows a promotion's burst.</summary>
    protected virtual IEnumerator<Wait> AfterPromotion()
    {
        yield break;
    }

    protected override void OnUpdate()
    {
        if (UIPopup.Current is null && Keyboard.Take(Key.Escape))
            Close();
    }

    IEnumerator<Wait> Travel(int change)
    {
        var reached = CardOf(Inventory.ArenaNum);
        isPlayingAnim = true;
        scroller.ScrollToRect(CardOf(Inventory.ArenaNum - change).center, insta: true);
        if (change > 0)
            reached.AwaitArrival();
        yield return Wait.Seconds(ScrollStartDelay);
        scroller.ScrollToRect(reached.center, insta: false);
        yield return Wait.Until(() => !scroller.IsScrolling);
        if (change > 0)
        {
            reached.PlayArrival();
            SfxController.PlaySound(SfxController.reachArenaClip);
            yield return Wait.For(AfterPromotion());
        }
        isPlayingAnim = false;
    }
}
