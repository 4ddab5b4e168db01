/*
 * Checks what chests, the shop and the season pass hand out, against the tables in Meta and
 * against what a client decodes. A test sets up Estate directly, acts on one of its parts, then
 * reads Shown or After, which encode the inventory and decode it again. After replaces Estate with
 * a copy read back from storage, so objects taken from it earlier no longer belong to it.
 */
namespace Velmora.Server.Tests;

public sealed class LootTests : EstateTest
{
    public static TheoryData<int> Arenas => [1, 2, 3, 4, 7, 10];

    [Theory, MemberData(nameof(Arenas))]
    public void Every_chest_holds_what_its_row_says_of_heroes_in_reach(int arena)
    {
        Reach(arena);
        foreach (var (kind, rows) in Meta.ChestDrop.Where(chest => chest.Key != ChestKind.EmptySlot))
        foreach (var (level, row) in rows)
        {
            (Estate.Wallet.Gold, Estate.Wallet.Gems) = (0, 0);
            var drop = Estate.Loot.Open(kind, level);

            Assert.InRange(drop.Gold, row.Gold.Min, row.Gold.Max);
            Assert.InRange(drop.Gems, row.Gems.Min, row.Gems.Max);
            Assert.All(drop.Cards, cards => Assert.True(cards.Value > 0 && Meta.Hero[cards.Key].ArenaNum <= arena));
            // No legendary hero lives in the first two arenas.
            var expected = arena < 3 ? new(row.Cards.Total, row.Cards.Rares + row.Cards.Legendaries, 0) : row.Cards;
            // Below arena 3 the legendaries of a row turn into rares: 20 cards with 3 rares and 1
            // legendary are expected as 20, 4 and 0.
            Assert.Equal(expected, new(drop.Cards.Total, drop.Cards.Rares, drop.Cards.Legendaries));
        }
    }

    [Theory, MemberData(nameof(Arenas))]
    public void Every_shop_chest_can_be_decided_as_a_client_would_and_pays_what_was_picked(int arena)
    {
        Reach(arena);
        foreach (var deal in Enumerable.Repeat(Meta.ShopChestDeals.Keys, 10).SelectMany(deals => deals))
        {
            // Refilled before each purchase, so that the earlier ones do not use up the gems.
            Estate.Wallet.Gems = 1000;
            Estate.Shop.BuyChest(deal);
            // Moving on five hours stores and reloads the estate, so the pending chest must
            // survive that before it is decided.
            var before = After(5);
            var chest = before.PendingDrop.ChestDrop!;
            var picked = Decisions.Make(chest);

            byte[] decision = chest.Decision!.GetBytes();
            var drop = Estate.Shop.FinishPack(before.PendingDrop.UniqueId, decision).ChestDrop;

            Assert.All(decision, value => Assert.InRange(value, 0, 127));
            Assert.Equal(picked.Order(), drop.Cards.Keys.Order());
            Assert.Equal(Meta.ChestDrop[chest.Kind][arena].Cards.Total, Shown.Cards.Total - before.Cards.Total);
        }
    }

    [Fact]
    public void A_fortune_chest_holds_one_of_the_stacks_that_the_shop_shows()
    {
        Reach(arena: 4);
        var shown = After(24).ShopDeals.FortuneCards;

        Estate.Shop.BuyChest(ChestDealKind.SpecialDeal2);

        Assert.Equal(4, shown.Count);
        Assert.Single(shown.Intersect((SimpleCards)Shown.PendingDrop.ChestDrop!.Cards!));
    }

    [Fact]
    public void A_prize_lock_opens_its_neighbours_for_one_key()
    {
        var chest = Estate.Chests.Put(ChestSlot.Battle_2, ChestKind.Golden);
        chest.Unlock.PrizeLock = 2;
        After(0);

        Estate.Chests.Unlock(ChestSlot.Battle_2, [2]);

        var locks = Shown.Chests[ChestSlot.Battle_2].Unlock.Locks;
        // Lock 2 opens with its neighbours 1, 3 and 6, and the three keys of a new player drop to
        // two.
        Assert.Equal([1, 2, 3, 6], locks.Keys.Where(number => !locks[number]));
        Assert.Equal(2, Shown.ChestKeys);
    }

    [Fact]
    public void A_whole_paid_season_can_be_claimed_and_gives_its_sticker_and_avatar()
    {
        Reach(arena: 3);
        Estate.Pass.Season.Level = 30;

        for (int level = 0; level <= 30; level++)
        {
            Assert.Equal(level, Shown.BattlePass.FirstClaimableLevel);
            // Writing the claim out shows that its reply can be encoded. Both rewards must be
            // taken before the first claimable level moves on.
            new WireWriter().Write(Estate.Pass.Claim(level, BattlePassRewardPaymentType.Paid));
            new WireWriter().Write(Estate.Pass.Claim(level, BattlePassRewardPaymentType.Free));
        }

        Assert.Contains("triumph", Shown.Emotions.Unlocked.Keys);
        Assert.Contains(new(31), Shown.Avatars.Unlocked);
    }
}
