/*
 * Walks through the Heroes tab against a server: the order of the cards, the deck, the mark on new
 * heroes and the choice of sticker slots. To show that something is kept, a test plays twice on
 * one Profile: the first run sets up the account and makes the changes, and the second starts
 * again and reads the same tab. Small helpers drive the sticker choice and read cards from the
 * widgets.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class CollectionTests
{
    // Green heroes: two common ones, two rare ones of the first two arenas, and one of the third.
    const int Clovermae = 2;
    const int Tuckabout = 11;
    const int Thrumble = 10;
    const int Rikka = 28;
    const int Oakum = 42;
    const int Prickleby = 47;

    [Fact]
    public void The_order_and_the_deck_outlast_a_restart_and_heroes_of_later_arenas_stay_secret()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account =>
                    account.Arena(2).Offers().Hero(Tuckabout, level: 5).Hero(Thrumble, level: 1)
                );
                game.Press("tab_heroes");
                Assert.Equal([Tuckabout, Thrumble, Clovermae, Oakum, Rikka, Prickleby], Greens(game));
                Assert.Equal(("5", "6/53"), (game.Read("lbl_totalPower"), game.Read("lbl_totalCards")));
                // The new order is checked in the second run: Thrumble then stands before
                // Tuckabout and the button reads "By rarity".
                game.Press("btn_sort");

                Assert.Equal("Oakum 1 Not found", game.Read(game.ScrollTo(game.CardOf(Oakum))));
                var secret = game.CardOf(Prickleby);
                // A hero of an arena not yet reached gives away only that arena: no name, a shared
                // picture and no popup. Oakum, merely not found yet, does show its name.
                Assert.Equal("Arena 3", game.Read(game.ScrollTo(secret)));
                Assert.Equal(Art.Get("heroes/unknown"), secret.img_icon.Sprite);
                Assert.False(game.CanPress(secret));

                game.OpenHero(Tuckabout);
                game.Press("btn_addToTeam");
                game.WaitFor(() => Screens.scrHeroes.deck[1].card.ID == Tuckabout);
                Assert.Null(UIPopup.Current);
                // The total goes from 5 to 9 as Tuckabout takes the second deck slot. It must do
                // so without a popup to confirm the swap.
                Assert.Equal("9", game.Read("lbl_totalPower"));
            }
        );
        // Nothing is arranged on the account here, so the order and the deck can only come from
        // what the first run left behind.
        Journey.Play(
            profile,
            game =>
            {
                game.Press("tab_heroes");
                Assert.Equal([Thrumble, Tuckabout, Clovermae, Oakum, Rikka, Prickleby], Greens(game));
                Assert.Equal(("9", "By rarity"), (game.Read("lbl_totalPower"), game.Read("btn_sort")));
                Assert.Equal(Tuckabout, Screens.scrHeroes.deck[1].card.ID);
            }
        );
    }

    [Fact]
    public void A_new_hero_comes_first_and_is_marked_until_it_has_been_looked_at() =>
        Journey.Online(
            account => account.Hero(Clovermae, level: 6),
            game =>
            {
                // The hero arrives while the game is running, not with the starting account, and
                // so counts as new.
                game.Arrange(account => account.Hero(Thrumble, level: 1));
                game.Press("tab_heroes");
                game.Wait(1);
                Assert.Equal(Thrumble, Greens(game)[0]);
                Assert.Contains("New", game.Read(game.CardOf(Thrumble)));
                Assert.True(game.Sees("badge_Heroes/Badge"));
                Assert.True(ShowsBorder(game.CardOf(Thrumble)));
                // The border does not depend on being new: the card in the deck has none, and
                // Thrumble's card keeps its border below after the mark has gone.
                Assert.False(ShowsBorder(Screens.scrHeroes.deck[1]));

                // Opening the hero and closing it again is what counts as a look; it clears both
                // the mark on the card and the badge on the tab.
                game.OpenHero(Thrumble);
                game.Strike(Key.Escape);
                Assert.DoesNotContain("New", game.Read(game.CardOf(Thrumble)));
                Assert.False(game.Sees("badge_Heroes/Badge"));
                Assert.True(ShowsBorder(game.CardOf(Thrumble)));
            }
        );

    [Fact]
    public void Stickers_take_a_used_or_a_free_slot_for_good_and_a_locked_one_only_plays()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Sticker(11).Sticker(15));
                OpenStickers(game);
                Assert.Equal("7/14", game.Read("lbl_found_count"));
                // A locked sticker still plays its animation when pressed, but offers no button to
                // use it.
                game.Press("sticker_think");
                Assert.True(game.Find("sticker_think").Below<Sticker>().Single().IsPlayingAnim());
                Assert.False(game.Sees("btn_useSticker"));

                Place(game, "cool", "Slot3");
                game.Wheel(Screens.scrHeroes.scrollRect, -1);
                // Place has just seen scrolling locked during the choice, so a list that moves
                // here proves that a finished choice unlocks it.
                Assert.True(Screens.scrHeroes.scrollRect.Scrolled > 0);
                Place(game, "triumph", "Slot8");
                // One entry for each of the two placements. The count is taken before the choice
                // that is broken off below.
                Assert.Equal(2, game.Logged.Count(entry => entry.Message == "OnStickerToReplaceChoose"));

                // Leaving in the middle of a choice must not leave the list frozen.
                game.Press("sticker_laugh");
                game.Press("btn_useSticker");
                game.Press("tab_battle");
                game.Press("tab_heroes");
                game.Wheel("columns", -1);
                Assert.True(Screens.scrHeroes.scrollRect.Scrolled > 0);
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                OpenStickers(game);
                // Only active stickers are read, so a place in this list is not a slot number:
                // triumph went into Slot8 and comes seventh.
                Assert.Equal(
                    ["wave", "thumbs-up", "cool", "cry", "angry", "wow", "triumph"],
                    game.Find("UIScreenHeroes/containerDeck")
                        .Below<Sticker>(activeOnly: true)
                        .Select(sticker => sticker.alias)
                );
            }
        );
    }

    /// <summary>
    /// Reads the second column from the top, hidden cards included. Six is the number of green
    /// heroes named above.
    /// </summary>
    static int[] Greens(Game game) =>
        [.. game.Find("columns").Children[1].Below<UIHeroCard>().Take(6).Select(widget => widget.card.ID)];

    static void OpenStickers(Game game)
    {
        game.Press("tab_heroes");
        game.Press("Stickers");
    }

    /// <summary>
    /// Needs the sticker list open and a sticker that may be used. The list must not scroll while a
    /// slot is being chosen, and the count of found stickers is awaited as the sign that the choice
    /// is over.
    /// </summary>
    static void Place(Game game, string sticker, string slot)
    {
        game.Press($"sticker_{sticker}");
        game.Press("btn_useSticker");
        Assert.False(Screens.scrHeroes.scrollRect.CanScroll);
        game.Press($"sticker_{slot}");
        game.WaitFor("lbl_found_count");
    }

    /// <summary>
    /// Recognises the border by its sprite, the card skin in the tone of the hero's colour. A
    /// picture that is present but disabled does not count.
    /// </summary>
    static bool ShowsBorder(UIHeroCard widget) =>
        widget
            .Node.Below<Picture>()
            .Any(picture => picture.Enabled && picture.Sprite == Kit.Skin("card", Tone.Of(widget.card.color)));
}
