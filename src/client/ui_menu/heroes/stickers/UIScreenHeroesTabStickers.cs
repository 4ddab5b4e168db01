namespace Velmora.Client;

/// <summary>The stickers taken into battle, above all the others. The player picks one below, then the slot that it takes.</summary>
/// <param name="scroll">The list that it lies in, which stands still while a slot is being chosen.</param>
sealed partial class UIScreenHeroesTabStickers(ScrollView scroll) : Component
{
    UIStickerInventoryAll? selectedSticker;
    bool isReplacing;

    IEnumerable<UIStickerInventoryDeck> DeckSlots => containerDeck.Below<UIStickerInventoryDeck>();

    public void Init()
    {
        CancelReplace();
        var emotions = MetaController.Instance.inventory.vmInventory.Emotions;
        if (!emotions.HasValue)
        {
            if (MetaController.Instance.WasInventoryLoaded)
                Log.Error("Emotions is empty");
            return;
        }
        var spare = emotions.UnlockedWithoutDeck.Values;
        ShowDeck(emotions.Deck);
        containerAll.Show(
            spare.Concat(emotions.Locked.Values),
            () => new UIStickerInventoryAll(SelectSticker, OnUseClick, TellHowWon),
            (widget, emotion) => widget.Init(emotion, isLocked: !emotions.Unlocked.ContainsKey(emotion.Alias))
        );
        lbl_found_count.text =
            $"{emotions.Deck.Values.Concat(spare).Count(IsFindable)}/{Meta.Emotions.Values.Count(IsFindable)}";
    }

    /// <summary>Also drops the selection.</summary>
    public void CancelReplace()
    {
        SelectSticker(null);
        SetReplacing(false);
    }

    /// <summary>The stickers shown as locked are those that the shop sells now and then, a few a day.</summary>
    void TellHowWon(UIStickerInventoryAll pressed)
    {
        int shopArena = UIScreenShop.SHOP_EMOTIONS_MIN_ARENA;
        int price = pressed.emotion.PriceGems;
        if (MetaController.Instance.inventory.ArenaNum < shopArena)
            hint.Show(Texts.ScrHeroes.StickerLockedShopArena, price, shopArena);
        else
            hint.Show(Texts.ScrHeroes.StickerLockedShop, price);
        StopRoutines();
        Run(KeepHintClearOf(pressed.Node));
    }

    /// <summary>The hint stands at the foot of the screen, or just above the sticker if it would cover it there.</summary>
    /// <remarks>It waits a frame, for the hint's box to take the size of its new words.</remarks>
    IEnumerator<Wait> KeepHintClearOf(Node sticker)
    {
        hintPlace.Fill(0);
        yield return Wait.Frame;
        float bottom = -hintPlace.Pivot.Y * hintPlace.Height;
        float hintTop = bottom + Sizes.Footer + hint.Node.Height;
        if (Edge(sticker, -sticker.Pivot.Y) < hintTop + Space.Small)
            hintPlace.Fill(0, 0, 0, Edge(sticker, 1 - sticker.Pivot.Y) + Space.Small - Sizes.Footer - bottom);

        // The height of one of its edges in the hint's place: its bottom at -pivot, its top at 1 - pivot.
        float Edge(Node node, float share) => hintPlace.ToLocal(node.ToWorld(new(0, share * node.Height, 0))).Y;
    }

    /// <summary>The hint stands outside the tab, and goes with it.</summary>
    protected override void OnDisable() => hint.Node.Active = false;

    static bool IsFindable(MetaEmotion emotion) => emotion.Rarity is not (EmotionRarity.Epic or EmotionRarity.Text);

    void ShowDeck(InventoryMap<EmotionsDeckSlot, MetaEmotion> deck) =>
        containerDeck.Show(
            Enum.GetValues<EmotionsDeckSlot>().Where(slot => slot != EmotionsDeckSlot.None),
            () => new UIStickerInventoryDeck(OnDeckSlotClick),
            (widget, slot) => widget.Init(slot, deck.GetValueOrDefault(slot))
        );

    void SelectSticker(UIStickerInventoryAll? sticker)
    {
        selectedSticker?.SetSelected(false);
        selectedSticker = sticker;
        selectedSticker?.SetSelected(true);
    }

    void OnUseClick()
    {
        stickerReplace.Init(selectedSticker!.emotion);
        scroll.StopMotion();
        scroll.Scrolled = 0;
        SetReplacing(true);
    }

    void SetReplacing(bool replacing)
    {
        panel_use.Active = isReplacing = replacing;
        panel_info.Active = scroll.CanScroll = !replacing;
        foreach (var slot in DeckSlots)
            slot.SetReplaceState(replacing);
    }

    void OnDeckSlotClick(UIStickerInventoryDeck slot)
    {
        if (!isReplacing)
        {
            slot.Play();
            return;
        }
        slot.btn_replace.Interactable = false;
        MetaController.Instance.EmotionSetDeck(slot.deckSlot, selectedSticker!.emotion, OnReplaced, CancelReplace);

        void OnReplaced()
        {
            Log.Warning("OnStickerToReplaceChoose");
            CancelReplace();
            slot.Play();
        }
    }
}
