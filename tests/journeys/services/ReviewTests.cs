/*
 * Checks when the review prompt comes up, judged by the rate_show lines in the game's log. Each
 * test puts the player in an arena, ends battles there and then goes to the main screen, which is
 * where an earned prompt appears. PromptsAfterAVisitHome makes that trip and returns the running
 * total for the run, so the tests compare totals such as 1, 2, 3 and not single prompts.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class ReviewTests
{
    [Fact]
    public void A_win_in_the_third_arena_asks_on_the_main_screen_and_never_again()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Arena(3).Offers());
                game.FightOnline(win: true);
                // The win alone must not prompt: the result screen is still up, and the prompt
                // waits for the main screen behind btn_ok.
                Assert.Empty(game.LogLines("rate_show"));
                Assert.Equal(["battle_1"], game.LogLines("battle_1"));

                game.Press("btn_ok", 60);
                game.WaitFor(() => game.LogLines("rate_show") is [_]);
                Assert.Same(Screens.scrMain, UIController.Instance.Screen);
                game.Step(3);
                Assert.Equal(
                    [
                        "[RateGameController] OnBattleFinished 1",
                        "[RateGameController] Show",
                        "[RateGameController] requestFlowOperation done: True",
                        "[RateGameController] launchFlowOperation done: True",
                        "[RateGameController] Rated",
                    ],
                    game.LogLines("[RateGameController]")
                );
                Assert.Equal(1, PromptsAfterAVisitHome(game));
            }
        );

        // A second run on the same profile has a log of its own, so 0 here means the prompt
        // already given was remembered across the restart.
        Journey.Play(profile, game => Assert.Equal(0, PromptsAfterAVisitHome(game)));
    }

    [Fact]
    public void Only_a_win_in_that_very_arena_counts_and_a_failed_flow_asks_again() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // Each round first checks what the battle before it earned, then fights its own.
                // The last pair, a win in arena 3, is therefore judged only after the loop.
                foreach (var (arena, isWin) in ((int, bool)[])[(2, true), (3, false), (4, true), (3, true)])
                {
                    hub.Receive(part => part.Battle.Arena = arena);
                    Assert.Equal(0, PromptsAfterAVisitHome(game));
                    RateGameController.OnBattleFinished(isWin);
                }
                // The player has moved on to arena 4 before going home, yet the prompt is still
                // due, because the arena counts at the moment the battle ends.
                hub.Receive(part => part.Battle.Arena = 4);
                var settings = ServiceSettings.Current;
                game.ExpectError("requestFlowOperation error");
                game.ExpectError("launchFlowOperation error");

                settings.ReviewRequestFails = settings.ReviewLaunchFails = true;
                // A failed flow still logs its rate_show but leaves the prompt due. The request
                // fails at total 1, the launch at 2, the flow succeeds at 3, and one more visit
                // stays at 3.
                Assert.Equal(1, PromptsAfterAVisitHome(game));
                settings.ReviewRequestFails = false;
                Assert.Equal(2, PromptsAfterAVisitHome(game));
                settings.ReviewLaunchFails = false;
                Assert.Equal(3, PromptsAfterAVisitHome(game));
                Assert.Equal(3, PromptsAfterAVisitHome(game));
            }
        );

    [Fact]
    public void A_developer_can_have_the_review_asked_for_again() =>
        Developer.Plays(
            game =>
            {
                game.FightOnline(win: true);
                game.Press("btn_ok", 60);
                game.WaitFor(() => game.LogLines("rate_show") is [_]);
                game.Step(3);
                Assert.Equal(1, PromptsAfterAVisitHome(game));

                game.OpenBlock("External services");
                game.Press("Ask for a review again");
                game.Strike(Key.Escape);
                // Asking again does not prompt by itself: the total stays 1 until another win in
                // the arena brings the second line.
                Assert.Equal(1, PromptsAfterAVisitHome(game));
                game.FightOnline(win: true);
                game.Press("btn_ok", 60);
                game.WaitFor(() => game.LogLines("rate_show") is [_, _]);
            },
            account => account.Arena(3).Offers()
        );

    static int PromptsAfterAVisitHome(Game game)
    {
        UIController.Instance.ChangeScreen(Screens.scrHeroes);
        UIController.Instance.ChangeScreen(Screens.scrMain);
        game.Step(3);
        return game.LogLines("rate_show").Count;
    }
}
