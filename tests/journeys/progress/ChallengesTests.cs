/*
 * Plays battle challenges through the client's own screens, with the account arranged on a server
 * first and rearranged while the game runs. A run goes from purchase through fights to its claim,
 * and other journeys cover unlocking by arena, a run that an inventory update takes away, and play
 * with no challenge at all. Fight returns only once the challenges screen is back, because Score
 * reads the wins label and the crossed marks from that screen. HasBadge is checked around these
 * steps to see when the tab asks for attention.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using Place = Velmora.Client.UINotificationsManager.Screens;

namespace Velmora.Journeys;

public sealed class ChallengesTests
{
    const int Small = 1;

    /// <summary>
    /// Asks the notification manager anew at each use, so an assertion sees the badge as it is at
    /// that moment.
    /// </summary>
    static bool HasBadge => UINotificationsManager.Instance.IsRaised(Place.Challenges);

    [Fact]
    public void A_run_is_joined_won_once_lost_out_and_claimed_and_then_the_list_returns() =>
        Journey.Online(
            account => account.Arena(3).Gems(100).Offers(),
            game =>
            {
                Assert.False(HasBadge);
                game.Press("tab_challenges");
                game.Press("challenge_Small/btn_challenge");
                game.Press("UIPopupChallengeBuy/btn_buy");
                game.WaitFor("btn_challenge_battle");
                Assert.Equal(("0", 0), Score(game));

                Fight(game, win: true);
                // Back from the fight, the screen still shows the old score. The win appears only
                // afterwards, which is why the next line waits for it instead of asserting at
                // once.
                Assert.Equal(("0", 0), Score(game));
                game.WaitFor(() => Score(game).Wins == "1");

                // Two defeats are added on the account instead of being fought, which brings the
                // crosses to two. The badge must stay down until the third defeat ends the run and
                // leaves a prize to claim.
                game.Arrange(account =>
                    account.Fought(won: false, challenge: Small).Fought(won: false, challenge: Small)
                );
                Assert.Equal((("1", 2), false), (Score(game), HasBadge));
                Fight(game, win: false);
                Assert.Equal((("1", 3), true), (Score(game), HasBadge));
                Assert.False(game.Sees("btn_challenge_battle"));

                // Worked out before the claim, while the run and its current prize are still in
                // the inventory. Afterwards the gold has changed and the list has taken the run's
                // place.
                int expected = Owned.Gold!.Value + Owned.BattleChallenges.Top.CurrentPrize.Gold;
                game.Press("panelChallengeStarted/btn_claim");
                game.TapThrough();
                game.Press(ChestSteps.Ok);
                game.WaitFor("challenge_Small/btn_challenge");
                Assert.Equal((expected, false, null), (Owned.Gold, HasBadge, game.DifferenceFromServer()));
                // Only the two fights that were really played count as battles. The two arranged
                // defeats leave no such event.
                Assert.Equal((1, 2), (game.Events("challenge_buy").Length, game.Events("challenge_battle").Length));
                Assert.EndsWith("(progress, 1)", Assert.Single(game.Events("challenge_claim")));
            }
        );

    [Fact]
    public void Reaching_its_arena_unlocks_a_challenge_and_marks_the_tab_until_it_is_visited() =>
        Journey.Online(game =>
        {
            Assert.False(HasBadge);
            // The arena rises while the game is running, so the badge has to come from an update
            // and not from the state at the start.
            game.Arrange(account => account.Arena(3).Offers());
            Assert.True(HasBadge);

            game.Press("tab_challenges");
            game.WaitFor("challenge_Small/btn_challenge");
            game.Wait(1);
            // Arena 3 opens the Small challenge but not the Grand one, which asks for arena 5. A
            // locked challenge offers no button and must not keep the badge up.
            Assert.False(HasBadge || game.Sees("challenge_Grand/btn_challenge"));
            Assert.Equal("Reach arena 5 to unlock", game.Read("challenge_Grand/lbl_unlock"));

            game.Press("challenge_Grand/btn_info");
            game.WaitFor("dropHint");
            Assert.Contains("Legendary", game.Read("dropHint"));
            // The point (1, 1) belongs to no named control; a tap there is enough to close the
            // hint.
            game.Tap(Vector2.One);
            game.WaitUntilGone("dropHint");
        });

    [Fact]
    public void A_run_that_the_server_no_longer_has_gives_way_to_the_list() =>
        Journey.Online(
            account => account.Arena(3).Offers().Challenge(Small, wins: 5, defeats: 0),
            game =>
            {
                game.Press("tab_challenges");
                game.WaitFor("You have won the challenge!");

                // As after a claim whose reply was lost for good.
                Inventory part = new();
                // The update carries nothing but the challenge, set back to Available with no wins
                // or defeats. It goes straight to the hub's handler, so the screen has to leave
                // the finished run without any claim being pressed.
                part.BattleChallenges.Set(new(Small, BattleChallengeStatus.Available, 0, 0));
                Hub.onInventoryChanged(part);

                game.WaitFor("challenge_Small/btn_challenge");
                Assert.False(HasBadge);
            }
        );

    [Fact]
    public void Without_any_challenge_the_screen_says_so_and_the_log_says_why() =>
        OfflineHub.Play(
            (game, _) =>
            {
                game.Press("tab_challenges");
                game.WaitFor("No challenge is being held right now.");
                Assert.Contains(
                    game.Logged,
                    entry => entry is { Kind: LogKind.Warning, Message: "challenges IS EMPTY!" }
                );
            }
        );

    /// <summary>
    /// The wins stay text, as the label shows them, while the defeats are counted from the marks
    /// that are crossed. One win and two defeats therefore read as ("1", 2).
    /// </summary>
    static (string Wins, int Defeats) Score(Game game) =>
        (
            game.Find("panelChallengeStarted/lbl_wins").Get<UIText>()!.text,
            Screens.scrChallenges.Node.Below<DefeatMark>().Count(mark => mark.IsCrossed)
        );

    static void Fight(Game game, bool win)
    {
        // The search is started from the challenge's own battle button, so the fight belongs to
        // the run.
        game.FightOnline(win, search: () => game.Press("btn_challenge_battle"));
        game.Press(game.Find("panel_gameover_exit").Below<Button>().First());
        game.WaitFor(() => UIController.Instance.Screen == Screens.scrChallenges);
    }
}
