/*
 * Lets a random player loose on the game and checks that it never gets stuck. One test plays a
 * long free run and then reads its coverage, while the others bring the game into one awkward
 * state and let a RandomPlayer find the way out. Those loops count their steps and fail past a
 * limit, since a player that is held would otherwise keep them going for ever. The awkward state
 * has to be in place before the player is made and starts to act.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class SoakTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_player_meets_no_fault(int seed)
    {
        Coverage coverage = new();

        new SoakRun(seed, coverage).Play(TimeSpan.FromMinutes(4));

        // A run without a fault proves little if the player hardly did anything, so the tallies
        // must show over 20 presses and at least one comparison of the inventory at home. The
        // whole coverage is printed on failure.
        Assert.True(coverage["Actions", "press"] > 20, $"{coverage}");
        Assert.True(coverage["Checks", "at home with the server's inventory"] > 0, $"{coverage}");
    }

    [Fact]
    public void A_random_player_lets_the_hand_go_when_maintenance_ends_the_lesson() =>
        Journey.OnBareStage(game =>
        {
            Newcomer.Arrive(game);
            game.WaitFor(() => Newcomer.Hand is not null, seconds: 60);
            // Maintenance starts at once and lasts 40 seconds. The client is made to ask for the
            // server's info next, so that it can learn of it while the hand is still showing.
            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.Zero, TimeSpan.FromSeconds(40));
            PlayerNetController.Instance.GetServerInfo();

            RandomPlayer player = new(game, new(1), new(new()));
            for (int step = 0; UIController.Instance.Screen is not UIScreenMaintenance; step++)
            {
                Assert.True(step < 20, "The maintenance screen never showed.");
                player.Act();
            }
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_random_player_held_by_a_hint_over_another_tab_does_as_it_asks_and_gets_home(int seed) =>
        Journey.OnBareStage(game =>
        {
            // The profile is marked as a beginner's before the game boots, ahead of the chest
            // press that has to bring up the hint.
            game.Profile.IsBeginner = true;
            game.BootOnline(account => account.Keys(7).Chest("Battle_2", "Silver"));
            var screens = UIScreensContainer.Instance;
            game.PressChest(1);
            game.WaitFor(() => new Newcomer(game).Overlay == "scrPopupChest-1");
            // As a soak once found it: the chest's hint over the shop, whose footer takes presses and does nothing.
            UIController.Instance.ChangeScreen(screens.scrShop);
            game.Wait(1);

            RandomPlayer player = new(game, new(seed), new(new()));
            for (
                int step = 0;
                UIController.Instance.Screen != screens.scrMain
                    || UIPopup.Current is not null
                    || GameController.IsTutorialShowing;
                step++
            )
            {
                Assert.True(step < 150, "Still held by the hint.");
                player.HeadHome();
            }
        });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_held_by_an_ended_season_finds_its_prize_under_the_band_and_gets_home(int seed) =>
        Journey.Online(
            account => account.Arena(3).Offers(),
            game =>
            {
                game.Minimise(TimeSpan.FromDays(29));
                var pass = UIScreensContainer.Instance.scrBattlepass;
                game.WaitFor(() => UIController.Instance.Screen == pass);
                // Where a drag may leave the list: the row lies whole within it, but its prizes' middles under the band.
                game.Wait(1);
                pass.Node.Below<ScrollView>().Single().Scrolled = 930;
                game.Step();
                var row = game.Find("level_0");
                Assert.Equal(row.DisplayRect.Size, Sight.ShownArea(row)?.Size);
                // The prize must be in sight and yet refuse a press. Without this check the player
                // might start from a place where the prize is easy to take, and the loop below
                // would prove nothing.
                Assert.True(game.Sees("level_0/freePrize") && !game.CanPress("level_0/freePrize"));

                RandomPlayer player = new(game, new(seed), new(new()));
                for (int step = 0; UIController.Instance.Screen != UIScreensContainer.Instance.scrMain; step++)
                {
                    Assert.True(step < 150, "Still held by the pass.");
                    player.HeadHome();
                }
            }
        );
}
