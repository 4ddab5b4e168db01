/*
 * Runs the client through the popups that trade gems, a free turn or a video for resources, levels
 * or waiting time, and checks the price shown, what is charged and which popup is left open.
 * Journey.Online starts the game, after setting up an account where one is described, and the
 * script then presses controls by path. The two tests about a hero short of an upgrade share
 * ShortOfAnUpgrade, which hands over with the buy popup already open. Three tests end by calling
 * Show on a popup that has nothing to sell at that moment and expect none to open.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>The popups that sell a shortcut for gems.</summary>
public sealed class ShortcutPurchaseTests
{
    const int Bannerick = 5;
    const int Zafiri = 21;
    const string Upgrade = "UIPopupHerocard/btn_upgrade";
    const string Buy = "UIPopupBuyResources/btn_buy";
    const string LevelUp = "herolevelupgems";

    // The step takes 20 gold and 15 of a colour; a gem buys 20 gold or 4 of a colour, and each is rounded up apart.
    [Theory]
    [InlineData(13, 100, "7", 1)]
    [InlineData(19, 10, "1 5", 3)]
    public void What_an_upgrade_lacks_is_bought_once_and_the_hero_returns_to_celebrate(
        int gold,
        int colors,
        string missing,
        int price
    ) =>
        ShortOfAnUpgrade(
            (gold, colors, Gems: price),
            game =>
            {
                // With 13 gold, 7 of the 20 are missing, which is one gem. With 19 gold and 10 of
                // the colour, 1 gold costs one gem and 5 of the colour cost 5/4, rounded up to
                // two, so three; rounding the sum once would give two.
                Assert.Equal((missing, $"{price}"), (game.Read("UIPopupBuyResources/missing"), game.Read(Buy)));
                // The held reply keeps the purchase open while the second tap lands, so a repeated
                // request would show up in the count below.
                game.Network.Next(Fault.DelayReply, LevelUp);
                game.Press(Buy);
                game.Tap(Buy);

                game.WaitFor(() => UIPopup.Current is UIPopupHerocard && game.Read("lbl_power_value") == "2");
                Assert.Single(game.Network.Requests(LevelUp));
                // The purse held exactly the price, so zero gems means that it was charged once
                // and in full.
                Assert.Equal((2, 0), (game.InventoryOnServer().Heroes[Bannerick].Level, Owned.Gems));
            }
        );

    // A legendary hero's step from level 6 to 7 takes 4800 gold.
    [Fact]
    public void A_shortfall_in_the_thousands_is_written_as_every_amount_is() =>
        Journey.Online(
            account => account.Base(9).Gold(0).Colors(1000).Gems(1000).Hero(Zafiri, 6, cards: 8),
            game =>
            {
                game.Press("tab_heroes");
                game.OpenHero(Zafiri);
                game.Press(Upgrade);
                // The account has no gold, so the whole 4800 is missing and must carry its
                // thousands separator.
                Assert.Contains("4,800", game.Read("UIPopupBuyResources/missing"));
            }
        );

    [Fact]
    public void The_hero_returns_when_the_player_declines_but_not_over_an_error_or_the_shop() =>
        ShortOfAnUpgrade(
            (Gold: 0, Colors: 100, Gems: 1),
            game =>
            {
                // Each later press of the upgrade button is also the check that the hero's popup
                // came back, first after the close button and then after Escape.
                game.Press("UIPopupBuyResources/close");
                game.Press(Upgrade);
                game.Strike(Key.Escape);
                game.Press(Upgrade);

                game.Refuse(LevelUp, () => game.Press(Buy));
                Assert.False(Screens.popupHerocard.IsOpened);

                // The refused purchase left the hero closed, so it is opened again. The missing 20
                // gold cost one gem, which the emptied purse cannot pay, and the buy button leads
                // to the shop.
                game.Arrange(account => account.Gems(0));
                game.OpenHero(Bannerick);
                game.Press(Upgrade);
                game.Press(Buy);
                game.WaitFor("panelGems");
                Assert.Equal((null, false), (UIPopup.Current, Screens.popupHerocard.IsOpened));
                // The refused purchase accounts for the single request; the attempt without gems
                // must not reach the server.
                Assert.Single(game.Network.Requests(LevelUp));
            }
        );

    [Fact]
    public void A_video_changes_a_mission_only_once_the_free_change_is_used() =>
        Journey.Online(game =>
        {
            game.Press("tab_missions");
            game.Press("mission_Medium/btn_change");
            game.WaitFor("btn_refresh_free");
            Assert.False(game.Sees("btn_refresh_ads"));
            game.Press("btn_refresh_free");
            game.Wait(1);
            // The description and the gems are read after the free change, so the comparison below
            // covers the video's effect alone.
            var (mission, gems) = (game.Read("mission_Hard/lbl_description"), Owned.Gems);

            game.Press("mission_Hard/btn_change");
            game.Press("UIPopupMissionsChange/btn_refresh_ads");
            game.WatchVideo();
            game.Wait(1);

            Assert.NotEqual(mission, game.Read("mission_Hard/lbl_description"));
            Assert.Equal((gems, null), (Owned.Gems, UIPopup.Current));
        });

    // Every started twenty minutes cost a gem.
    [Fact]
    public void The_wait_for_missions_gets_cheaper_as_it_shortens_and_costs_what_is_shown() =>
        Journey.Online(
            account => account.Gems(10).NextMissionsIn(TimeSpan.FromSeconds(2400 + 20)),
            game =>
            {
                const string Pay = "UIPopupMissionsSkip/btn_skip";
                game.Press("tab_missions");
                game.Press("btn_skip_wait");
                // 2420 seconds are two full periods of 1200 and 20 seconds of a third, hence three
                // gems. Waiting 26 seconds passes that edge and leaves two, so 10 gems become 8.
                Assert.Equal("3", game.Read(Pay));
                game.Wait(26);
                Assert.Equal("2", game.Read(Pay));

                game.Press(Pay);
                game.WaitFor("mission_Easy");
                Assert.Equal((8, null), (Owned.Gems, UIPopup.Current));

                // The missions have arrived and no wait is left to skip, so even a direct Show
                // must leave the screen without a popup.
                Screens.popupMissionsSkip.Show();
                Assert.Null(UIPopup.Current);
            }
        );

    [Fact]
    public void A_pass_level_is_bought_until_none_is_locked() =>
        Journey.Online(
            account => account.Arena(3).Gems(100).Pass(level: 29).PassClaimed(upTo: 29),
            game =>
            {
                game.OpenPass();
                game.Press("level_30/btn_unlockGems");
                game.Press("UIPopupBattlePassSkipLevel/btn_skip");
                game.WaitFor(() => UIPopup.Current is null);
                // Level 30 costs 30 of the 100 gems and is the last locked one, which is why the
                // Show below has nothing to offer.
                Assert.Equal((70, false), (Owned.Gems, Owned.BattlePass.HasLockedLevels));

                Screens.popupBattlePassSkipLevel.Show();
                Assert.Null(UIPopup.Current);
            }
        );

    // With every prize claimed, the next season begins the moment that this one ends.
    [Theory]
    [InlineData("level_1/btn_unlockGems")]
    [InlineData("btn_bp_buy")]
    public void A_popup_about_the_pass_does_not_outlive_its_season(string opener) =>
        Journey.Online(
            account => account.Arena(3).PassClaimed(upTo: 0),
            game =>
            {
                game.OpenPass();
                game.Press(opener);
                // Coming back within the season keeps the popup, which shows that its closing
                // after 27 more days is due to the new season and not to the absence itself.
                game.ComeBackAfter(TimeSpan.FromDays(1));
                Assert.NotNull(UIPopup.Current);

                game.ComeBackAfter(TimeSpan.FromDays(27));
                Assert.Equal((2, null), (Owned.BattlePass.Season, UIPopup.Current));
            }
        );

    [Fact]
    public void A_video_renews_the_houses_deals_and_no_renewal_is_offered_while_one_converts() =>
        Journey.Online(
            account => account.Gems(20).KeysDeal(keys: 5, gems: 1),
            game =>
            {
                game.Press("tab_base");
                game.Press("UIScreenBase/btn_refresh");
                game.Press("UIPopupMHRefresh/btn_refresh_ads");
                game.WatchVideo();
                Assert.Equal((20, null), (Owned.Gems, UIPopup.Current));

                // The renewal replaced the deals, so a known one is put back before it is started.
                // While it converts, Show must open nothing.
                game.Arrange(account => account.KeysDeal(keys: 5, gems: 1));
                game.Press("deal_Slot1/btn_start");
                game.WaitForQuiet();
                Screens.popupMHRefresh.Show();
                Assert.Null(UIPopup.Current);
            }
        );

    /// <summary>
    /// Opens the hero's card with the given purse and presses upgrade, then runs the script once
    /// the buy button is there. The purse must fall short of 20 gold or 15 of the colour, or the
    /// buy popup that it waits for has no reason to come.
    /// </summary>
    static void ShortOfAnUpgrade((int Gold, int Colors, int Gems) purse, Action<Game> script) =>
        Journey.Online(
            account =>
                account.Base(2).Gold(purse.Gold).Colors(purse.Colors).Gems(purse.Gems).Hero(Bannerick, 1, cards: 9),
            game =>
            {
                game.Press("tab_heroes");
                game.OpenHero(Bannerick);
                game.Press(Upgrade);
                game.WaitFor(Buy);
                script(game);
            }
        );
}
