/*
 * Fills the grids from the player's inventory, opens and closes the panel, and sends what the
 * player picks. Init comes first, as it creates the cells; Show then opens the panel collapsed,
 * and a swipe up or the arrow button expands it. The cells report a pick to ChooseSticker, which
 * closes the panel, shows the emotion on the player's own side and passes it on to the server.
 */
namespace Velmora.Client;

/// <summary>The stickers and phrases that the player can send during a battle. It opens on the deck, and expands to all.</summary>
sealed partial class UIStickersPanelIngame : Component
{
    const int DECK_SIZE = 8;
    const int ROW_SIZE = 4;
    const int LeastSpareCells = 12;

    static GameController Battle => GameController.Instance;
    static UIScreenIngame Screen => UIScreenIngame.Instance;

    public void Init()
    {
        Node.Active = false;
        InitStickers(MetaController.Instance.inventory.vmInventory.Emotions);
        SetMuted(false);
        Screen.btn_showStickers.Node.Active = Battle.onlineGame && !GameController.IsTutorialShowing;
    }

    public void Show()
    {
        SetOpen(true);
        SetExpanded(false);
    }

    public void Close() => SetOpen(false);

    protected override void OnUpdate()
    {
        if (Keyboard.Take(Key.Escape))
            Close();
        else if (swipeDetector.swipe == SwipeDetector.SwipeDirection.Up)
            SetExpanded(true);
    }

    /// <summary>Fills a grid, and pads it with empty cells to whole rows.</summary>
    void Spawn(Node grid, List<MetaEmotion> stickers, int leastCells)
    {
        // Rounds the count up to whole rows of four, but not below leastCells: 13 stickers with a
        // least of 12 give (13 + 3) / 4 * 4 = 16 cells. ElementAtOrDefault yields null for the
        // last three, so a cell's Init must accept null.
        int cells = Math.Max(leastCells, (stickers.Count + ROW_SIZE - 1) / ROW_SIZE * ROW_SIZE);
        grid.Show(
            Enumerable.Range(0, cells).Select(stickers.ElementAtOrDefault),
            () => new UIStickerIngame(ChooseSticker),
            (cell, sticker) => cell.Init(sticker)
        );
    }

    void InitStickers(InventoryEmotions emotions)
    {
        if (!emotions.HasValue)
            Log.Error("Emotions is empty");
        Spawn(containerDeck, [.. emotions.Deck.Values], DECK_SIZE);
        Spawn(containerAll, [.. emotions.UnlockedWithoutDeck.Values], LeastSpareCells);
        containerPhrases.Show(
            emotions.Unlocked.Values.Where(emotion => emotion.Rarity == EmotionRarity.Text).Take(ROW_SIZE),
            () => new UIPhraseIngame(ChooseSticker),
            (cell, phrase) => cell.Init(phrase)
        );
    }

    void SetOpen(bool isOpen)
    {
        // The block on selection follows the panel's state, so hiding the node without
        // SetOpen(false) would leave the battle's selection blocked.
        Node.Active = GameView.Instance.selection.blockSelection = isOpen;
        Screen.btn_showStickers.Node.Active = !isOpen;
    }

    void SetExpanded(bool isExpanded)
    {
        // Tested before the assignment below, so that a swipe up over a list already expanded
        // doesn't replay the clip.
        if (isExpanded && !panel_all.Active)
            anim.Restart(ExpandClip);
        (panel_all.Active, btn_expand.Active) = (isExpanded, !isExpanded);
    }

    void SetMuted(bool isMuted)
    {
        Screen.playerPanelTop.sticker.isMuted = isMuted;
        (btn_mute.Active, btn_unmute.Active) = (!isMuted, isMuted);
    }

    void ChooseSticker(MetaEmotion emotion)
    {
        Close();
        Screen.ShowEmotion(Battle.IsBottomPlayer, emotion);
        Battle.mpController.SendEmotionToServer(emotion);
    }
}
