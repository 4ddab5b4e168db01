/*
 * Plays through the base screen: the gold mine, the house's key deals and the castle. Scripts set
 * up an account, press controls by path, and use Minimise to let hours pass while the player is
 * away. Arrange changes the account in mid-script, so many tests also check that an open screen
 * follows a changed inventory. The navigation badge is read through HasBadge, and the texts,
 * progress bars and buttons are checked beside the client's own inventory. One test runs two
 * sessions on one profile to see what survives a restart.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using Place = Velmora.Client.UINotificationsManager.Screens;

namespace Velmora.Journeys;

public sealed class BaseTests
{
    const string Collect = "UIBuildingMine/btn_claim";
    const string Refresh = "UIScreenBase/btn_refresh";

    /// <summary>
    /// Asks the notifications manager directly, so it holds whichever screen is open.
    /// </summary>
    static bool HasBadge => UINotificationsManager.Instance.IsRaised(Place.Base);

    [Fact]
    public void The_mine_fills_while_the_player_is_away_and_is_emptied_into_the_purse() =>
        Journey.Online(
            account => account.Gold(0),
            game =>
            {
                game.Press("tab_base");
                game.WaitFor(Collect);
                // An empty mine shows its button but does not let it be pressed.
                Assert.False(game.CanPress(Collect));
                Assert.Equal("20 gold", game.Read("UIBuildingMine/lbl_mine_ads"));

                // After two and a half hours the mine holds 10 of 60, too little for the badge.
                // Twelve hours more fill it; the bar then reads 60 without the limit, and the
                // badge is raised.
                game.Minimise(TimeSpan.FromHours(2.5));
                game.WaitFor(() => game.Read("barProgress") == "10/60");
                Assert.False(HasBadge);
                game.Minimise(TimeSpan.FromHours(12));
                game.WaitFor(() => game.Read("barProgress") == "60");
                Assert.True(HasBadge);

                game.Press(Collect);
                game.WaitForQuiet();
                Assert.Equal(
                    (60, "0/60", false, false),
                    (Owned.Gold, game.Read("barProgress"), HasBadge, game.CanPress(Collect))
                );
            }
        );

    [Fact]
    public void The_collect_button_stays_pressed_while_its_claim_is_on_its_way_whatever_else_comes() =>
        Journey.Online(
            account => account.Gold(0),
            game =>
            {
                game.Press("tab_base");
                game.Minimise(TimeSpan.FromHours(2.5));
                game.WaitFor(() => game.Read("barProgress") == "10/60");

                // The request itself is held for three seconds, so the server has not yet emptied
                // the mine when the checks below are made.
                game.Network.Delay = TimeSpan.FromSeconds(3);
                game.Network.Next(Fault.DelayRequest, "/goldmineclaim");
                game.Press(Collect);
                game.WaitFor(() => game.Network.Held == 1);
                // An inventory update is forced while the claim is held. The client still counts
                // 10 gold in the mine, so a plain redraw would make the button pressable again and
                // allow a second claim.
                MetaController.Instance.onInventory(Owned);
                Assert.False(game.CanPress(Collect));

                game.WaitForQuiet();
                Assert.Equal((10, "0/60"), (Owned.Gold, game.Read("barProgress")));
            }
        );

    [Fact]
    public void A_deal_is_paid_for_ripens_on_screen_and_is_claimed_with_new_deals_locked_meanwhile() =>
        Journey.Online(
            account => account.Gems(8).Keys(0).KeysDeal(keys: 3, gems: 9),
            game =>
            {
                game.Press("tab_base");
                game.WaitFor("deal_Slot1/btn_start");
                Assert.False(game.Sees("panelHintNotEnoughRes"));
                // The deal costs 9 gems and the purse has 8, so the press brings up the hint and
                // sends nothing to the server.
                game.Press("deal_Slot1/btn_start");
                game.WaitFor("panelHintNotEnoughRes");
                Assert.Empty(game.Network.Requests("mystichouse"));

                game.Arrange(account => account.Gems(9));
                // The hint fades by itself; a change of the inventory meanwhile does not cut it short.
                Assert.True(game.Sees("panelHintNotEnoughRes"));
                game.Press("deal_Slot1/btn_start");
                var bar = game.WaitFor("deal_Slot1/uiProgress").Get<UIProgressBar>()!;
                Assert.StartsWith("Ready in 30m", game.Read("deal_Slot1/state_progress"));
                // Fifteen of the thirty minutes pass, which puts the bar at one half. The
                // tolerance of 0.01 is 18 seconds of the deal's time, room enough for the
                // one-second wait.
                game.Minimise(TimeSpan.FromMinutes(15));
                game.Wait(1);
                Assert.Equal(0.5, bar.CurrentFill, tolerance: 0.01);
                Assert.Equal((0, false, false), (Owned.Gems, game.CanPress(Refresh), HasBadge));

                // This makes 29.9 minutes away in all, so the last few seconds run out with the
                // screen open and the claim button has to appear without another return.
                game.Minimise(TimeSpan.FromMinutes(14.9));
                game.WaitFor("deal_Slot1/btn_claim");
                // A ripe deal raises the badge but still blocks the refresh until it is claimed.
                Assert.Equal((false, true), (game.CanPress(Refresh), HasBadge));

                game.Press("deal_Slot1/btn_claim");
                game.WaitFor("deal_Slot1/state_claimed");
                Assert.Equal((3, false), (Owned.ChestKeys, HasBadge));

                game.Arrange(account => account.Gems(100));
                game.Press(Refresh);
                game.Press("UIPopupMHRefresh/btn_refresh");
                game.WaitFor("deal_Slot1/btn_start");
            }
        );

    // The first base holds 8 keys.
    [Theory]
    [InlineData(3, null)]
    [InlineData(6, "3")]
    [InlineData(11, "5")]
    public void Five_keys_that_do_not_fit_are_claimed_only_after_a_warning(int keys, string? lost) =>
        Journey.Online(
            account => account.KeysDeal(keys: 5, gems: 1),
            game =>
            {
                game.Press("tab_base");
                game.Press("deal_Slot1/btn_start");
                game.WaitForQuiet();
                game.Minimise(TimeSpan.FromMinutes(31));
                game.WaitFor("deal_Slot1/btn_claim");
                // The keys are set after the deal is ripe, so each case meets the claim with
                // exactly the number given.
                game.Arrange(account => account.Keys(keys));

                game.Press("btn_house");
                game.Press("UIPopupMysticHouse/deal_Slot1/btn_claim");
                // With 3 keys, the 5 new ones just fit into 8 and no warning comes. With 6 there
                // are 3 too many, and with 11 the store is already over its limit, so all 5 are
                // lost.
                if (lost is not null)
                {
                    game.WaitFor("lbl_losing");
                    Assert.Equal(lost, game.Read("lbl_losing"));
                    // Putting the claim off must send no request and must leave the deal
                    // claimable, as the next press shows.
                    game.Press("btn_later");
                    Assert.Empty(game.Network.Requests("finalizedeal"));
                    game.Press("deal_Slot1/btn_claim");
                    game.Press("btn_confirm");
                }
                game.WaitFor(() => Owned.MysticHouse.Deals[MysticHouseSlot.Slot1].IsClaimed);
                // A claim fills the keys up to 8 but does not cut down a larger number: 6 becomes
                // 8, and 11 stays 11.
                Assert.Equal(Math.Max(8, keys), Owned.ChestKeys);
            }
        );

    [Fact]
    public void The_hand_points_at_the_keys_deal_only_while_keys_are_out_and_never_after_a_restart()
    {
        const string Hand = "deal_Slot1/pointer";
        using Profile profile = new();
        // Both sessions use the same profile, so whatever the first one stores about the hand is
        // there for the second.
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Keys(1));
                game.Press("tab_base");
                game.Wait(1);
                // The pointer on screen and the static check must agree: both false with one key,
                // both true with none.
                Assert.False(game.Sees(Hand) || UIBuildingMysticHouse.CheckTutorialKeysDealAll());
                game.Arrange(account => account.Keys(0));
                Assert.True(game.Sees(Hand) && UIBuildingMysticHouse.CheckTutorialKeysDealAll());
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                game.Press("tab_base");
                // The deal is awaited first, so a missing hand cannot be mistaken for a screen not
                // yet drawn. Keys are still at zero, which leaves the restart as the difference.
                game.WaitFor("deal_Slot1/btn_start");
                Assert.Equal((0, false), (Owned.ChestKeys, game.Sees(Hand)));
            }
        );
    }

    [Fact]
    public void The_mine_is_upgraded_for_gems_and_then_with_gold_until_the_base_holds_it_back() =>
        Journey.Online(
            account => account.Base(2).Gold(99).Colors(20).Gems(100),
            game =>
            {
                game.Press("tab_base");
                game.Press("btn_mine");
                game.Press("btn_update");
                // The step to level 2 takes 100 gold, and the purse has 99, so the missing piece
                // is bought with gems.
                game.Press("UIPopupBuyResources/btn_buy");
                game.WaitFor("UIPopupMine/Level 2");

                game.Arrange(account => account.Gold(250));
                // Read at level 2: each pair is the present value and what level 3 adds, so the
                // capacity would go from 120 to 180.
                Assert.Equal(
                    ("240 +120", "120 +60"),
                    (game.Read("UIPopupMine/income"), game.Read("UIPopupMine/capacity"))
                );
                game.Press("btn_update");

                game.WaitFor("UIPopupMine/Level 3");
                Assert.Equal((0, 0), (Owned.Gold, Owned.Colors.Red));
                // Base level 2 lets the mine reach level 3 and no further, so the upgrade button
                // gives way to the restriction.
                Assert.Equal("Needs base level 3", game.Read("UIPopupMine/panel_update_restricted"));
                Assert.False(game.Sees("btn_update"));

                // Gold and colours to spare do not light the building's mark while the base holds the mine back.
                game.Arrange(account => account.Gold(5000).Colors(500));
                // The popup is closed before the mark is looked for, since an open popup hides it
                // anyway and the check would prove nothing.
                game.Strike(Key.Escape);
                game.WaitForQuiet();
                Assert.False(game.Sees("UIBuildingMine/lvlUpReady"));
            }
        );

    [Fact]
    public void The_mines_upgrade_mark_goes_under_a_popup_and_returns_only_while_an_upgrade_can_be_paid() =>
        Journey.Online(
            account => account.Base(2).Gold(100).Colors(20),
            game =>
            {
                const string Mark = "UIBuildingMine/lvlUpReady";
                game.Press("tab_base");
                game.WaitFor(Mark);

                game.Press("btn_mine");
                Assert.False(game.Sees(Mark));
                game.Press("btn_update");
                game.WaitFor("UIPopupMine/Level 2");
                game.Strike(Key.Escape);
                game.WaitForQuiet();
                // The upgrade used up the 100 gold, so closing the popup must not bring the mark
                // back. It returns once the 250 gold for the next level are there.
                Assert.False(game.Sees(Mark));

                game.Arrange(account => account.Gold(250));
                game.WaitFor(Mark);
                game.Press("btn_mine");
                Assert.False(game.Sees(Mark));
                game.Strike(Key.Escape);
                game.WaitFor(Mark);
            }
        );

    [Fact]
    public void The_castle_tells_what_the_next_level_adds_and_its_badge_counts_up_the_last() =>
        Journey.Online(
            account => account.Base(2, exp: 7),
            game =>
            {
                game.Press("tab_base");
                game.Press("btn_castle");
                game.Wait(1);
                Assert.Equal(("7/30", "60 +30"), (game.Read("UIPopupBase/bar_exp"), game.Read("UIPopupBase/hp")));

                game.Press("UIPopupBase/btn_level");
                game.Wait(0.3);
                // Level 1 has 30 and level 2 adds 30. The popup starts from the old value with the
                // gain beside it and counts up to 60.
                Assert.Equal("30 +30", game.Read("UIPopupBaseLevelUp/hp"));
                // Escape this early must not close the popup; the final value is still read from
                // it three seconds later.
                game.Strike(Key.Escape);
                game.Wait(3);
                Assert.Equal("60", game.Read("UIPopupBaseLevelUp/hp"));
                game.Press("UIPopupBaseLevelUp/btn_ok");

                game.Press("btn_castle");
                // The level is raised to the highest while the castle's popup is open, so it has
                // to switch to its final panel by itself and drop each "+" figure.
                game.Arrange(account => account.Base(Meta.BaseLevel.Count));
                game.WaitFor("UIPopupBase/panel_maxlvl");
                Assert.DoesNotContain("+", game.Read("UIPopupBase"));
            }
        );

    [Fact]
    public void An_error_closes_the_level_up_popup_even_in_its_first_second() =>
        Journey.Online(game =>
        {
            game.Press("tab_base");
            game.Press("btn_castle");
            game.Press("UIPopupBase/btn_level");
            // The refused request has nothing to do with the castle. It comes right after the
            // press, at an age when Escape does not yet close the popup, and the error must close
            // it all the same.
            game.Refuse("missionrefresh", () => Hub.RefreshMission(MissionSlot.Hard));
            Assert.False(Screens.popupBaseLvlUp.IsOpened);
        });
}
