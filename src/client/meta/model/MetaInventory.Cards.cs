/*
 * Turns the received inventory into hero cards and the player's deck, and keeps track of which
 * heroes and stickers are still new to the player. Heroes are tracked by the ids already viewed,
 * stickers by the aliases not yet seen; both lists are kept in PreferenceStore. ProcessCards and
 * ProcessStickers take in inventory data, the two Mark methods record a look, and all four end by
 * refreshing the badges.
 */
using Velmora.GameEngineM3;
using static Velmora.Client.UINotificationsManager;

namespace Velmora.Client;

// The hero cards, and the marks on heroes and stickers that the player has not looked at yet.
sealed partial class MetaInventory
{
    /// <summary>
    /// The spelling is part of the stored data: under a changed key, the list saved on a device
    /// would no longer be found.
    /// </summary>
    const string ViewedCardsKey = "inv_viewdCards";
    const string UnseenStickersKey = "INV_UNSEEN_STICKERS";

    /// <summary>
    /// Held in memory only, so each new MetaInventory starts without it and takes its first
    /// stickers as the baseline.
    /// </summary>
    readonly HashSet<string> knownStickers = [];

    /// <summary>A card for every hero, found or not.</summary>
    public List<HeroCard> heroCards { get; } = [.. HeroCardDescriptor.All.Select(hero => new HeroCard(hero))];

    public int UnlockedCardsCount => heroCards.Count(card => card.level > 0);

    public List<int> UnlockedAndViewedCards { get; } = [.. PreferenceStore.GetIntArray(ViewedCardsKey)];

    /// <summary>By alias.</summary>
    public List<string> unseenStickersList { get; } = [.. PreferenceStore.GetStringArray(UnseenStickersKey)];

    static UINotificationsManager Badges => UINotificationsManager.Instance;

    public HeroCard? FindCardByCardId(int id) => heroCards.Find(card => card.ID == id);

    public HeroCard? FindCardByCardByAbil(AbilitiesEnum ability) => FindCardByCardId((int)ability);

    /// <summary>Rebuilds the cards and the player's deck from <see cref="vmInventory"/>.</summary>
    public void ProcessCards()
    {
        heroCards.Clear();
        // Each hero has a guard of its own, because FromHeroResource throws for a hero without a
        // descriptor or a card count.
        foreach (var hero in vmInventory.Heroes.Values)
            Log.Guard(() => heroCards.Add(HeroCard.FromHeroResource(hero)));
        // Must follow the rebuild: it looks the heroes up in heroCards, and would otherwise put
        // the old cards into the deck.
        ProcessDeck();

        // On a new installation, the heroes that the account already owns are no news.
        if (UnlockedAndViewedCards.Count == 0)
            RememberViewed(heroCards.Where(card => card.level > 0).Select(card => card.ID));

        // Counts heroes with enough copies, whether or not gold, colours or the base level
        // suffice. Offline it is 0.
        int upgradable = heroCards.Count(card => card.EnoughCardForUpgrade());
        Badges.SetTextNotification(Screens.Heroes, upgradable > 0 ? $"{upgradable}" : "");
        UpdateScreenHeroesNotifications();
    }

    /// <summary>Marks the stickers won since the last call; those owned at the first are taken as known.</summary>
    public void ProcessStickers(InventoryEmotions emotions)
    {
        // Read before the next statement, which fills the set.
        bool isFirst = knownStickers.Count == 0;
        // Add returns true only for an alias not yet in the set, so one pass both filters and
        // records: with a and b known, a, b and c give just c. The result is stored in an array
        // because a second pass would find nothing new.
        string[] won = [.. emotions.Unlocked.Keys.Where(knownStickers.Add)];
        if (!isFirst && won.Length > 0)
        {
            // Except keeps each alias in the list once, so that the single Remove in
            // MarkStickerAsViewed clears it.
            unseenStickersList.AddRange(won.Except(unseenStickersList));
            SaveUnseenStickers();
        }
        UpdateScreenHeroesNotifications();
    }

    public void MarkCardAsViewed(int id)
    {
        Log.Info($"MarkCardAsViewd {id}");
        // An id must not be added twice, because the badge compares the lengths of lists.
        if (!UnlockedAndViewedCards.Contains(id))
            RememberViewed([id]);
        UpdateScreenHeroesNotifications();
    }

    public void MarkStickerAsViewed(string alias)
    {
        Log.Info($"MarkStickerAsViewed {alias}");
        if (unseenStickersList.Remove(alias))
            SaveUnseenStickers();
        UpdateScreenHeroesNotifications();
    }

    public void UpdateScreenHeroesNotifications()
    {
        bool hasNewSticker = unseenStickersList.Count > 0;
        // Compares counts, not ids: 12 viewed against 13 unlocked means a new hero.
        bool hasNewHero = UnlockedAndViewedCards.Count < UnlockedCardsCount;
        Badges.SetNotification(Screens.TabStickers, "new", hasNewSticker);
        Badges.SetNotification(Screens.Heroes, "new", hasNewHero || hasNewSticker);
    }

    void ProcessDeck()
    {
        // Subtracting Red turns a card colour into the slot's index, Red giving 0. A colour that
        // the inventory's deck lacks empties its slot, so no earlier hero stays behind.
        foreach (var color in ResourceColors.AllColors)
            hub.deck.cards[color - CardColor.Red] = vmInventory.Deck.TryGetValue(color, out var hero)
                ? FindCardByCardId(hero.Id)
                : null;
    }

    void RememberViewed(IEnumerable<int> ids)
    {
        UnlockedAndViewedCards.AddRange(ids);
        PreferenceStore.SetIntArray(ViewedCardsKey, UnlockedAndViewedCards);
        PreferenceStore.Save();
    }

    void SaveUnseenStickers()
    {
        PreferenceStore.SetStringArray(UnseenStickersKey, unseenStickersList);
        PreferenceStore.Save();
    }
}
