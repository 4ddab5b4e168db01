/*
 * Covers the popups opened from the home screen: achievements, avatars, the journal and the top
 * list. Each test starts a game through Journey.Online, opens a popup by its button, and compares
 * the texts and components on screen with the client's state or the server's copy. Faults and
 * delays put on the network show how a popup copes with a refused, late or queued request. The
 * fight tests play a match first, because the journal rows and mission toasts come from its
 * result. The last test checks the wording of elapsed time by calling the formatter directly.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class ProfilePopupsTests
{
    [Fact]
    public void A_finished_achievement_is_on_top_and_pays_its_gems_once_even_after_a_failure() =>
        Journey.Online(
            account => account.Achievement("WinStreak", 3).Gems(0),
            game =>
            {
                game.OpenFromHome("btn_achievements");
                // The row is kept apart from the achievement it shows now, because the same row is
                // given another achievement after the claim.
                var first = Screens.popupAchievements.Node.Below<UIAchievementRecord>().First();
                var finished = first.achiev;
                Assert.Equal(AchievementGroup.WinStreak, finished.Group);
                Assert.Equal($"1/{Owned.AchievementsList.Count}", game.Read("uiBarTotalProgress"));

                // The first claim is refused and the popup has to be opened again from home. The
                // gems started at zero, so a total equal to one prize proves that the failed try
                // paid nothing.
                game.Refuse("achievementclaim", () => game.Press("UIPopupAchievements/btn_claim"));
                game.Press("btn_achievements");
                game.Press("UIPopupAchievements/btn_claim");
                game.WaitUntilGone("UIPopupAchievements/btn_claim");
                Assert.Equal(finished.PrizeGems, Hub.inventory.Gems);
                // With the prize claimed, the finished achievement gives up the top row to the
                // next one.
                Assert.Equal(AchievementGroup.ReachArena, first.achiev.Group);
            }
        );

    [Fact]
    public void A_claims_stars_burst_a_moment_later_and_a_second_claim_starts_them_afresh() =>
        Journey.Online(
            account => account.Achievement("WinStreak", 3),
            game =>
            {
                game.OpenFromHome("btn_achievements");
                var popup = Screens.popupAchievements;
                var stars = popup.Node.Below<Particles>().Single();
                var row = popup.Node.Below<UIAchievementRecord>().First().Node;

                // The effect is started directly, without a claim. Its particles must still be
                // absent after 0.05 s and present by 0.15 s, so the burst starts somewhere between
                // the two.
                popup.PlayClaimFx(row);
                game.Wait(0.05);
                Assert.Equal(0, stars.Count);
                game.Wait(0.1);
                Assert.NotEqual(0, stars.Count);

                // Stars of the first burst are still alive here. The count has to drop to zero at
                // once, and the same short delay then applies again.
                popup.PlayClaimFx(row);
                Assert.Equal(0, stars.Count);
                game.Wait(0.15);
                Assert.NotEqual(0, stars.Count);
            }
        );

    [Fact]
    public void An_avatar_is_bought_and_selected_and_one_too_dear_leads_to_the_shop() =>
        Journey.Online(
            account => account.Gold(350).Gems(39),
            game =>
            {
                game.OpenFromHome("btn_avatar");
                Assert.False(UINotificationsManager.Instance.IsRaised(UINotificationsManager.Screens.PopupAvatars));
                Assert.Equal("Reach arena 2", game.Read("avatar_5"));
                Assert.False(game.CanPress("avatar_5/btn_select"));
                Assert.Equal("From BattlePass Season 1", game.Read(game.ScrollTo("avatar_31")));
                // Avatar 31 is the last one listed, so looking for the next must throw.
                Assert.Throws<JourneyException>(() => game.Find("avatar_32"));

                game.Press(game.ScrollTo("avatar_14/btn_buy"));
                game.Press("avatar_14/btn_select");
                game.WaitFor("avatar_14/state_selected");
                Assert.False(game.Sees("avatar_1/state_selected"));
                // The server's copy is read to show that both the purchase and the selection were
                // saved there. Avatar 14 cost 300 of the 350 gold.
                var served = game.InventoryOnServer();
                Assert.Equal((14, 50), (served.Avatars.Current.Id, served.Gold));

                // The remaining 50 gold and 39 gems do not cover this avatar, so its buy button
                // closes the popup and opens the shop.
                game.Press(game.ScrollTo("avatar_23/btn_buy"));
                Assert.Same(Screens.scrShop, UIController.Instance.Screen);
                Assert.Null(UIPopup.Current);
            }
        );

    [Fact]
    public void A_fight_toasts_its_missions_in_order_and_leaves_a_journal_row_that_replays() =>
        Journey.Online(
            account =>
                account
                    .Name("Rowan")
                    .Mission("Easy", "Win", goal: 5, progress: 2)
                    .Mission("Medium", "Win", goal: 1)
                    .Mission("Hard", "MysticHouseCompleteDeals", goal: 9),
            game =>
            {
                // The win moves the easy mission from 2 to 3 of 5 and completes the medium one.
                // The hard mission counts deals, so the fight leaves it alone.
                game.FightOnline(isBottom: false);
                // The result's banner is told first, uncovered.
                game.WaitFor("UIScreenGameover/btn_ok");
                game.Wait(5);
                Assert.False(game.Sees("MissionInformer"));

                game.Press("btn_ok");
                // The toast first shows the old count and then the new one. The completed mission
                // must not appear until the easy one has been told.
                game.WaitFor("MissionInformer/2/5");
                game.WaitFor("MissionInformer/3/5");
                Assert.False(game.Sees("Mission complete!"));
                game.WaitFor("Mission complete!");
                game.WaitUntilGone("MissionInformer");

                game.OpenFromHome("btn_journal");
                Assert.Equal("Victory", game.Read("JournalRecord/lbl_result"));
                Assert.Equal("+30", game.Read("JournalRecord/lbl_ratingChange"));
                // An untouched account stands at 60 in the top list test as well, so the row gives
                // the rating held before the fight, without the 30 won.
                Assert.StartsWith("Rowan 60", game.Read("JournalRecord/own"));
                game.Press("btn_replay");
                game.WaitFor(() => GameController.Instance.IsGameStarted);
                Assert.Same(Screens.scrIngame, UIController.Instance.Screen);
                Assert.Null(UIPopup.Current);
            }
        );

    [Fact]
    public void The_journal_colours_a_fight_s_rating_change_and_id_by_its_outcome() =>
        Journey.Online(
            account => account.Name("Rowan").Rating(200),
            game =>
            {
                // The loss is played first and the win second, yet the rows are expected as plus,
                // then minus: the newest fight is on top.
                game.FightOnline(win: false);
                game.FightOnline(win: true);
                UIController.Instance.ChangeScreen(Screens.scrMain);
                game.OpenFromHome("btn_journal");
                game.Wait(1);

                // Inactive rows are left out, so just the two fights count. Within a row the
                // change is found by its leading sign and the id by its prefix; Single throws if
                // either text is missing or doubled.
                var rows = Screens
                    .popupJournal.Node.Below<UIJournalRecord>(activeOnly: true)
                    .Select(row => row.Node.Below<UIText>().ToList())
                    .Select(texts =>
                        (
                            Change: texts.Single(each => each.text is ['+' or '-', ..]),
                            Id: texts.Single(each => each.text.StartsWith("ID:"))
                        )
                    )
                    .ToList();
                Assert.Equal(["+", "-"], rows.Select(row => row.Change.text[..1]));
                // Both texts take their tone from the outcome, but the change uses the light shade
                // and the id the base shade.
                Assert.Equal(
                    [(Tone.Green.Light, Tone.Green.Base), (Tone.Red.Light, Tone.Red.Base)],
                    rows.Select(row => (row.Change.color, row.Id.color))
                );
            }
        );

    [Fact]
    public void The_top_list_is_in_rank_order_and_one_that_arrives_after_closing_is_kept() =>
        Journey.Online(
            account => account.Name("Rowan"),
            game =>
            {
                game.Server.CreateAccount(account => account.Name("Bram").Rating(20));
                game.Server.CreateAccount(account => account.Name("Isolde").Rating(900));
                // The popup is closed while this first reply is still on its way, and waiting for
                // quiet lets the reply arrive with nothing open to show it.
                game.Network.Next(Fault.DelayReply, PlayerRoutes.TopRanked.Path);
                game.OpenFromHome("btn_ratings");
                game.WaitFor("UIPopupRatings/spinner");
                game.Strike(Key.Escape);
                game.WaitForQuiet();

                game.Network.Next(Fault.DelayReply, PlayerRoutes.TopRanked.Path);
                game.Press("btn_ratings");
                game.Wait(0.4);
                // The second request is still running at this point, so the full list on screen
                // can only come from the reply that was kept. The accounts were created out of
                // order, which makes the ranking visible.
                Assert.True(NetworkController.Instance.IsSyncOpRunning);
                Assert.Equal("1 Isolde 900 2 Rowan 60 3 Bram 20", game.Read("UIPopupRatings/listContainer"));
            }
        );

    [Fact]
    public void A_top_list_asked_for_while_a_purchase_runs_comes_when_that_is_done() =>
        Journey.Online(
            account => account.Name("Rowan"),
            game =>
            {
                game.Server.CreateAccount(account => account.Name("Isolde").Rating(900));
                // The list request has to queue behind the running operation, so the spinner
                // stands until its turn comes; the longer time limit allows for that.
                game.KeepRunnerBusy();
                game.OpenFromHome("btn_ratings");
                Assert.True(game.Sees("UIPopupRatings/spinner"));

                game.WaitFor(() => game.Read("UIPopupRatings/listContainer") == "1 Isolde 900 2 Rowan 60", seconds: 10);
                Assert.False(game.Sees("UIPopupRatings/spinner"));
            }
        );

    /// <summary>
    /// Units are cut off, not rounded: 86399 seconds are one short of a day and give 23 h. 2591999
    /// are one short of 30 days and give 4 w, while 2592000 give 1 mo and 365 days give 1 y.
    /// </summary>
    [Fact]
    public void The_time_since_a_fight_is_told_in_its_largest_whole_unit() =>
        Journey.Online(_ =>
            Assert.Equal(
                ["0 s ago", "59 s ago", "1 m ago", "23 h ago", "6 d ago", "4 w ago", "1 mo ago", "1 y ago"],
                ((int[])[0, 59, 60, 86399, 604799, 2591999, 2592000, 31536000]).Select(UIJournalRecord.getTimeString)
            )
        );
}
