using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>A hero's card on the screens that hand it out stands as the collection shows it once the prize is taken.</summary>
public sealed class PrizeCardTests
{
    const int Zappolo = 7;
    const int Zafiri = 21;
    const int Rikka = 28;

    [Fact]
    public void A_new_rare_hero_of_a_trophy_pair_counts_up_at_the_level_that_the_collection_then_shows() =>
        Journey.Online(
            account => account.Rating(120),
            game =>
            {
                RatingReward prize = new(120, RatingRewardState.CanClaim);
                Assert.Equal(new CardPending(Zappolo, 2), prize.MetaInfo.AsCardsPair!.Right);
                Assert.Equal(0, Owned.Heroes[Zappolo].Level);
                Screens.scrCardsLoot.SetTrophyCardPairDrop(prize);
                UIController.Instance.ChangeScreen(Screens.scrCardsLoot);

                // A rare hero comes at level 1, of power 2, and its two cards count towards level 2, which needs two.
                game.WaitFor("dropRight/lbl_progress");
                Assert.Equal(("2", "0/2"), (game.Read("dropRight/lbl_lvl"), game.Read("dropRight/lbl_progress")));
                game.Wait(1.5);
                Assert.Equal("2/2", game.Read("dropRight/lbl_progress"));

                game.Press("dropRight");
                game.Press("UIScreenCardsLoot/btn_ok");
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrMain);
                game.WaitForQuiet();
                game.Press("tab_heroes");
                var card = game.CardOf(Zappolo);
                game.ScrollTo(card);
                Assert.Equal(("2", "2/2"), (game.Read(card.img_power), game.Read(card.progress)));
            }
        );

    // Rare heroes begin at power 2 and need 2 cards for level 2, legendary ones at 4 and need 1; a level 2 rare has
    // power 3 and needs 4. An owned hero is levelled up by the player alone, whatever the cards.
    [Theory]
    [InlineData(Rikka, 0, 0, 3, "2", "3/2")]
    [InlineData(Zafiri, 0, 0, 1, "4", "1/1")]
    [InlineData(Rikka, 2, 1, 3, "3", "4/4")]
    public void A_shop_chest_deals_and_sums_up_a_hero_as_the_collection_will_have_it(
        int hero,
        int level,
        int had,
        int dealt,
        string power,
        string copies
    ) =>
        Journey.Online(
            account =>
            {
                if (level > 0)
                    account.Hero(hero, level, had);
            },
            game =>
            {
                Assert.Equal((level, had), (Owned.Heroes[hero].Level, Owned.Cards[hero]));
                SimpleCards cards = new() { [hero] = dealt };
                Hub.ShowPendingDrop(new(-1, new(ChestKind.ShopOne, 1, gold: 0, gems: 0, cards)));

                game.WaitFor("lootPanel/lbl_progress");
                Assert.Equal(
                    (power, $"{had}/{copies.Split('/')[1]}"),
                    (game.Read("lootPanel/lbl_lvl"), game.Read("lootPanel/lbl_progress"))
                );
                game.Wait(1.5);
                Assert.Equal(copies, game.Read("lootPanel/lbl_progress"));

                game.TapThrough();
                var tile = game.Find("panel_loot_all").Below<UIHeroCard>(activeOnly: true).Single();
                Assert.Equal((hero, power), (tile.card.ID, game.Read(tile.img_power)));
            }
        );
}
