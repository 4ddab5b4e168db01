/*
 * Builds the chest screen's nodes and the summary of its loot. Layout places the panels, which
 * Init hides and the opening routine then shows in turn: single cards in lootPanel, pairs in
 * lootPanelChoose, replacements in lootPanelReroll. At the end ShowAll turns on panel_loot_all and
 * has LayOutSummary fill it.
 */
namespace Velmora.Client;

sealed partial class UIScreenChestOpen
{
    const float CardsY = 420;

    /// <summary>
    /// Counted from where the panels stand, not from the screen: CardsY + (DealingHeight - CardsY)
    /// gives DealingHeight, so cards start at the chest's dealing height even if CardsY is changed.
    /// </summary>
    static readonly Vector2 FromChest = new(0, OpeningChest.DealingHeight - CardsY);
    static readonly Clip Prompt = Clip.Named("Prompt").At(0.8f).FadeIn(0.4f);
    static readonly Clip Appear = Clip.Named("Appear").FadeIn(0.25f);

    readonly OpeningChest chest = new();
    readonly UIPanelLoot lootPanel = new(FromChest, scale: 1.9f);
    readonly UIPanelLootChoose lootPanelChoose = new(FromChest);
    readonly UIPanelLoot lootPanelReroll = new(FromChest, scale: 1.6f);
    readonly UIPopupChestPendingReroll popupReroll = new();
    readonly Node summary = new();
    Node lbl_tap = null!;
    Node panel_loot_all = null!;

    public Button btn_ok { get; private set; } = null!;

    // The reroll popup lives here rather than among the other popups, so that the new card can fly over it.
    protected override Node Layout() =>
        new(
            Kit.Backdrop(),
            chest.Fill(),
            lootPanel.At(0, CardsY),
            lootPanelChoose.At(0, CardsY),
            lbl_tap = Kit.Label(Texts.ScrChestLoot.Tap, TextSize.Large, Palette.Muted)
                .Pin(Anchor.Bottom, 0, Space.Large)
                .With(ClipPlayer.Auto(Prompt)),
            panel_loot_all = new Node(
                Kit.Ribbon(Kit.Label(Texts.ScrChestLoot.Summary, TextSize.Heading)).Pin(Anchor.Top, 0, -Space.Huge),
                summary.Fill(Space.Large, 370, Space.Large, 460),
                btn_ok = Kit.Button(Texts.ScrChestLoot.Ok, Tone.Confirm, OnOkClick)
                    .Pin(Anchor.Bottom, 0, 2 * Space.Huge)
            )
                .Fill()
                .With(ClipPlayer.Auto(Appear)),
            popupReroll.Fill().Hidden(),
            lootPanelReroll.At(0, CardsY)
        );

    void LayOutSummary(IReadOnlyList<DropItem> items)
    {
        const float SecondsBetweenTiles = 0.05f;
        // Each tile gets a delay that grows with its index: 0 for the first, 0.05 for the second,
        // 0.1 for the third.
        UIDropItem[] tiles = [.. items.Select((item, index) => new UIDropItem(index * SecondsBetweenTiles).Init(item))];
        // The summary node outlives a single opening, so the last chest's grid has to go before a
        // new one is added.
        summary.DestroyChildren();
        var grid = summary.Add(new TileGrid(summary.Size, largestScale: items.Count == 1 ? 2 : 1.3f, tiles));
        if (grid.IsCrowded)
            Array.ForEach(tiles, tile => tile.HideFinePrint());
    }
}
