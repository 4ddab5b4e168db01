/*
 * Checks how a client's inventory takes in the partial replies that a server sends after a change.
 * Two inventories start out with equal contents; a test changes the server's one or writes a reply
 * by hand, merges it into the client's, and compares bytes or single values. The Reply helper
 * makes the whole trip: it serialises the named sections, parses them into a new inventory and
 * merges that.
 */
using Velmora.Tools;

namespace Velmora.Tests;

public sealed class InventoryMergeTests
{
    readonly Inventory server = LateGameInventory.Create();
    /// <summary>
    /// Built from the bytes of a second late-game inventory, so it shares no object with the
    /// server's: a change there can reach the client only through a merge. xUnit makes a new pair
    /// for each test.
    /// </summary>
    readonly Inventory client = new(LateGameInventory.Create().GetBytes(InventorySections.All));

    [Fact]
    public void A_hero_upgrade_changes_only_what_it_cost_and_gave()
    {
        server.Gold -= 20;
        server.Colors.Red -= 15;
        server.Cards[5] -= 1;
        server.Base.Exp += 4;
        server.SetHero(5, 2);

        var reply = Reply(
            InventorySections.Gold
                | InventorySections.Colors
                | InventorySections.Cards
                | InventorySections.Heroes
                | InventorySections.Base
        );

        // The late-game player starts with 12,000 gold, 410 red, 105 of card 5 and 40 experience,
        // so 12,000 - 20 gives 11,980 and 40 + 4 gives 44.
        Assert.Equal(
            (11_980, 395, 104, 44, 2),
            (client.Gold, client.Colors.Red, client.Cards[5], client.Base.Exp, client.Heroes[5].Level)
        );
        // Comparing all the bytes also proves that sections left out of the reply did not move.
        Assert.Equal(server.GetBytes(InventorySections.All), client.GetBytes(InventorySections.All));
        Assert.True(reply.Scope.Has("Gold"));
        Assert.False(reply.Scope.HasAny("Chests, ShopDeals, Deck"));
    }

    [Fact]
    public void Any_one_section_brings_a_fresh_inventory_up_to_date_in_that_section_alone()
    {
        // The enum also has combined values such as All. Keeping powers of two leaves the single
        // sections, and drops a zero as well.
        var sections = Enum.GetValues<InventorySections>().Where(section => int.IsPow2((int)section));
        // A merge takes neither the shop's arena nor the house's converting time, so their bytes differ.
        foreach (var section in sections.Except([InventorySections.ShopDeals, InventorySections.MysticHouse]))
        {
            var (fresh, merged) = (FreshInventory.Create(), FreshInventory.Create());
            // A deck reply brings the deck's heroes too, so for Deck the heroes may change and
            // must not be compared with the fresh inventory.
            var touched = section == InventorySections.Deck ? section | InventorySections.Heroes : section;
            var others = InventorySections.All & ~InventorySections.EveryReply & ~touched & ~InventorySections.Deck;

            merged.Merge(new(server.GetReplyBytes(section)));

            Assert.Equal(server.GetReplyBytes(section), merged.GetReplyBytes(section));
            Assert.Equal(fresh.GetBytes(others), merged.GetBytes(others));
        }
    }

    [Fact]
    public void A_reply_that_carries_nothing_empties_only_offers_pending_drop_and_one_time_rewards()
    {
        // The sections in EveryReply are replaced by each merge, even when the reply says nothing
        // of them, so they cannot be expected to survive.
        const InventorySections kept = InventorySections.All & ~InventorySections.EveryReply;

        client.Merge(new());

        // The arena of emptied offers falls back to 1, not to 0.
        Assert.Equal((0, 1), (client.Offers.Count, client.Offers.Arena));
        Assert.False(client.PendingDrop.IsAvailable || client.OneTimeRewards.HasValue);
        Assert.Equal(server.GetBytes(kept), client.GetBytes(kept));
    }

    [Fact]
    public void Entries_merge_one_by_one_and_zero_is_a_value()
    {
        client.Merge(Hex.Decode("01 00000000 | 8D 01 05 00000000 | 8E 01 05 03"));

        // Gold and card 5 are sent as zero and must become zero; card 2 is not in the reply and
        // keeps its 102.
        Assert.Equal((0, 0, 102), (client.Gold, client.Cards[5], client.Cards[2]));
        Assert.Equal((53, 3), (client.Heroes.Count, client.Heroes[5].Level));
        // Hero 5 holds the red slot, yet a hero entry alone leaves the deck's level at 1. It takes
        // a deck section to bring that up to date.
        Assert.Equal(1, client.Deck[CardColor.Red].Level);
    }

    [Fact]
    public void The_server_can_clear_a_slot_its_boosters_and_its_ads()
    {
        server.Chests[ChestSlot.Battle_2] = ResourceChest.EmptySlot();
        server.Boosts.Clear();
        server.Ads.Clear();

        Reply(InventorySections.Chests | InventorySections.Boosts | InventorySections.Ads);

        Assert.Equal([false, true, false, false], client.Chests.Values.Select(chest => chest.IsEmpty));
        Assert.Equal((0, 0), (client.Boosts.Count, client.Ads.Count));
    }

    [Fact]
    public void Lists_sent_empty_are_ignored()
    {
        // The server's inventory is untouched here, so it serves as the picture of the client
        // before the merge.
        client.Merge(
            Hex.Decode(
                "A7 05000000 00 | B0 00000000 | B4 05000000 05000000 00 | C9 00 | CA 05000000 00 | CB 00000000 00"
            )
        );

        const InventorySections kept = InventorySections.All & ~InventorySections.EveryReply;
        Assert.Equal(server.GetBytes(kept), client.GetBytes(kept));
    }

    [Fact]
    public void New_deals_replace_the_old_ones()
    {
        server.ShopDeals.Cards.Remove(CardDealKind.Card2);
        server.ShopDeals.UpdateChests(arena: 9);
        server.MysticHouse.Deals.Remove(MysticHouseSlot.Slot1);
        (server.MysticHouse.RefreshTimer, server.MysticHouse.DealConvertingTime) = (5, 6);
        // Shop and house both differ by now; only the first difference is named.
        Assert.Equal("ShopDeals", client.FirstDifference(server));

        Reply(InventorySections.ShopDeals | InventorySections.MysticHouse);

        Assert.True(client.Same(server));
        Assert.Equal(9, client.ShopDeals.Chests[ChestDealKind.Chest1].Level);
        // The server's converting time of 6 is not taken over and the client keeps 3600. Same
        // passes all the same, so it does not compare that field.
        Assert.Equal((5, 3600), (client.MysticHouse.RefreshTimer, client.MysticHouse.DealConvertingTime));
    }

    [Fact]
    public void The_mission_chest_shows_the_contents_of_the_new_arena()
    {
        server.MissionChest.SetData(arena: 4, easy: true, medium: true, hard: true);

        Reply(InventorySections.Missions);

        // The drop must follow the merged arena: row 4 of the crown chest's table.
        Assert.Equal(Meta.ChestDrop[ChestKind.Crown][4], client.MissionChest.Drop);
        Assert.True(client.MissionChest.CanClaim);
    }

    [Fact]
    public void A_deck_change_brings_its_heroes_at_their_present_levels()
    {
        server.SetHero(5, 4);

        var reply = Reply(InventorySections.Deck);

        // Only the deck was asked for; its heroes come along in slot order.
        Assert.Equal([5, 2, 3, 4], reply.Heroes.Keys);
        Assert.Equal(4, client.Deck[CardColor.Red].Level);
    }

    /// <summary>
    /// The argument must name each section that the test changed, as nothing else is sent. The
    /// parsed reply is returned so that a test can look at its scope and contents.
    /// </summary>
    Inventory Reply(InventorySections changed)
    {
        var reply = new Inventory(server.GetReplyBytes(changed));
        client.Merge(reply);
        return reply;
    }
}
