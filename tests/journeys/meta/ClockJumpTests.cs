using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>Countdowns after the computer's clock is set by hand, after it sleeps, and after the server's clock jumps.</summary>
public sealed class ClockJumpTests
{
    // Two keys of a base that holds more: the next comes in an hour.
    const int Keys = 2;

    static int FullLoads(Game game) =>
        game.Network.Requests().Count(request => request.Path.EndsWith(InventoryOperations.Root));

    [Theory]
    [InlineData(25)]
    [InlineData(-2)]
    public void The_key_timer_keeps_counting_when_the_computer_clock_is_set_by_hand(int hours) =>
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                double before = Hub.inventory.TimerKeys;
                Assert.InRange(before, 3500, 3601);
                int loads = FullLoads(game);

                game.MoveWallClock(TimeSpan.FromHours(hours));
                game.Wait(3);

                Assert.Equal(before - 3, Hub.inventory.TimerKeys, 2.0);
                Assert.Matches("^59m", game.Read("lbl_keys_timer"));
                Assert.Equal(loads + 1, FullLoads(game));

                // One reload for the one jump, however long the clocks then keep their new distance.
                game.Wait(60);
                Assert.Equal(loads + 1, FullLoads(game));
                Assert.Equal(before - 63, Hub.inventory.TimerKeys, 2.0);
            }
        );

    [Fact]
    public void A_computer_that_slept_an_hour_shows_the_key_that_came_meanwhile_and_the_next_one_s_time() =>
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                double before = Hub.inventory.TimerKeys;

                game.Sleep(TimeSpan.FromSeconds(before + 600));
                game.WaitFor(() => Hub.inventory.Keys == Keys + 1, seconds: 3);

                // The next key is an hour after the one that came, ten minutes before the waking.
                Assert.Equal(3600 - 600, Hub.inventory.TimerKeys, 3.0);
                Assert.Matches("^(50m 0s|49m 5[7-9]s)$", game.Read("lbl_keys_timer"));
            }
        );

    [Fact]
    public void Keys_that_a_server_clock_jump_brought_show_at_once() =>
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                int full = Hub.inventory.KeysCapacity;
                Assert.True(full > Keys + 1, "The base must hold more keys than a jump of a day leaves short.");

                game.Server.SetClockAhead(TimeSpan.FromHours(25));
                game.WaitFor(() => Hub.inventory.Keys == full, seconds: 5);

                Assert.Equal(full, game.InventoryOnServer().ChestKeys);
                game.WaitFor("lbl_timer_full");
            }
        );
}
