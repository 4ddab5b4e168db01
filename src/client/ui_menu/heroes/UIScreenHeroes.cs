/*
 * Keeps the deck, the collection and the stickers in step with the inventory while the screen is
 * loaded. Init subscribes to InventoryChanged, whose handler refills the parts concerned, and
 * Unload unsubscribes. When a card is put into the deck, changingDeck holds back the deck row so
 * that ShowDeckChange can scroll up, flip the slot and only then show the new card. The collection
 * is not held back and follows the inventory at once.
 */
namespace Velmora.Client;

/// <summary>The deck above the collection, a column for each colour; and on a second tab, the stickers.</summary>
sealed partial class UIScreenHeroes : UIScreenGrouped
{
    const string SortKey = "UIScreenHeroesSort";

    bool sortByRarity;

    /// <summary>The deck's row waits for the change's own effect, rather than follow the inventory.</summary>
    bool changingDeck;

    static MetaController Hub => MetaController.Instance;

    /// <summary>
    /// Takes in the deck's cards as well as the collection's, since both lie below tabHeroes.
    /// </summary>
    IEnumerable<UIHeroCard> ShownCards => tabHeroes.Below<UIHeroCard>(activeOnly: true);

    public override void Init()
    {
        base.Init();
        popupBaseExp.HideNow();
        changingDeck = false;
        // Removing first leaves a single subscription however often Init runs; removing a handler
        // that is not there does nothing.
        MetaInventory.InventoryChanged -= OnInventoryChanged;
        MetaInventory.InventoryChanged += OnInventoryChanged;
        sortByRarity = PreferenceStore.GetBool(SortKey);
        ShowHeroes();
        uiStickers.Init();
        ShowTab(HeroesTab);
    }

    public override void Unload()
    {
        base.Unload();
        popupBaseExp.HideNow();
        MetaInventory.InventoryChanged -= OnInventoryChanged;
    }

    public override void OnToTransitionEnded(Transition trans)
    {
        // A deck change cut short by leaving must not keep the row frozen on the next visit.
        changingDeck = false;
        ShowTab(HeroesTab);
    }

    public override void OnFromTransitionEnded(Transition trans) => changingDeck = false;

    public override void OnHidden()
    {
        base.OnHidden();
        foreach (var card in ShownCards)
            card.StopAnim();
    }

    public void AddCardToDeck(HeroCard card, Action? onError = null)
    {
        // Set before the request, because the inventory event may come before OnChanged and would
        // otherwise swap the card without its effect.
        changingDeck = true;
        Hub.ChangeCardInDeck(Hub.deck, card, OnChanged, OnFailed);

        void OnChanged()
        {
            // The popup closes first, as the effect plays on the deck behind it.
            UIScreensContainer.Instance.popupHerocard.OnClose();
            if (Node.IsActiveInTree)
                Run(ShowDeckChange(deck[(int)card.color]));
        }

        void OnFailed()
        {
            // No effect will follow, so the row goes back to following the inventory.
            changingDeck = false;
            onError?.Invoke();
        }
    }

    static void OnPractice() => GameController.Instance.StartBotGame();

    void OnSort()
    {
        sortByRarity = !sortByRarity;
        PreferenceStore.SetBool(SortKey, sortByRarity);
        PreferenceStore.Save();
        // Only the order has changed, so the deck and the totals need no refill.
        ShowCollection();
    }

    void OnCardClicked(UIHeroCard card)
    {
        changingDeck = false;
        UIScreensContainer.Instance.popupHerocard.Show(card);
    }

    void OnInventoryChanged(Inventory part)
    {
        // One change may concern both the heroes and the stickers, so the two tests are
        // independent.
        if (part.Scope.HasAny("Cards, Heroes, Deck"))
            ShowHeroes();
        if (part.Scope.Has("Emotions"))
            uiStickers.Init();
    }

    void ShowTab(int tab)
    {
        tabs.Selected = tab;
        (tabHeroes.Active, uiStickers.Node.Active) = (tab == HeroesTab, tab != HeroesTab);
        uiStickers.CancelReplace();
        scrollRect.StopMotion();
        scrollRect.Scrolled = 0;
        // Init also comes through here, possibly before the screen is shown; OnToTransitionEnded
        // calls again once it is, and the cards then start to beckon.
        if (UIController.Instance.Screen != this)
            return;
        foreach (var card in ShownCards)
            card.StartAnim();
    }

    void ShowHeroes()
    {
        ShowCollection();
        if (!changingDeck)
            ShowDeck();
        lbl_totalCards.text = $"{Hub.inventory.UnlockedCardsCount}/{Hub.inventory.heroCards.Count}";
        ShowHide();
    }

    void ShowCollection()
    {
        btn_sort.Caption.SetKey(sortByRarity ? Texts.ScrHeroes.SortRarity : Texts.ScrHeroes.SortPower);
        // The lookup keeps the sorted order within each colour, and gives an empty sequence for a
        // colour without cards, so that column is simply emptied.
        var byColor = HeroOrder.Sort(Hub.inventory.heroCards, sortByRarity).ToLookup(card => (int)card.color);
        foreach (var (color, column) in inventoryContainers.Index())
            column.Show(
                byColor[color],
                CollectionCard,
                (widget, card) =>
                {
                    widget.Init(card, OnCardClicked);
                    widget.ShowBorder();
                }
            );
    }

    void ShowDeck()
    {
        // Pairs slots and cards by position. AddCardToDeck finds its slot by (int)card.color, so
        // the deck's cards have to be in colour order. A null card hides its slot.
        foreach (var (widget, card) in deck.Zip(Hub.deck.cards))
        {
            widget.Node.Active = card is not null;
            if (card is not null)
                widget.Init(card, OnCardClicked);
        }
        lbl_totalPower.ShowNumber(Hub.deck.Heroes.Sum(card => card.multiplier));
    }

    /// <summary>
    /// A coroutine that first brings the deck into view, then plays the effect and swaps the card
    /// midway through the flip.
    /// </summary>
    IEnumerator<Wait> ShowDeckChange(UIHeroCard slot)
    {
        const float SmoothSeconds = 0.025f;
        const float TopSpeed = 15000;
        const float SwapDelay = 0.25f;
        scrollRect.StopMotion();
        // The speed lives in the loop header because SmoothDamp carries it from frame to frame.
        // The loop ends within 1 unit of the top, as smoothing only creeps up on 0.
        for (float speed = 0; scrollRect.Scrolled > 1; )
        {
            float wanted = Maths.SmoothDamp(scrollRect.Scrolled, 0, ref speed, SmoothSeconds, Clock.Delta);
            // Caps the step for long lists: at 60 frames a second, 15000 allows 250 units a frame.
            scrollRect.Scrolled = Maths.MoveTowards(scrollRect.Scrolled, wanted, TopSpeed * Clock.Delta);
            yield return Wait.Frame;
        }
        psDeckChange.Node.WorldPosition = slot.Node.WorldPosition;
        psDeckChange.Play();
        SfxController.PlaySound(SfxController.cardToDeckClip);
        slot.Node.Get<ClipPlayer>()!.Restart();
        // As long as the first half of Flip, which ends at zero width, so ShowDeck changes the
        // card while it cannot be seen.
        yield return Wait.Seconds(SwapDelay);
        ShowDeck();
    }
}
