/*
 * Exercises the arena screens: the scroll that follows a promotion or demotion, the rows of new
 * heroes, the prizes along the trophy road and the rail that fills with the rating. Most journeys
 * run online and reach the list from the home screen, then work on its live nodes. Others call the
 * screen's own methods to start an animation or rebuild a row without fighting a battle. Two
 * helpers at the end find an arena's info button and tell whether a burst is showing.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class TrophyRoadTests
{
    static UIScreen? Current => UIController.Instance.Screen;

    /// <summary>
    /// Starts at 140, from where a single win crosses into arena 2. Meadow Keep is arena 1 and
    /// Timber Hollow arena 2, so the two names tell where the list stands.
    /// </summary>
    [Fact]
    public void A_win_into_arena_2_scrolls_up_to_it_and_bursts() =>
        Journey.Online(
            account => account.Rating(140),
            game =>
            {
                game.FightOnline();
                game.Press("btn_ok");
                game.WaitFor(() => Current == Screens.scrArenas);
                game.Step(3);
                Assert.True(game.Sees("Meadow Keep"));
                Assert.False(game.Sees("Timber Hollow"));
                // While the scroll runs, a touch on an info button has to open nothing. The press
                // on arena 2's button after the burst shows that touches count again.
                game.Tap(InfoButtonOf(1).DisplayRect.Center);
                Assert.Null(UIPopup.Current);

                game.WaitFor(IsBursting);
                // Exactly one, so a burst that started its sound twice would fail here.
                Assert.Equal(1, SfxController.GetPlayingSoundsCount(SfxController.reachArenaClip));
                Assert.True(game.Sees("Timber Hollow"));
                game.Press(InfoButtonOf(2));
                Assert.Same(Screens.popupArenaInfo, UIPopup.Current);
            }
        );

    [Fact]
    public void A_demotion_scrolls_down_without_a_burst() =>
        Journey.Online(game =>
        {
            game.OpenFromHome("btn_arena");
            // Asks for the demotion directly, so the list starts one arena above the player's own
            // and travels down to it.
            Screens.scrArenas.ShowArenaProgress(-1);
            game.Step(3);
            Assert.True(game.Sees("Timber Hollow"));

            game.WaitFor(() => !Screens.scrArenas.isPlayingAnim);
            // Goes on a little after the animation, so that a burst which came late would be
            // caught.
            game.Step(3);
            Assert.True(game.Sees("Meadow Keep"));
            Assert.False(IsBursting());
        });

    [Fact]
    public void The_heroes_that_an_arena_brings_wear_the_borders_of_their_colours() =>
        Journey.Online(game =>
        {
            game.OpenFromHome("btn_arena");
            var cards = Screens.scrArenas.Node.Below<UIHeroCard>(activeOnly: true).ToList();
            // Assert.All passes on an empty list, so without this line a screen with no cards
            // would count as correct.
            Assert.NotEmpty(cards);
            Assert.All(
                cards,
                card =>
                    Assert.Contains(
                        card.Node.Below<Picture>(),
                        picture => picture.Enabled && picture.Sprite == Kit.Skin("card", Tone.Of(card.card.color))
                    )
            );
        });

    [Fact]
    public void An_arena_none_of_whose_heroes_can_be_drawn_shows_no_row_for_them() =>
        Journey.Online(game =>
        {
            game.OpenFromHome("btn_arena");
            // Needs an arena with at least two new heroes, so that taking one away leaves a row
            // and taking the rest leaves none.
            var item = Screens
                .scrArenas.Node.Below<UIArenaListItem>()
                .First(candidate => candidate.arena.HeroesNew.Count > 1);
            // Found by its text key rather than its wording, and only while active, since a hidden
            // heading stays in the tree.
            bool ShowsNewHeroes() =>
                item.Node.Below<LocalizedText>(activeOnly: true).Any(label => label.key == Texts.ScrArenas.NewHeroes);
            Assert.True(ShowsNewHeroes());

            game.ExpectError("No card for hero");
            // Cards are removed from the client's own list, and InitArena has to run again each
            // time because the row is built there. A hero without a card is logged and left out;
            // the heading goes only when none is left.
            var cards = MetaController.Instance.inventory.heroCards;
            var first = item.arena.HeroesNew.Values.First();
            cards.RemoveAll(card => card.ID == first.Id);
            item.InitArena(item.arenaNum, item.arena);
            Assert.Equal(item.arena.HeroesNew.Count - 1, item.Node.Below<UIHeroCard>(activeOnly: true).Count());
            Assert.True(ShowsNewHeroes());

            cards.RemoveAll(card => item.arena.HeroesNew.ContainsKey(card.ID));
            item.InitArena(item.arenaNum, item.arena);
            Assert.Empty(item.Node.Below<UIHeroCard>(activeOnly: true));
            Assert.False(ShowsNewHeroes());
        });

    /// <summary>
    /// Arena 0 takes the icon of arena 1 and logs an error, while 12 takes that of 10 and logs one
    /// warning with the number asked for. Both must return the very same object as the arena they
    /// borrow from.
    /// </summary>
    [Fact]
    public void An_arena_without_an_island_of_its_own_borrows_the_nearest_and_the_log_says_so() =>
        Journey.OnBareStage(game =>
        {
            game.ExpectError("GetArenaIcon: ArenaNum == 0");
            Assert.Same(UIScreenArenasTrophy.GetArenaIcon(1), UIScreenArenasTrophy.GetArenaIcon(0));
            Assert.Same(UIScreenArenasTrophy.GetArenaIcon(10), UIScreenArenasTrophy.GetArenaIcon(12));
            Assert.Equal(
                ["GetArenaIcon: ArenaNum > sprsArenas.Length 12"],
                game.Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message)
            );
        });

    /// <summary>
    /// Covers the other arena list, which is built by hand and added hidden before ChangeScreen is
    /// given it. Seven keys show no effect and eight do.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void The_plain_list_follows_a_promotion_with_the_keys_only_when_they_are_full(int keys, bool fillsUp) =>
        Journey.Online(
            account => account.Arena(2).Keys(keys),
            game =>
            {
                var list = Screens.Node.Add(new UIScreenArenas().Fill().Hidden());
                UIController.Instance.ChangeScreen(list);
                list.ShowArenaProgress(1);
                game.WaitFor(() => !list.isPlayingAnim);
                // Gives the key effect time to appear once the scroll is over; without it the case
                // of seven keys could pass too early.
                game.Wait(0.5);
                Assert.Equal(fillsUp, game.Sees("uiFxKeysFillUp"));
            }
        );

    [Fact]
    public void Gold_a_pair_of_cards_and_a_chest_are_claimed_and_closing_lands_on_the_main_screen() =>
        Journey.Online(
            account => account.Rating(500).Rating(100).Gold(0),
            game =>
            {
                game.OpenFromHome("btn_arena");
                game.Press("trophy_30/btn_claim");
                game.Press("btn_ok");
                // The purse began at 0, so this is exactly what the prize at 30 trophies pays.
                Assert.Equal(60, Hub.inventory.Gold);
                Assert.Equal("ui_trophy_justclaimed", game.Find("trophy_30").Get<ClipPlayer>()!.Playing);

                var pick = Meta.TrophyRoad[60].AsCardsPair!.Right;
                // A hero not yet owned has no entry and counts as 0, so the sum below holds for
                // new and known heroes alike.
                int before = Owned.Cards.GetValueOrDefault(pick.Id);
                game.Press("trophy_60/btn_claim");
                // Has to be the same side as the Right card read above, or the count would be
                // checked for the wrong hero.
                game.Press("dropRight");
                game.Press("btn_ok");
                game.WaitFor("trophy_60/img_claimed");
                Assert.Equal(before + pick.Cnt, game.InventoryOnServer().Cards[pick.Id]);
                // By now the clip started by the first claim must have ended, rather than going on
                // while other prizes are claimed.
                Assert.Null(game.Find("trophy_30").Get<ClipPlayer>()!.Playing);

                game.Press("trophy_90/btn");
                game.TapThrough();
                game.Press(ChestSteps.Ok);
                game.WaitFor("trophy_90/img_claimed");
                game.Press("back");
                Assert.Same(Screens.scrMain, Current);
                // The client has updated its own copy through three kinds of prize, and this shows
                // that it still agrees with the server.
                Assert.Null(game.DifferenceFromServer());
            }
        );

    [Fact]
    public void A_locked_prize_tells_its_rating_and_a_failed_claim_can_be_repeated_but_is_paid_once() =>
        Journey.Online(
            account => account.Gold(0),
            game =>
            {
                game.OpenFromHome("btn_arena");
                game.Press("trophy_90/btn");
                game.WaitFor("REWARD UNLOCKS AT 90 TROPHIES!");

                game.Refuse("trophyroad", () => game.Press("trophy_30/btn_claim"));
                // Holds back the reply to the second claim, so the extra tap lands while that
                // claim is still under way. Two requests in all, the refused one and the paid one,
                // prove the tap sent nothing, and 60 gold proves a single payment.
                game.Network.Next(Fault.DelayReply, "trophyroad");
                game.Press("trophy_30/btn_claim");
                game.Tap("trophy_30/btn");
                game.WaitFor("btn_ok");
                Assert.Equal(2, game.Network.Requests("trophyroad").Count());
                Assert.Equal(60, game.InventoryOnServer().Gold);
            }
        );

    [Fact]
    public void With_nothing_to_claim_it_opens_at_the_next_prize_and_a_button_leads_back_there() =>
        Journey.Online(
            account => account.Rating(270).TrophiesClaimed(upTo: 270),
            game =>
            {
                game.OpenFromHome("btn_arena");
                game.WaitFor("trophy_300");
                Assert.Equal("270", game.Read("lbl_currentRating"));
                // The rating of 270 lies 10 of the 40 steps from 260 to 300, hence a quarter of
                // the way between the two prizes.
                float quarterWay = float.Lerp(HeightOf("trophy_260"), HeightOf("trophy_300"), 0.25f);
                Assert.Equal(quarterWay, HeightOf("panelCurrentRating"), tolerance: 0.01);
                Assert.False(game.Sees("btn_scrollDown"));

                // Scrolls up, away from the next prize, so only the button that leads down may
                // show.
                game.Wheel(Screens.scrArenas, 15);
                Assert.False(game.Sees("btn_scrollUp"));
                game.Press("btn_scrollDown");
                game.WaitFor("trophy_300");
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrMain, Current);

                float HeightOf(string name) => game.Find(name).WorldPosition.Y;
            }
        );

    /// <summary>
    /// The labels are (0, 100), (30, 500), (30, 600) and (130, 700). Halfway to 30 gives 300; at
    /// the repeated 30 the later label wins, giving 600; 80 is halfway from 30 to 130, giving 650.
    /// Ratings outside the labels stop at 100 and 700.
    /// </summary>
    [Theory]
    [InlineData(-5, 100)]
    [InlineData(15, 300)]
    [InlineData(30, 600)]
    [InlineData(80, 650)]
    [InlineData(999, 700)]
    public void The_fill_runs_evenly_between_labels_and_stays_within_the_ends(int rating, float height) =>
        Assert.Equal(height, RatingRail.HeightOf(rating, [(0, 100), (30, 500), (30, 600), (130, 700)]));

    /// <summary>
    /// Every arena's button has the same name, so the row is chosen by number first. Single fails
    /// if that arena is absent or listed twice.
    /// </summary>
    static Node InfoButtonOf(int arena) =>
        Screens.scrArenas.Node.Below<UIArenaListItem>().Single(card => card.arenaNum == arena).Node.Child("btn_info")!;

    /// <summary>
    /// An active emitter with no live particles is no burst, and particles beneath a hero card
    /// belong to the card, so both are left out.
    /// </summary>
    static bool IsBursting() =>
        Screens
            .scrArenas.Node.Below<Particles>(activeOnly: true)
            .Any(particles => particles.Count > 0 && particles.Node.Above<UIHeroCard>() is null);
}
