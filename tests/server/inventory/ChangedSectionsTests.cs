/*
 * Checks that ChangedSections.Between picks the sections a reply needs, by setting it against a
 * slower comparison of each section by itself. Shown builds two estates from the same seed and
 * hour and applies one named change to each, so they differ only by those changes. The test works
 * out the expected sections from their bytes and compares the two finished replies.
 */
namespace Velmora.Server.Tests;

/// <summary>What a reply carries, found by comparing runs of sections, against comparing every section by itself.</summary>
public sealed class ChangedSectionsTests
{
    const int Owned = FreshInventory.TutorialHero;
    const int Unowned = 12;

    /// <summary>Each touches one section, a few side by side, or, by the clock, many at once.</summary>
    static readonly (string Name, Action<Estate> Change)[] Changes =
    [
        ("nothing", _ => { }),
        ("gold", estate => estate.Wallet.Gold++),
        ("gold and gems", estate => (estate.Wallet.Gold, estate.Wallet.Gems) = (1, 2)),
        ("cards", estate => estate.Heroes.Gain(Owned, cards: 3)),
        ("a new hero in the deck", estate => Deal(estate, Unowned)),
        ("a hero's level", estate => estate.Heroes.Owned[Owned] = new(Level: 3, Cards: 0)),
        ("a chest", estate => estate.Chests.Put(ChestSlot.Battle_2, ChestKind.Golden)),
        ("a mission", estate => estate.Missions.Count(MissionType.Win)),
        ("stickers", estate => estate.Stickers.Deck.Clear()),
        ("rating", estate => estate.Standing.SetRating(700)),
        ("an hour", estate => estate.Open(estate.Settings, ServerTest.Noon.AddHours(1)).CatchUp()),
    ];

    /// <summary>
    /// Eleven changes make 121 ordered pairs, among them each change with itself, where nothing
    /// differs. Names are passed on and Shown looks the change up.
    /// </summary>
    public static TheoryData<string, string> Pairs() =>
        [.. from before in Changes from after in Changes select (before.Name, after.Name)];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_reply_carries_the_very_bytes_that_comparing_each_section_alone_gives(string first, string second)
    {
        var (before, after) = (Shown(first), Shown(second));

        // The power-of-two test drops None and combined values, leaving single sections, and the
        // Served mask drops those a reply doesn't carry.
        var alone = Enum.GetValues<InventorySections>()
            .Where(section => int.IsPow2((int)section) && InventoryApi.Served.HasFlag(section))
            .Where(section => !before.GetBytes(section).AsSpan().SequenceEqual(after.GetBytes(section)))
            .Aggregate(InventorySections.None, (all, next) => all | next);
        const InventorySections Timed =
            InventorySections.ChestKeys
            | InventorySections.Chests
            | InventorySections.Offers
            | InventorySections.PiggyBank;
        // A change in a section that has a timer brings the timers along, even if their own bytes
        // are equal.
        if ((alone & Timed) != 0)
            alone |= InventorySections.Timers;

        Assert.Equal(after.GetReplyBytes(alone), after.GetReplyBytes(ChangedSections.Between(before, after)));
    }

    static void Deal(Estate estate, int hero)
    {
        // The hero is gained first, so that the deck is given one the estate owns.
        estate.Heroes.Gain(hero, cards: 1);
        estate.Heroes.PutInDeck(hero);
    }

    static Inventory Shown(string change)
    {
        Meta.EnsureLoaded();
        var estate = NewEstate.Create(new(), new(ServerTest.Noon), seed: 1);
        // Single throws on a missing or repeated name, so names in Changes must be unique.
        Changes.Single(entry => entry.Name == change).Change(estate);
        return estate.ToInventory();
    }
}
