/*
 * Checks how a chest's drop becomes what the player is shown: the ordered items that ChestContents
 * makes of a drop or a pack, the still picture of a chest, and the compact listing of what a chest
 * may hold. The tests run on a bare stage with hand-made drops or the loaded Meta tables, and
 * those that draw step the game before they look.
 */
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class ChestContentsTests
{
    [Fact]
    public void A_pack_adds_up_its_money_skips_what_it_lacks_and_leaves_its_cards_unsorted() =>
        Journey.OnBareStage(_ =>
        {
            PackDrop pack = new()
            {
                Gold = 20,
                Boosts = { [BoosterKind.ColorFillUp] = 1, [BoosterKind.DoubleColor] = 3600 },
                ChestDrop = new(1, Gold: 10, Gems: 0, new() { [8] = 1, [1] = 15 }),
            };

            // The pack's 20 gold and the chest's 10 become one item of 30. Neither the zero gems
            // nor ColorFillUp gets an item, and hero 8 stays ahead of hero 1, as in the drop.
            Assert.Equal<DropItem>(
                [
                    new DropItem.Gold(30),
                    new DropItem.Booster(BoosterKind.DoubleColor, 3600),
                    new DropItem.Cards(8, 1),
                    new DropItem.Cards(1, 15),
                ],
                ChestContents.Of(pack, ChestKind.Silver).Items
            );
        });

    [Theory]
    [InlineData(ChestKind.ShopFortune, 1, 10)]
    [InlineData(ChestKind.ShopOne)]
    public void Only_a_fortune_chest_marks_the_promised_heroes(ChestKind kind, params int[] marked) =>
        Journey.OnBareStage(_ =>
        {
            SimpleCards cards = new()
            {
                [1] = 1,
                [8] = 2,
                [10] = 3,
            };
            var contents = ChestContents.Of(new(1, new(kind, 1, 0, 0, cards)), fortune: new() { [1] = 1, [10] = 1 });

            // Cast throws on anything but cards, so the drop above must have no gold or gems.
            Assert.Equal(marked, contents.Items.Cast<DropItem.Cards>().Where(c => c.IsFortune).Select(c => c.HeroId));
        });

    [Fact]
    public void Every_chest_that_can_drop_has_a_still_picture_with_its_lid_on() =>
        Journey.OnBareStage(game =>
        {
            Meta.EnsureLoaded();
            foreach (var kind in Meta.Chest.Keys.Except([ChestKind.EmptySlot, ChestKind.Monthly]))
            {
                var look = ChestLook.Of(kind);
                var still = game.Add(Kit.Picture(look.Still, 800));
                game.Step();
                byte[] merged = game.Host.Picture();
                // Only the sprite changes between the two pictures, so equal bytes would mean that
                // the still shows no more than the body.
                still.Sprite = look.Body;
                Assert.NotEqual(merged, game.Host.Picture());
                game.Clear();
            }
        });

    [Theory]
    [InlineData(10, 25, "10-25 Common 7 Rare 1")]
    [InlineData(10, 10, "10 Common 7 Rare 1")]
    [InlineData(4100, 5200, "4,100-5,200 Common 7 Rare 1")]
    public void The_compact_listing_counts_the_commons_and_what_it_leaves_out(int min, int max, string shown) =>
        Journey.OnBareStage(game =>
        {
            Meta.EnsureLoaded();
            var info = game.Add(new UIChestDropInfo());
            info.Init(
                Meta.ChestDrop[ChestKind.Silver][1] with
                {
                    Gold = new(min, max),
                    Gems = new(0, 0),
                    Cards = new(8, 1, 0),
                }
            );
            game.Step();

            // Of 8 cards 1 is rare, which leaves 7 commons. The two inactive positions match the
            // two amounts of zero.
            Assert.Equal((shown, 2), (game.Read(info), info.InactivePositionsCount));
        });
}
