/*
 * Checks the battle pass panel and the rating bar of the home screen, along with the ways from
 * that panel into the pass. Most tests run on OfflineHub: they write a state into the inventory
 * through hub.Receive, let the game advance and read what the screen shows. Receive builds the
 * pass from a Season, whose defaults describe a running season, so a case names only what differs.
 * The test that unlocks a level needs a server to refuse and then accept the request, so it runs
 * through Journey.Online.
 */
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class ProgressPanelTests
{
    const string Pass = "UIPanelBattlepass";

    /// <summary>
    /// Read anew at each use, so it can be polled inside WaitFor while screens change.
    /// </summary>
    static UIScreen? Current => UIController.Instance.Screen;

    /// <summary>
    /// The cases also fix which look wins. In arena 2 the panel says when the pass opens although a
    /// reward waits, and an ended season hides "Claim reward!". Three wins of three read as a claim
    /// while a level is still locked, but as "3/3 2" once all three levels are unlocked.
    /// </summary>
    [Fact]
    public void The_pass_panel_takes_the_look_that_the_season_calls_for() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                (string Shown, int Arena, Season Season)[] cases =
                [
                    ("No season now", 3, new(Number: -1)),
                    ("Opens in arena 3", 2, new(HasReward: true)),
                    ("1/3 1", 3, new(Wins: 1)),
                    ("Claim reward!", 3, new(Wins: 3)),
                    ("Claim reward!", 3, new(HasReward: true)),
                    ("3/3 2", 3, new(Wins: 3, Unlocked: 3)),
                    ("Season ended", 3, new(TimeLeft: 0, HasReward: true)),
                ];
                foreach (var (shown, arena, season) in cases)
                {
                    Receive(hub, season, arena);
                    game.Wait(1);
                    Assert.Equal($"Battle Pass {shown}", game.Read(Pass));
                    // An ended season keeps its button, as rewards may still wait there. Only a
                    // too low arena or a season number of -1 disables it.
                    Assert.Equal(arena > 2 && season.Number > 0, game.CanPress("btn_battlepass_claim"));
                }
            }
        );

    [Fact]
    public void The_wait_for_more_progress_does_not_jump_back_when_something_else_changes() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // After 10.5 of the 50 seconds 39.5 are left, shown as "39s". The change of gold
                // refreshes the inventory, whose stored wait is still 50, and a panel that started
                // over from it would show about 50 again.
                Receive(hub, new(Wait: 50));
                game.Wait(10.5);
                hub.Receive(part => part.Gold = 1);
                Assert.Equal("39s", game.Read($"{Pass}/lbl_next_level_timer"));
            }
        );

    [Fact]
    public void Rewards_of_an_ended_season_that_must_be_claimed_open_the_pass_by_themselves() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // Nothing is pressed in this test: the ended season, the claimable reward and
                // MustClaim together have to open the screen.
                Receive(hub, new(TimeLeft: 0, HasReward: true, MustClaim: true));
                game.Step(2);
                Assert.Equal(Screens.scrBattlepass, Current);
            }
        );

    [Fact]
    public void A_completed_level_is_unlocked_on_the_way_into_the_pass_and_a_failure_can_be_tried_again() =>
        Journey.Online(
            account => account.Arena(3).Offers().Pass(level: 2, wins: 3),
            game =>
            {
                // Taken before the first press, so that the end of the test can show that the
                // refusal and the second try together unlocked exactly one level.
                int locked = Owned.BattlePass.FirstLockedLevel;
                game.Refuse("levelsconsume", () => game.Press("btn_battlepass_claim"));
                Assert.Equal(Screens.scrMain, Current);

                game.Press("btn_battlepass_claim");
                game.WaitFor(() => Current == Screens.scrBattlepass);
                // Read from the server's inventory, because the client's own copy would not prove
                // that the unlock was stored.
                Assert.Equal(locked + 1, game.InventoryOnServer().BattlePass.FirstLockedLevel);
            }
        );

    [Fact]
    public void The_rating_bar_shows_the_last_claimable_prize_or_else_the_next_of_this_arena() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // The first arena runs from 0 to 150 with prizes at 30, 60, 90 and 120; the second up to 400.
                (int Arena, int Rating, int Best, int Claimed, float? PrizeAt, int Marks)[] cases =
                [
                    (1, 10, 10, 0, 0.2f, 4),
                    (1, 50, 100, 30, 0.6f, 4),
                    (1, 130, 130, 120, null, 4),
                    (2, 150, 150, 90, 0, 5),
                    (2, 150, 150, 120, 0.12f, 5),
                    (10, 5000, 5000, 0, null, 0),
                ];
                // The place is a share of the arena's span. With 30 claimed and a best of 100, the
                // last claimable prize is 90, and 90 / 150 = 0.6. In the second arena the
                // unclaimed 120 lies before the start at 150 and is held at 0; once it is claimed,
                // 0.12 of the 250 points puts the next prize at 180.
                foreach (var (arena, rating, best, claimed, prizeAt, marks) in cases)
                {
                    hub.Receive(part =>
                    {
                        (part.Battle.Arena, part.Battle.Rating, part.TrophyRoad.MaxRating) = (arena, rating, best);
                        // Each prize gets a state in each case, so none is left over from the case
                        // before. Claimed is tested first, because a claimed prize also lies at or
                        // below the best rating.
                        foreach (int at in Meta.TrophyRoad.Keys)
                            part.TrophyRoad[at] = new(
                                at,
                                at <= claimed ? RatingRewardState.Claimed
                                    : at <= best ? RatingRewardState.CanClaim
                                    : RatingRewardState.Locked
                            );
                    });
                    game.Step();
                    Assert.Equal(marks, Screens.scrMain.Node.Tree(activeOnly: true).Count(node => node.Name == "Mark"));
                    // The second bar marks the best rating, so it shows only when the rating has
                    // fallen below it, as with 50 against 100.
                    Assert.Equal(rating < best, game.Sees("progressBarRatingMax"));
                    // The place is measured only when the panel is visible; a hidden one counts as
                    // null, which is what the cases expect when there is no prize to show.
                    Assert.Equal(prizeAt, game.Sees("prizePanel") ? PlaceOfPrize(game) : null);
                }
            }
        );

    /// <summary>
    /// Gives the centre of the prize panel as a share of the bar's width from its left edge.
    /// Rounding to two digits lets the result be compared exactly with values such as 0.6.
    /// </summary>
    static float PlaceOfPrize(Game game)
    {
        var bar = game.Find("progressBarRating").DisplayRect;
        return MathF.Round((game.Find("prizePanel").DisplayRect.Center.X - bar.Min.X) / bar.Width, 2);
    }

    /// <summary>A season of three levels, of three wins each.</summary>
    static void Receive(MetaController hub, Season season, int arena = 3) =>
        hub.Receive(part =>
        {
            part.Battle.Arena = arena;
            // A wait above zero also switches progress off, so the two cannot contradict each
            // other.
            part.BattlePass.SetData(
                season.Number,
                isSeen: true,
                season.TimeLeft,
                isPaid: false,
                season.MustClaim,
                season.Wins,
                goal: 3,
                canProgress: season.Wait == 0,
                season.Wait
            );
            // One reward fills both places of all three levels. It is Claimed unless the season
            // asks for one, so that no case shows a claim by accident.
            BattlePassReward reward = new(
                season.HasReward ? BattlePassRewardState.CanClaim : BattlePassRewardState.Claimed,
                new RewardSimpleResource(SimpleResourceKind.Gold, 5)
            );
            // Levels count from 0, so the default of one unlocked level opens level 0 and leaves 1
            // as the first locked.
            for (int level = 0; level < 3; level++)
                part.BattlePass.Levels[level] = new(level < season.Unlocked, reward, reward);
        });

    sealed record Season(
        int Number = 1,
        int TimeLeft = 9999,
        int Unlocked = 1,
        int Wins = 0,
        int Wait = 0,
        bool HasReward = false,
        bool MustClaim = false
    );
}
