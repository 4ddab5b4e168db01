/*
 * Checks that the countdown to the next key, and the latency of a ping, follow the time that
 * really passed when a clock changes under a running online game. The tests note the timer and the
 * number of full inventory loads, move the computer's clock, the server's clock or both, then
 * compare the timer with the time waited. A full load is how the game answers such a jump, so its
 * count shows both that the jump was noticed and that it was not answered again and again.
 */
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>Countdowns after the computer's clock is set by hand, after it sleeps, and after the server's clock jumps.</summary>
public sealed class ClockJumpTests
{
    // Two keys of a base that holds more: the next comes in an hour.
    const int Keys = 2;

    /// <summary>
    /// Counts from the start of the game, so a test compares it with an earlier reading and never
    /// with a fixed number.
    /// </summary>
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
                // A fresh hour, less up to 100 s for getting the game started.
                Assert.InRange(before, 3500, 3601);
                int loads = FullLoads(game);

                game.MoveWallClock(TimeSpan.FromHours(hours));
                game.Wait(3);

                // Only the 3 s waited may be gone, not the hours by which the clock was moved.
                Assert.Equal(before - 3, Hub.inventory.TimerKeys, 2.0);
                Assert.Matches("^Next key in 59m", game.Read("lbl_keys_timer"));
                Assert.Equal(loads + 1, FullLoads(game));

                // One reload for the one jump, however long the clocks then keep their new distance.
                game.Wait(60);
                Assert.Equal(loads + 1, FullLoads(game));
                // 3 s and 60 s were waited since the first reading.
                Assert.Equal(before - 63, Hub.inventory.TimerKeys, 2.0);
            }
        );

    [Fact]
    public void A_clock_that_keeps_jumping_reloads_ever_later_and_the_timer_stays_true()
    {
        const int JumpEvery = 2;
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                double before = Hub.inventory.TimerKeys;
                int loads = FullLoads(game);
                for (int second = 0; second < 120; second += JumpEvery)
                {
                    // Only the second minute is judged, when the pauses between reloads have had
                    // time to grow.
                    if (second == 60)
                        loads = FullLoads(game);
                    // The jumps go +30 s at 0, 4, 8 and -30 s at 2, 6, 10, so the clock swings
                    // between two settings and does not drift away.
                    game.MoveWallClock(TimeSpan.FromSeconds(second % 4 == 0 ? 30 : -30));
                    game.Wait(JumpEvery);
                }

                // The second minute holds 30 jumps, so at most 12 reloads mean that most of them
                // were not answered one by one.
                Assert.InRange(FullLoads(game) - loads, 1, 12);
                Assert.Equal(before - 120, Hub.inventory.TimerKeys, 2.0);
            }
        );
    }

    [Fact]
    public void A_ping_on_its_way_while_the_clock_is_set_back_keeps_its_true_latency() =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(0.1);
            game.Network.Next(Fault.DelayReply, PlayerRoutes.Ping.Path);
            // A held reply shows that the ping has been sent and not yet answered, the only moment
            // at which the jump could spoil its latency.
            game.WaitFor(() => game.Network.Held == 1, seconds: 2);

            game.MoveWallClock(TimeSpan.FromHours(-2));
            game.WaitFor(() => game.Network.Held == 0, seconds: 1);
            game.Step(2);

            Assert.Equal(PingController.ConnectionState.Ok, PingController.Instance.State);
            // The delay is 100 ms. Measured with the clock that was set back, the latency would
            // come out near minus two hours.
            Assert.InRange(double.Parse(LoadingScreenController.Instance.lbl_ping_text.text), 0, 200);
        });

    [Fact]
    public void A_computer_that_slept_an_hour_shows_the_key_that_came_meanwhile_and_the_next_one_s_time() =>
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                double before = Hub.inventory.TimerKeys;
                int loads = FullLoads(game);

                // Sleeps until the key is due and ten minutes more, so one key has come and the
                // next is 50 minutes away.
                game.Sleep(TimeSpan.FromSeconds(before + 600));
                game.WaitFor(() => Hub.inventory.Keys == Keys + 1, seconds: 3);

                // The next key is an hour after the one that came, ten minutes before the waking.
                Assert.Equal(3600 - 600, Hub.inventory.TimerKeys, 3.0);
                Assert.Matches("^Next key in (50m 0s|49m 5[7-9]s)$", game.Read("lbl_keys_timer"));

                // Both the computer's clock and the server's moved by the sleep: one parting, one reload.
                game.Wait(10);
                Assert.Equal(loads + 1, FullLoads(game));
            }
        );

    /// <summary>
    /// SecondsOn looks up only the letters its pattern admits, h, m and s, so each has an entry:
    /// "59m 3s" gives 59 * 60 + 3 = 3543.
    /// </summary>
    static readonly Dictionary<string, int> SecondsPer = new()
    {
        ["h"] = 3600,
        ["m"] = 60,
        ["s"] = 1,
    };

    /// <summary>Seconds of a countdown as the top bar shows it, such as "Next key in 59m 3s".</summary>
    static int SecondsOn(string text) =>
        System
            .Text.RegularExpressions.Regex.Matches(text, @"(\d+)([hms])")
            .Sum(part => int.Parse(part.Groups[1].Value) * SecondsPer[part.Groups[2].Value]);

    [Fact]
    public void A_server_clock_set_back_and_right_again_brings_no_key_early_and_the_top_bar_s_timer_stays_true() =>
        Journey.Online(
            account => account.Keys(Keys),
            game =>
            {
                // Not a whole number of hours, so that a jump counted as time passed would show in the timer too.
                var back = TimeSpan.FromHours(2.5);
                double before = Hub.inventory.TimerKeys;
                // The waits below end at a moment not known beforehand, so the time passed is
                // measured on the host's clock, which the server's jumps do not move.
                var began = game.Host.UtcNow;
                int loads = FullLoads(game);

                game.Server.SetClockBack(back);
                // A further full load shows that the game has noticed the jump; only then does the
                // next step make sense.
                game.WaitFor(() => FullLoads(game) > loads, seconds: 10);
                game.Wait(60);
                // Read again, so that reloads from the first jump are not taken for the answer to
                // the second.
                loads = FullLoads(game);
                // Moves the clock forward by what it was set back, which must not count as 2.5
                // hours of waiting and bring two keys.
                game.Server.MoveClock(back);
                game.WaitFor(() => FullLoads(game) > loads, seconds: 10);
                game.Wait(2);

                double left = before - (game.Host.UtcNow - began).TotalSeconds;
                var served = game.InventoryOnServer();
                // The same time must stand on the screen, in the game's inventory and on the
                // server, as any one of them could be wrong alone.
                Assert.Equal(left, SecondsOn(game.Read("lbl_keys_timer")), 2.0);
                Assert.Equal(left, Hub.inventory.TimerKeys, 2.0);
                Assert.Equal(left, served.Timers.ChestKey ?? 0, 2.0);
                Assert.Equal((Keys, Keys), (served.ChestKeys, Hub.inventory.Keys));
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

                // At a key an hour, 25 hours are meant to fill the ring. The full count must then
                // arrive through a reload within 5 s, with no restart.
                game.Server.SetClockAhead(TimeSpan.FromHours(25));
                game.WaitFor(() => Hub.inventory.Keys == full, seconds: 5);

                Assert.Equal(full, game.InventoryOnServer().ChestKeys);
                // With a full ring, the label for it must be on show.
                game.WaitFor("lbl_timer_full");
            }
        );
}
