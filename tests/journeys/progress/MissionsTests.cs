/*
 * Follows missions from a finished goal to a claimed star, an opened chest and the countdown to
 * the next set, and also covers changing a mission for gems. Some journeys press buttons and
 * disturb the claim request on the network. Others alter the client's own inventory and announce
 * it through onTutorialInventory, so no server is involved. Most timing checks rest on two flags
 * of the missions screen: IsPlayingAnim, up until a claim has been drawn, and
 * DisableOnInventoryInit, which holds back redrawing. LitStars counts the chest's stars alone.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using Place = Velmora.Client.UINotificationsManager.Screens;

namespace Velmora.Journeys;

public sealed class MissionsTests
{
    /// <summary>
    /// Used both to disturb the claim request and to count it, so the two look at the same traffic.
    /// </summary>
    const string ClaimPath = "missioncomplete";

    static bool HasBadge => UINotificationsManager.Instance.IsRaised(Place.Missions);

    [Fact]
    public void Three_stars_fly_to_the_chest_which_opens_and_leaves_a_countdown_that_gems_skip() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 1).Mission("Medium", "Win", 1).Mission("Hard", "Win", 1),
            game =>
            {
                game.Press("tab_missions");
                game.Wait(1);
                Assert.False(HasBadge || game.Sees("UIScreenMissions/btn_claim"));
                // One victory finishes all three missions, as each asks for a single win.
                game.Arrange(account => account.Fought(won: true));
                Assert.True(HasBadge);

                // Index pairs each difficulty with the number of stars claimed before it. Medium
                // comes third, so earlier is 2: two stars are lit while its star flies and three
                // after it lands.
                foreach (var (earlier, difficulty) in ((string[])["Hard", "Easy", "Medium"]).Index())
                {
                    game.Press($"mission_{difficulty}/btn_claim");
                    game.WaitFor("FlyingStar");
                    Assert.Equal(earlier, LitStars);
                    // The star lands, the stars light a moment later, and the screen is drawn again after a second.
                    game.WaitUntilGone("FlyingStar");
                    // Both spans are measured from the landing. The lighting must be timed before
                    // the wait for the animation, or it would take in the whole second.
                    double landed = Clock.Time;
                    game.WaitFor(() => LitStars == earlier + 1);
                    double lit = Clock.Time - landed;
                    game.WaitFor(() => !Screens.scrMissions.IsPlayingAnim);
                    // The star lights about a tenth of a second after landing, and the redraw
                    // follows about one second after landing, not one second after the lighting.
                    Assert.InRange(lit, 0.08, 0.15);
                    Assert.InRange(Clock.Time - landed, 0.98, 1.05);
                    Assert.True(game.Sees($"mission_{difficulty}/claimedMark"));
                }
                // Noted before the chest is opened, so that the later comparison shows the chest
                // paid gold.
                int gold = Owned.Gold!.Value;
                game.Press("btn_gold_claim_active");
                game.TapThrough();
                game.Press(ChestSteps.Ok);

                game.WaitFor("lbl_chestTimer");
                Assert.True(Owned.Gold > gold);
                Assert.False(HasBadge || game.Sees("mission_Easy"));
                game.Press("btn_skip_wait");
                game.Press("UIPopupMissionsSkip/btn_skip");
                game.WaitFor("mission_Easy/btn_change");
                Assert.Equal((0, false), (LitStars, HasBadge));
                // The stars in the new rows are lit although the chest has none, which is the
                // reason LitStars leaves out stars inside a row.
                Assert.All(Screens.scrMissions.slots.Values, row => Assert.True(row.Star.IsLit));
            }
        );

    [Fact]
    public void The_wait_for_the_next_chest_runs_on_across_other_screens_and_ends_by_itself() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 1, 1).Mission("Medium", "Win", 1, 1).Mission("Hard", "Win", 1, 1),
            game =>
            {
                // ToList takes a copy of the keys, so the loop does not walk the live collection
                // while the claims change the inventory.
                foreach (var slot in Owned.MissionsList.Keys.ToList())
                    game.Perform((ok, error) => Hub.CompleteMission(slot, ok, error));
                game.Press("tab_missions");
                game.Press("btn_gold_claim_active");
                game.TapThrough();
                // The time spent looking at the chest's contents counts towards the wait. Eight
                // hours less 130 seconds leave 7h 57m 50s, and the label drops the seconds.
                game.Wait(130);
                game.Press(ChestSteps.Ok);
                game.WaitFor("lbl_chestTimer");
                Assert.Equal("7h 57m", game.Read("lbl_chestTimer"));

                game.Press("tab_base");
                // The wait ends while another tab is open and the game is minimised, so the badge
                // cannot depend on the missions screen being shown. Opening the tab then takes the
                // badge down.
                game.Minimise(TimeSpan.FromHours(8));
                game.WaitFor(() => HasBadge);
                game.Press("tab_missions");
                game.WaitFor("mission_Easy/btn_change");
                Assert.False(HasBadge);
            }
        );

    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.DropReply)]
    [InlineData(Fault.DelayReply)]
    public void A_claim_pressed_twice_wins_one_star_whatever_becomes_of_the_reply(Fault fault) =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 1, 1),
            game =>
            {
                game.Press("tab_missions");
                // The fault is set before the press because it applies to the next request on this
                // path. With Fault.None the same steps check a plain double click.
                game.Network.Next(fault, ClaimPath);
                var claim = game.Find("mission_Easy/btn_claim");
                game.Press(claim);
                // Tap aims at a point, so it can strike the place of a button that the first press
                // has already put out of use.
                game.Tap(claim.DisplayRect.Center);

                // The long limit leaves time to get over a lost or late reply. However that
                // happens, only one claim may be on record and the client must match the server.
                game.WaitFor(() => LitStars == 1 && !Screens.scrMissions.IsPlayingAnim, seconds: 60);
                Assert.Single(game.Network.Requests(ClaimPath));
                Assert.Null(game.DifferenceFromServer());
            }
        );

    [Fact]
    public void The_rows_stop_waiting_for_an_unanswered_claim_after_eight_seconds() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 1, 1),
            game =>
            {
                game.Press("tab_missions");
                // Three drops are queued, so sending the claim again does not bring an early
                // answer.
                for (int attempt = 0; attempt < 3; attempt++)
                    game.Network.Next(Fault.DropRequest, ClaimPath);
                game.Press("mission_Easy/btn_claim");
                // Seven seconds and then eight and a half lie on either side of the limit: the
                // rows must still be held at the first and free at the second. The log entry shows
                // that the protection released them, not a reply.
                game.Wait(7);
                Assert.True(Screens.scrMissions.DisableOnInventoryInit);

                game.Wait(1.5);
                Assert.False(Screens.scrMissions.DisableOnInventoryInit);
                Assert.Contains(game.Logged, entry => entry.Message == "DisableOnInventoryInit protection");
            }
        );

    [Fact]
    public void A_claim_that_is_turned_away_can_be_pressed_again() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 1, 1),
            game =>
            {
                game.Press("tab_missions");
                game.Wait(1);
                // The runner has to be busy before the press, so that this claim is turned away.
                // No star may light, and the same button must work the next time.
                game.KeepRunnerBusy();
                game.Press("mission_Easy/btn_claim");
                game.WaitForQuiet();
                Assert.Equal(0, LitStars);

                game.Press("mission_Easy/btn_claim");
                game.WaitFor(() => LitStars == 1);
            }
        );

    [Fact]
    public void The_tutorial_shows_a_claim_on_its_own_inventory_without_a_request() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 2, 2),
            game =>
            {
                game.Press("tab_missions");
                game.Wait(1);
                // Set before the inventory is touched, so the announcement below does not redraw
                // the rows. That is why the claim button is still seen although the mission is
                // already completed.
                Screens.scrMissions.DisableOnInventoryInit = true;
                Owned.MissionsList[MissionSlot.Easy].IsCompleted = true;
                Owned.MissionChest.SetData(1, easy: true, medium: false, hard: false);
                Hub.onTutorialInventory(Owned);
                Assert.True(game.Sees("mission_Easy/btn_claim"));

                // Calls the row's completion handler directly, in place of a server's answer. The
                // star flies and the row is marked with no request sent.
                Screens.scrMissions.slots[MissionSlot.Easy].onMissionCompleted();
                game.WaitFor("FlyingStar");
                // Two seconds are enough for the flight and the redraw that follows it.
                game.Wait(2);

                Assert.Equal((1, false), (LitStars, Screens.scrMissions.IsPlayingAnim));
                Assert.True(game.Sees("mission_Easy/claimedMark"));
                Assert.Empty(game.Network.Requests(ClaimPath));
            }
        );

    [Fact]
    public void A_claim_whose_star_is_lit_already_flies_nothing_and_is_drawn_again_a_second_later() =>
        Journey.Online(
            account => account.Mission("Easy", "Win", 2, 2),
            game =>
            {
                game.Press("tab_missions");
                // The star is given to the chest before the claim completes and, with no hold on
                // the screen, is drawn at once. The claim then has nothing left to light, but
                // IsPlayingAnim must still clear after its usual second.
                Owned.MissionChest.SetData(1, easy: true, medium: false, hard: false);
                Hub.onTutorialInventory(Owned);
                game.Wait(1);
                Assert.Equal(1, LitStars);

                Screens.scrMissions.slots[MissionSlot.Easy].onMissionCompleted();
                double claimed = Clock.Time;
                game.WaitFor(() => !Screens.scrMissions.IsPlayingAnim);
                Assert.InRange(Clock.Time - claimed, 0.98, 1.05);
                Assert.False(game.Sees("FlyingStar"));
                Assert.Equal(1, LitStars);
            }
        );

    [Fact]
    public void A_mission_is_changed_for_free_and_then_for_gems() =>
        Journey.Online(game =>
        {
            game.Press("tab_missions");
            game.WaitFor("lbl_available");

            // The order matters: the free change has to be used up before the button with a price
            // is offered.
            foreach (
                var (button, price) in new[] { ("btn_refresh_free", 0), ("btn_refresh", Meta.Shop.Mission.Cost(1)) }
            )
            {
                // Read again on each pass, so the paid change is compared with the mission and
                // gems that the free one left.
                var (mission, gems) = (game.Read("mission_Hard/lbl_description"), Owned.Gems);
                game.Press("mission_Hard/btn_change");
                game.Press($"UIPopupMissionsChange/{button}");
                game.Wait(1);

                Assert.NotEqual(mission, game.Read("mission_Hard/lbl_description"));
                Assert.Equal(gems - price, Owned.Gems);
                Assert.True(game.Sees("lbl_missionTimer") && !game.Sees("lbl_available"));
            }
        });

    [Fact]
    public void A_difficulty_without_a_mission_leaves_its_place_empty_and_the_chest_has_a_title_of_its_own() =>
        Journey.Online(game =>
        {
            game.Press("tab_missions");
            game.Wait(1);
            // Noted while all three rows are present. If the rows closed up over the missing
            // Medium one, Hard would move from here.
            float hard = game.Find("mission_Hard").DisplayRect.Center.Y;
            Owned.MissionsList.Remove(MissionSlot.Medium);
            Hub.onTutorialInventory(Owned);
            game.Wait(1);

            Assert.False(game.Sees("mission_Medium"));
            Assert.Equal(hard, game.Find("mission_Hard").DisplayRect.Center.Y);

            game.Press("UIScreenMissions/btn_info");
            game.WaitFor("UIPopupChestDrop/lbl_title");
            Assert.Equal("Crown Chest", game.Read("UIPopupChestDrop/lbl_title"));
        });

    /// <summary>
    /// Each row has a star of its own, lit or not, so stars with a UIMissionSlot above them are
    /// left out.
    /// </summary>
    static int LitStars =>
        Screens
            .scrMissions.Node.Below<MissionStar>()
            .Count(star => star.IsLit && star.Node.Above<UIMissionSlot>() is null);
}
