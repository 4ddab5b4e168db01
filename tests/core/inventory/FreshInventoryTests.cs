/*
 * Checks the inventory that a new player starts with, decoded from FreshInventory.Bytes, against
 * the game's tables: what it lists and owns, and that the first upgrade is within reach.
 */
namespace Velmora.Tests;

public sealed class FreshInventoryTests : ReloadsTables
{
    readonly Inventory fresh = new(FreshInventory.Bytes);

    [Fact]
    public void A_new_player_has_every_hero_listed_and_owns_the_starting_deck()
    {
        Assert.Equal(Meta.Hero.Keys, fresh.Cards.Keys);
        Assert.Equal(Meta.Hero.Keys, fresh.Heroes.Keys);
        Assert.Equal([5, 2, 3, 4], ResourceColors.AllColors.Select(color => fresh.Deck[color].Id));
        Assert.Equal(fresh.Deck.Values, fresh.Heroes.Values.Where(hero => hero.Level > 0));
        Assert.Equal(4, fresh.Chests.Values.Count(chest => chest.IsEmpty));
        Assert.True(fresh.Scope.HasAll("Avatars, Emotions, Base, Battle, GoldMine") && fresh.MissionChest.IsExists);
        Assert.Contains(fresh.Avatars.Current, fresh.Avatars.Unlocked);
    }

    [Fact]
    public void The_tutorials_loot_pays_for_the_first_upgrade_without_raising_the_base()
    {
        var cost = fresh.Deck[CardColor.Red].LevelUp!;

        Assert.InRange(cost.Gold, 0, fresh.Gold!.Value + 25);
        Assert.InRange(cost.Color, 0, fresh.Colors.Red!.Value + 17);
        // The upgrade costs one card more than the player holds, so it needs a card from the loot.
        Assert.Equal((cost.Cards, cost.BaseMinLevel), (fresh.Cards[5] + 1, fresh.Base.Level));
        // The experience gained ends at least one point short of the next base level.
        Assert.InRange(fresh.Base.Exp!.Value + cost.Exp, 0, fresh.Base.Next!.LevelUp.Exp - 1);
    }

    [Fact]
    public void An_avatar_that_newer_tables_add_can_be_worn()
    {
        Assert.DoesNotContain(120, fresh.Avatars.All.Keys);

        LoadWith(("avatars", "120\t1\t500\t99"));

        Assert.Equal(99, Hex.Decode("B9 78 00 00").Avatars.Current.PictureId);
        // The inventory was decoded before the tables were reloaded, yet it lists the new avatar.
        Assert.Contains(120, fresh.Avatars.All.Keys);
    }
}
