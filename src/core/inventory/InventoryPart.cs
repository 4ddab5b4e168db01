/*
 * Lists an inventory's parts in one table, each with its name, a getter and an equality test.
 * Inventory.Differences runs the tests over the whole table, while InventoryScope looks parts up
 * by name in Scoped and asks whether a reply carries them. Both tables are static and built once,
 * Scoped from All.
 */
using System.Collections;
using System.Collections.Frozen;

namespace Velmora;

/// <summary>One of an inventory's parts by name, for the questions that are put to all of them alike.</summary>
sealed record InventoryPart(string Name, Func<Inventory, object?> Of, Func<Inventory, Inventory, bool> Same)
{
    /// <summary>
    /// The order decides which name FirstDifference returns. Achievements are compared as sets, so
    /// their order does not count.
    /// </summary>
    public static readonly InventoryPart[] All =
    [
        Part("Gold", i => i.Gold),
        Part("Gems", i => i.Gems),
        Part("ChestKeys", i => i.ChestKeys),
        Part("Colors", i => i.Colors),
        Part("Battle", i => i.Battle),
        Part("Base", i => i.Base, (a, b) => a.Same(b)),
        Part("Timers", i => i.Timers),
        Part("Cards", i => i.Cards),
        Part("Heroes", i => i.Heroes),
        Part("Deck", i => i.Deck),
        Part("Chests", i => i.Chests),
        Part("Monthly", i => i.Monthly),
        Part("ShopDeals", i => i.ShopDeals, (a, b) => a.Same(b)),
        Part("MissionChest", i => i.MissionChest, (a, b) => a.Same(b)),
        Part("MissionsList", i => i.MissionsList),
        Part("GoldMine", i => i.GoldMine, (a, b) => a.Same(b)),
        Part("AchievementsList", i => i.AchievementsList, (a, b) => a.ToHashSet().SetEquals(b)),
        Part("MysticHouse", i => i.MysticHouse, (a, b) => a.Deals.Equals(b.Deals)),
        Part("Avatars", i => i.Avatars, (a, b) => a.Same(b)),
        Part("Subscription", i => i.Subscription, (a, b) => a.Same(b)),
        Part("Boosts", i => i.Boosts),
        Part("PiggyBank", i => i.PiggyBank, (a, b) => a.Same(b)),
        Part("BattlePass", i => i.BattlePass, (a, b) => a.Same(b)),
        Part("Ads", i => i.Ads),
        Part("Offers", i => i.Offers),
        Part("PendingDrop", i => i.PendingDrop, (_, _) => true),
        Part("OneTimeRewards", i => i.OneTimeRewards),
        Part("BattleChallenges", i => i.BattleChallenges),
        Part("TrophyRoad", i => i.TrophyRoad, (a, b) => a.MaxRating == b.MaxRating && a.Equals(b)),
        Part("Emotions", i => i.Emotions, (a, b) => a.Deck.Equals(b.Deck) && a.Unlocked.Equals(b.Unlocked)),
    ];

    /// <summary>The parts that a scope answers for.</summary>
    public static readonly FrozenDictionary<string, InventoryPart> Scoped = All.Where(part =>
            part.Name is not ("Subscription" or "Boosts")
        )
        .ToFrozenDictionary(part => part.Name);

    /// <summary>
    /// The resource case must come before the collection case: a FlaggedMap is both, and an empty
    /// one with DataFlag set still counts as carried. A quantity of 0 is carried too; only null is
    /// not.
    /// </summary>
    public bool IsCarriedBy(Inventory inventory) =>
        Of(inventory) switch
        {
            IInventoryResource resource => resource.HasValue,
            ICollection entries => entries.Count > 0,
            var quantity => quantity is not null,
        };

    /// <summary>
    /// The fallback to Equals runs only when no test was given, since a test's false is not null.
    /// Equals also takes nulls, so two absent quantities match.
    /// </summary>
    static InventoryPart Part<T>(string name, Func<Inventory, T> of, Func<T, T, bool>? same = null) =>
        new(name, inventory => of(inventory), (a, b) => same?.Invoke(of(a), of(b)) ?? Equals(of(a), of(b)));
}
