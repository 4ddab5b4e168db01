using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>The stickers tab of the collection, where a locked sticker tells how it is won.</summary>
public sealed class LockedStickerTests
{
    [Fact]
    public void A_locked_sticker_plays_and_says_clear_of_it_until_the_tab_goes_from_which_arena_the_shop_sells_it_and_for_how_many_gems() =>
        Journey.Online(
            account => account.Arena(1),
            game =>
            {
                game.Press("tab_heroes");
                game.Press("Stickers");

                // Commons cost 40 gems and uncommons 90, and the shop sells stickers from arena 2 on.
                Tell("think", "From arena 2 on, the shop sells this sticker now and then, for 40 gems.");
                Assert.True(game.Find("sticker_think").Below<Sticker>().Single().IsPlayingAnim());
                Assert.False(game.Sees("btn_useSticker"));

                game.Arrange(account => account.Arena(2));
                Tell("dizzy", "The shop sells this sticker now and then, for 90 gems.");
                Assert.False(game.Sees("From arena 2 on, the shop sells this sticker now and then, for 40 gems."));
                Assert.False(game.Sees("btn_useSticker"));

                // Where it would stand over the sticker at the foot of the screen, it stands above it.
                var list = Screens.scrHeroes.scrollRect;
                list.Scrolled += game.Find("sticker_dizzy").DisplayRect.Max.Y - Display.Height * 0.8f;
                game.Wait(0.5);
                Tell("dizzy", "The shop sells this sticker now and then, for 90 gems.");
                game.Press("tabs/Heroes");
                Assert.False(game.Sees("The shop sells this sticker now and then, for 90 gems."));

                void Tell(string sticker, string words)
                {
                    game.Press(game.ScrollTo($"sticker_{sticker}"));
                    game.WaitFor(words);
                    game.Wait(0.5);
                    var hint = Sight.Lineage(game.Find(words)).First(node => node.Get<HintToast>() is not null);
                    Assert.True(game.Sees(game.Find($"sticker_{sticker}")));
                    Assert.False(hint.DisplayRect.Overlaps(game.Find($"sticker_{sticker}").DisplayRect));
                }
            }
        );

    static UIScreensContainer Screens => UIScreensContainer.Instance;
}
