/*
 * Drives the popup of a single hero: which parts it shows for heroes in different states, and what
 * an upgrade does to the inventory on the server, the experience bar and the base level. The
 * upgrade tests go through WithUpgrade, which opens a hero ready to be upgraded and then runs the
 * test's own script. Its base experience decides the course: from 0 the upgrade's 4 points stay
 * within the level, while 28 of 30 carries the base to the next one and leads to its own screen.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class HeroPopupTests
{
    const int Bannerick = 5;
    const int Thrumble = 10;
    const string Upgrade = "UIPopupHerocard/btn_upgrade";
    /// <summary>
    /// Path of the upgrade request, by which the tests refuse it, delay it or look for it.
    /// </summary>
    const string LevelUp = "herolevelup";

    [Fact]
    public void It_offers_only_what_can_be_done_with_the_hero() =>
        Journey.Online(
            account =>
                account
                    .Base(2)
                    .Gold(0)
                    .Hero(Thrumble, level: 99)
                    .Hero(Bannerick, level: 2, cards: 3)
                    .Hero(7, level: 3, cards: 99)
                    .Hero(3, level: 1, cards: 1),
            game =>
            {
                // The names found on screen are joined in the order of this array, so the expected
                // strings below must list them in the same order.
                string[] parts =
                [
                    "panel_notFound",
                    "panel_maxlvl",
                    "panel_nextlvl",
                    "panel_upgrade_restricted",
                    "btn_addToTeam",
                    "panel_bestPower",
                    "btn_upgrade",
                ];
                (int Hero, string Power, string Shown, bool CanUpgrade)[] cases =
                [
                    (8, "2", "panel_notFound", false),
                    (Thrumble, "12", "panel_maxlvl btn_addToTeam panel_bestPower", false),
                    (Bannerick, "2", "panel_nextlvl btn_upgrade", false),
                    (7, "4", "panel_nextlvl panel_upgrade_restricted btn_addToTeam panel_bestPower", false),
                    (3, "1", "panel_nextlvl btn_upgrade", true),
                ];
                game.Press("tab_heroes");
                // The arrow beckons to an upgrade that can be had now: the fourth hero waits for a higher base.
                Assert.Equal(
                    [3],
                    cases
                        .Select(each => each.Hero)
                        .Where(hero =>
                            game.CardOf(hero)
                                .Node.Below<ClipPlayer>(activeOnly: true)
                                .Any(clips => clips.Playing == "lvlup_ready")
                        )
                );
                foreach (var (hero, power, shown, canUpgrade) in cases)
                {
                    // Closes the previous hero's popup, so that the next card can be reached in
                    // the list.
                    UIPopup.ClosePopups();
                    game.OpenHero(hero);
                    Assert.Equal(power, game.Read("lbl_power_value"));
                    // Gives the popup time to settle before its parts are read.
                    game.Wait(0.4);
                    Assert.Equal(shown, string.Join(' ', parts.Where(part => game.Sees($"UIPopupHerocard/{part}"))));
                    // Gold is 0 for all the cases, so a lack of it does not disable the button.
                    // Copies matter: one is enough for hero 3 at level 1, while Bannerick's 3 are
                    // too few at level 2.
                    Assert.Equal(canUpgrade, game.CanPress(Upgrade));
                }

                // The last has the copies, but not the gold.
                game.Press(Upgrade);
                Assert.Equal(Screens.popupBuyResources, UIPopup.Current);
                // The shortage is noticed before anything is sent: the player is offered
                // resources, and the server hears of no upgrade.
                Assert.Empty(game.Network.Requests(LevelUp));
            }
        );

    [Fact]
    public void An_upgrade_is_paid_once_however_fast_the_clicks_and_its_experience_is_counted_up() =>
        WithUpgrade(
            baseExp: 0,
            game =>
            {
                // The first try fails on the server and must cost nothing. The hero is then opened
                // afresh for the try that counts.
                game.Refuse(LevelUp, () => game.Press(Upgrade));
                game.OpenHero(Bannerick);
                game.Press(Upgrade);
                // The account could pay for a second upgrade, so an extra click that got through
                // would show below as level 3 and less gold than 500 - 20 = 480.
                for (int click = 0; click < 5; click++)
                    game.Tap(Upgrade);
                game.WaitFor(() => game.Read("lbl_power_value") == "2");
                game.WaitFor(() => game.Sees("uiExp") && game.Read("uiExp") == "4/30");
                Assert.Equal(
                    (2, 480),
                    (game.InventoryOnServer().Heroes[Bannerick].Level, game.InventoryOnServer().Gold)
                );

                game.Strike(Key.Escape);
                Assert.Equal("5", game.Read(game.ScrollTo("lbl_totalPower")));
                // With 4 of 30 points no new base level is due, so the bar goes away by itself and
                // the Heroes screen stays.
                game.WaitUntilGone("uiExp", seconds: 6);
                Assert.Equal(Screens.scrHeroes, UIController.Instance.Screen);
            }
        );

    [Fact]
    public void While_a_new_base_level_holds_the_hero_card_a_tab_of_the_footer_moves_nowhere() =>
        WithUpgrade(
            baseExp: 28,
            game =>
            {
                game.Press(Upgrade);
                // The bar shows that the upgrade has been answered. From here until the new
                // level's screen, the popup must stay and the tab must do nothing.
                game.WaitFor("uiExp");
                game.Press("tab_shop");
                game.Wait(1);
                Assert.Equal((true, Screens.scrHeroes), (Screens.popupHerocard.IsOpened, UIController.Instance.Screen));
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrBaseLevelUp, seconds: 15);
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_base_level_is_shown_and_frees_the_menu_even_if_the_popup_was_closed_before_the_answer(
        bool closesEarly
    ) =>
        WithUpgrade(
            baseExp: 28,
            game =>
            {
                List<string> bar = [];
                // Samples the bar whenever game time passes and keeps a text only if it differs
                // from the last one, which yields the sequence of values shown.
                game.TimePassing += _ =>
                {
                    if (game.Sees("uiExp") && game.Read("uiExp") is var shown && bar.LastOrDefault() != shown)
                        bar.Add(shown);
                };
                // The delayed reply leaves time for Escape to close the popup before the answer is
                // in.
                if (closesEarly)
                    game.Network.Next(Fault.DelayReply, LevelUp);
                game.Press(Upgrade);
                if (!closesEarly)
                    game.WaitFor("uiExp");
                game.Strike(Key.Escape);
                // Escape closes the popup only while the answer is outstanding. Once the bar is
                // up, the new level holds the popup open.
                Assert.Equal(!closesEarly, Screens.popupHerocard.IsOpened);

                game.WaitFor(() => UIController.Instance.Screen == Screens.scrBaseLevelUp, seconds: 15);
                Assert.False(Screens.popupHerocard.IsOpened);
                Assert.True(Screens.scrScroller.scrollEnabled);
                // The bar fills up to the old level's end, and counts again from nothing at the new one.
                int nextNeed = Meta.BaseLevel[4].LevelUp.Exp;
                // 28 + 4 = 32: two points fill the level to 30, and the other two count towards
                // the next.
                Assert.Equal(["28/30", "30/30", $"0/{nextNeed}", $"2/{nextNeed}"], bar.Where(Ends));

                // Drops the values in between, such as 29/30, since whether a sample catches them
                // depends on timing.
                bool Ends(string shown) =>
                    shown is "28/30" or "30/30" || shown.StartsWith("0/") || shown.StartsWith("2/");
            }
        );

    /// <summary>Opens a hero with the means for two upgrades, of which the first costs 20 gold and gives 4 experience.</summary>
    static void WithUpgrade(int baseExp, Action<Game> script) =>
        Journey.Online(
            account => account.Base(2, baseExp).Gold(500).Colors(100).Hero(Bannerick, level: 1, cards: 9),
            game =>
            {
                game.Press("tab_heroes");
                game.OpenHero(Bannerick);
                script(game);
            }
        );
}
