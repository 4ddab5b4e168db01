using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>The stickers tab of the collection, where a locked sticker tells how it is won.</summary>
public sealed class LockedStickerTests
{
    [Fact]
    public void A_locked_sticker_plays_and_says_from_which_arena_the_shop_sells_it_and_for_how_many_gems() =>
        Journey.Online(
            account => account.Arena(1),
            game =>
            {
                game.Press("tab_heroes");
                game.Press("Stickers");

                // Commons cost 40 gems and uncommons 90; the shop sells stickers from arena 2 on.
                game.Press("sticker_think");
                game.WaitFor("From arena 2 on, the shop sells this sticker now and then, for 40 gems.");
                Assert.True(game.Find("sticker_think").Below<Sticker>().Single().IsPlayingAnim());
                Assert.False(game.Sees("btn_useSticker"));

                game.Arrange(account => account.Arena(2));
                game.Press("sticker_dizzy");
                game.WaitFor("The shop sells this sticker now and then, for 90 gems.");
                Assert.False(game.Sees("btn_useSticker"));
            }
        );
}
