using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>A hero's card on the screens that hand it out stands as the collection shows it once the prize is taken.</summary>
public sealed class PrizeCardTests
{
    const int Zappolo = 7;
    const int Talonby = 8;
    const int Thrumble = 10;
    const int Zafiri = 21;
    const int Rikka = 28;

    // Zappolo is rare: new, it comes at level 1 of power 2, whose next level needs 2 cards; level 2 has power 3 and
    // needs 4. The pair gives 2 cards, and an owned hero keeps its level however many it has: the player raises it.
    [Theory]
    [InlineData(0, 0, "2", "2/2")]
    [InlineData(1, 0, "2", "2/2")]
    [InlineData(1, 5, "2", "7/2")]
    [InlineData(2, 1, "3", "3/4")]
    [InlineData(2, 2, "3", "4/4")]
    public void A_rare_hero_of_a_trophy_pair_counts_up_to_what_the_collection_then_shows(
        int level,
        int had,
        string power,
        string copies
    ) =>
        Journey.Online(
            account =>
            {
                account.Rating(120);
                if (level > 0)
                    account.Hero(Zappolo, level, had);
            },
            game =>
            {
                RatingReward prize = new(120, RatingRewardState.CanClaim);
                Assert.Equal(new CardPending(Zappolo, 2), prize.MetaInfo.AsCardsPair!.Right);
                Assert.Equal((level, had), (Owned.Heroes[Zappolo].Level, Owned.Cards[Zappolo]));
                Screens.scrCardsLoot.SetTrophyCardPairDrop(prize);
                UIController.Instance.ChangeScreen(Screens.scrCardsLoot);

                CountsUp(game, "dropRight", power, had, copies);

                game.Press("dropRight");
                game.Press("UIScreenCardsLoot/btn_ok");
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrMain);
                game.WaitForQuiet();
                Assert.Equal(had + 2, game.InventoryOnServer().Cards[Zappolo]);
                Assert.Equal((power, copies), InCollection(game, Zappolo));
            }
        );

    // Rare heroes begin at power 2 and need 2 cards for level 2, legendary ones at 4 and need 1; a level 2 rare has
    // power 3 and needs 4. An owned hero is levelled up by the player alone, whatever the cards.
    [Theory]
    [InlineData(Rikka, 0, 0, 3, "2", "3/2")]
    [InlineData(Zafiri, 0, 0, 1, "4", "1/1")]
    [InlineData(Rikka, 2, 1, 3, "3", "4/4")]
    [InlineData(Rikka, 1, 0, 1, "2", "1/2")]
    [InlineData(Rikka, 1, 1, 1, "2", "2/2")]
    [InlineData(Rikka, 1, 7, 1, "2", "8/2")]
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

                CountsUp(game, "lootPanel", power, had, copies);

                game.TapThrough();
                var tile = game.Find("panel_loot_all").Below<UIHeroCard>(activeOnly: true).Single();
                Assert.Equal((hero, power), (tile.card.ID, game.Read(tile.img_power)));
            }
        );

    /// <summary>
    /// The card shows the level that it will have from the first, and its bar counts from the copies owned before to
    /// those after, against the new level's need.
    /// </summary>
    static void CountsUp(Game game, string panel, string power, int had, string copies)
    {
        game.WaitFor($"{panel}/lbl_progress");
        Assert.Equal(
            (power, $"{had}/{copies.Split('/')[1]}"),
            (game.Read($"{panel}/lbl_lvl"), game.Read($"{panel}/lbl_progress"))
        );
        game.Wait(1.5);
        Assert.Equal(copies, game.Read($"{panel}/lbl_progress"));
    }

    // A silver chest of the first arena holds a single rare card, for one of its three rare heroes, all owned here.
    [Theory]
    [InlineData(1, 0, "2", "1/2")]
    [InlineData(1, 1, "2", "2/2")]
    [InlineData(1, 7, "2", "8/2")]
    [InlineData(2, 0, "3", "1/4")]
    [InlineData(2, 3, "3", "4/4")]
    public void A_chest_deals_and_sums_up_an_owned_rare_hero_as_the_collection_then_shows_it(
        int level,
        int had,
        string power,
        string copies
    ) =>
        Journey.Online(
            account =>
            {
                account.Chest("Battle_1", "Silver", unlocked: true);
                foreach (int hero in FirstRares)
                    account.Hero(hero, level, had);
            },
            game =>
            {
                game.PressChest(1);
                List<(int, string, string, string)> dealt = [];
                while (true)
                {
                    game.WaitFor(() => game.Sees("lbl_tap") || game.CanPress(ChestSteps.Ok));
                    if (game.CanPress(ChestSteps.Ok))
                        break;
                    if (game.Find("lootPanel").Below<UIHeroCard>(activeOnly: true).SingleOrDefault() is { } shown)
                    {
                        var (from, hero) = (game.Read("lootPanel/lbl_progress"), shown.card.ID);
                        game.Wait(1.5);
                        if (FirstRares.Contains(hero))
                            dealt.Add(
                                (hero, game.Read("lootPanel/lbl_lvl"), from, game.Read("lootPanel/lbl_progress"))
                            );
                    }
                    game.Tap("lbl_tap");
                    game.Step();
                }
                var (rare, shownPower, before, after) = Assert.Single(dealt);
                Assert.Equal((power, $"{had}/{copies.Split('/')[1]}", copies), (shownPower, before, after));
                game.Wait(1.5);
                var tile = game.Find("panel_loot_all")
                    .Below<UIHeroCard>(activeOnly: true)
                    .Single(card => card.card.ID == rare);
                Assert.Equal(power, game.Read(tile.img_power));

                game.PressOkAndReturn();
                Assert.Equal(had + 1, game.InventoryOnServer().Cards[rare]);
                Assert.Equal((power, copies), InCollection(game, rare));
            }
        );

    static readonly int[] FirstRares = [Zappolo, Talonby, Thrumble];

    /// <summary>The power and the copies on the hero's card in the Heroes tab.</summary>
    static (string, string) InCollection(Game game, int hero)
    {
        game.Press("tab_heroes");
        var card = game.CardOf(hero);
        game.ScrollTo(card);
        return (game.Read(card.img_power), game.Read(card.progress));
    }
}
