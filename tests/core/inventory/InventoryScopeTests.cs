/*
 * Checks what a scope answers when asked whether a reply carried something. A reply is decoded
 * once for each case and its scope is asked by name, either for a whole section or for one value
 * or entry after a dot. A name that cannot be resolved throws, so a misspelling is not mistaken
 * for something that was not sent.
 */
namespace Velmora.Tests;

public sealed class InventoryScopeTests
{
    // Gems, green, the mine's timer, and hero 5 in the red slot.
    readonly InventoryScope scope = Hex.Decode(
        "02 01000000 | 66 00000000 | AD 09000000 | 8E 01 05 01 | 8F 01 01 05"
    ).Scope;

    /// <summary>
    /// Green was sent as zero and still counts as carried. Colors is true through green alone,
    /// whereas GoldMine is false although its timer came.
    /// </summary>
    [Theory]
    [InlineData("Gems Colors Heroes Deck Offers Colors.Green Heroes.5 Deck.Red GoldMine.NextDropTimer", true)]
    [InlineData(
        "Gold GoldMine Cards MissionsList AchievementsList PendingDrop Colors.Red Heroes.2 Deck.Blue Chests.Battle_1",
        false
    )]
    public void A_scope_knows_what_the_reply_carried(string names, bool carried) =>
        Assert.All(names.Split(' '), name => Assert.Equal(carried, scope.Has(name)));

    [Fact]
    public void A_list_stops_at_the_first_name_that_decides()
    {
        // Gems settles the answer, so Nonsense is not looked up; in the last line no earlier name
        // decides and it throws. Blanks around the commas do not matter.
        Assert.True(scope.HasAny("Gold , Gems, Nonsense"));
        Assert.False(scope.HasAll("Gems, Gold, Nonsense"));
        Assert.Throws<InventoryPropertyException>(() => scope.HasAll("Gems, Nonsense"));
    }

    [Theory]
    [InlineData("Boosts", "Property unknown: Boosts")]
    [InlineData("Colors.green", "Property unknown: Velmora.ResourceColors.green")]
    [InlineData("Gems.Red", "Property path not found: Gems.Red")]
    [InlineData("Chests.Battle_9", "<TKey> Velmora.ChestSlot:Battle_9 invalid value for group Chests")]
    [InlineData("Chests.sysBattleSlots", "<TKey> Velmora.ChestSlot:sysBattleSlots invalid value for group Chests")]
    [InlineData("Deck.None", "<TKey> Velmora.CardColor:None invalid value for group Deck")]
    public void An_unknown_name_is_an_error(string name, string message) =>
        Assert.Equal(message, Assert.Throws<InventoryPropertyException>(() => scope.Has(name)).Message);

    // Of the parts, only the colours, base, battle, mine and timers have named values.
    [Theory]
    [InlineData("Offers.Slot1")]
    [InlineData("PendingDrop.UniqueId")]
    [InlineData("ShopDeals.Cards")]
    [InlineData("MissionChest.Arena")]
    [InlineData("BattlePass.Season")]
    [InlineData("Avatars.Current")]
    [InlineData("Ads.ChestKey")]
    public void A_part_without_named_values_cannot_be_asked_for_one(string name) =>
        Assert.Throws<NotSupportedException>(() => scope.Has(name));
}
