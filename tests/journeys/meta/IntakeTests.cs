/*
 * Checks what happens when the hub takes in an inventory or a part of one: timers start, stop and
 * ask for a reload, listeners are told, badges change, drops are shown and mission progress is
 * noticed. Most tests call hub.Receive with a part that sets only a few sections, then look at the
 * hub, the screens or the log. Expired timers are read from the log by ExpiriesBySecond, which
 * lets the game run and gathers the names second by second.
 */
using System.Reflection;
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class IntakeTests
{
    /// <summary>
    /// The log line's beginning; what follows it is the timer's name, which ExpiriesBySecond cuts
    /// out.
    /// </summary>
    const string Expired = "Timer expired ";

    [Fact]
    public void Each_deadline_asks_for_a_reload_at_its_second_though_other_parts_arrive_meanwhile() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                // The deadlines are spread out so that each name falls into a second of its own.
                // NewDay is 0 and gives no expiry. Where a section has two deadlines the earlier
                // one is reported and the later one is not: the battle pass at 5 and not at 8, the
                // mystic house at 6 and not at 9.
                hub.Receive(part =>
                {
                    (part.Timers.ChestKey, part.Timers.NewDay, part.Timers.WoodenChest) = (1, 0, 2);
                    part.Boosts[BoosterKind.DoubleColor] = 3;
                    part.MissionChest.SetData(1, false, false, false, exists: false, nextChestTimeout: 4);
                    part.BattlePass.SetData(1, true, timeLeft: 5, false, false, 0, 10, false, nextProgressSeconds: 8);
                    part.MysticHouse.RefreshTimer = 9;
                    part.MysticHouse.Deals[MysticHouseSlot.Slot1] = new(0, false, false, null, null);
                    part.MysticHouse.Deals[MysticHouseSlot.Slot2] = new(6, true, false, null, null);
                    (part.GoldMine.Level, part.GoldMine.Gold, part.GoldMine.TimerNextDrop) = (1, 0, 7);
                });
                // A second part with nothing but offers must leave the timers from the first one
                // running.
                hub.Receive(part =>
                {
                    part.Offers[ShopOfferSlot.Slot1] = new(ShopOfferKind.None, 1, seconds: 3, 1);
                    part.Offers[ShopOfferSlot.Slot2] = new(ShopOfferKind.None, 2, seconds: 9, 2);
                });

                Assert.Equal(
                    [
                        "",
                        "ChestKey",
                        "WoodenChest",
                        "Booster DoubleColor",
                        "MissionsChest",
                        "BattlePass",
                        "MHTimer",
                        "GoldMineTimer",
                        "Offers",
                        "",
                    ],
                    ExpiriesBySecond(game, 10)
                );
            }
        );

    [Fact]
    public void A_section_that_arrives_without_its_deadline_stops_the_timer() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                hub.Receive(part => (part.Boosts[BoosterKind.DoubleColor], part.Timers.ChestKey) = (1, 1));
                // DataFlag marks the boosts as present although none is listed, and the timers
                // come without a ChestKey. Both deadlines of 1 s from the first part are thereby
                // withdrawn, and only the new NewDay of 2 runs out.
                hub.Receive(part => (part.Boosts.DataFlag, part.Timers.NewDay) = (true, 2));

                Assert.Equal(["", "", "NewDay"], ExpiriesBySecond(game, 3));
            }
        );

    [Fact]
    public void A_deadline_that_passes_during_an_operation_waits_for_its_end() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                var runner = NetworkController.Instance.netSyncController;
                hub.Receive(part => part.Timers.ChestKey = 1);
                // The send does nothing, so the operation keeps the runner busy until it is
                // reported done.
                runner.Run(new("Slow", () => { }, isRetriable: false));
                // The key's deadline passes after 1 s, but no expiry may be logged while the
                // operation runs.
                Assert.Equal(["", "", ""], ExpiriesBySecond(game, 3));

                runner.ReportOperationDone();
                // The deadline was held back and not lost: it is reported within the next second.
                Assert.Equal(["ChestKey"], ExpiriesBySecond(game, 1));
            }
        );

    [Fact]
    public void A_part_without_achievements_leaves_their_badge_raised() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                bool IsRaised() =>
                    UINotificationsManager.Instance.IsRaised(UINotificationsManager.Screens.PopupAchievements);
                // Progress equals the goal and nothing is claimed yet, which is what raises the
                // badge.
                Achievement earned = new(AchievementGroup.Wins, 1, Goal: 5, Progression: 5, false, false, Id: 1);

                hub.Receive(part => part.AchievementsList.Add(earned));
                // This part says nothing about achievements, which must not be read as there being
                // none.
                hub.Receive(part => part.Gold = 1);
                Assert.True(IsRaised());

                // The same achievement, now claimed, takes the badge down.
                hub.Receive(part => part.AchievementsList.Add(earned with { IsClaimed = true }));
                Assert.False(IsRaised());
            }
        );

    [Fact]
    public void Listeners_hear_of_the_part_once_it_is_merged() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                List<(bool HasGems, int Gold, int Gems)> heard = [];
                // Notes what the part itself carries next to what the hub holds at that moment,
                // which shows whether the merge came before the call.
                MetaInventory.InventoryChanged += part =>
                    heard.Add((part.Scope.Has("Gems"), hub.inventory.Gold, hub.inventory.Gems));

                hub.Receive(part => part.Gold = 7);

                // The part has no gems, yet the hub shows the 100 it had before and already the
                // new 7 gold.
                Assert.Equal([(false, 7, 100)], heard);
            }
        );

    [Fact]
    public void A_drop_waits_until_the_player_is_back_in_the_menu() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                var (ui, screens) = (UIController.Instance, UIScreensContainer.Instance);
                // Any screen but the menu would do for a player who is busy elsewhere; the drop
                // must not replace it.
                ui.ChangeScreenForce(screens.scrLoadingStub);
                hub.ShowChestDrop(new(level: 1, gold: 10, gems: 0), ChestKind.Wooden);
                game.Wait(1);
                Assert.Equal(screens.scrLoadingStub, ui.Screen);

                ui.ChangeScreenForce(screens.scrMain);
                game.WaitFor(() => ui.Screen == screens.scrChestOpen, seconds: 1);
            }
        );

    [Fact]
    public void Only_a_mission_that_moved_forward_is_announced_and_only_once() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                // These are the inventory's own mission objects, so changing their progress below
                // is what the checker sees as an update.
                var missions = hub.inventory.vmInventory.MissionsList;
                var (advancing, replaced) = (missions[MissionSlot.Medium], missions[MissionSlot.Hard]);
                (advancing.Progression, replaced.Progression) = (1, 4);
                // Saves 1 and 4 as the state to compare with. The medium mission then rises to 3,
                // while the hard one falls to 0, as when a new mission takes its place.
                MissionProgressChecker.SaveState();
                (advancing.Progression, replaced.Progression) = (3, 0);

                // The number beside the mission is the progress it had before, 1, not the gain of
                // 2.
                Assert.Equal([(advancing, 1)], MissionProgressChecker.Advanced());
                // Comparing also saves the present state, so the same step forward is not found
                // again.
                MissionProgressChecker.CompareMissions();
                Assert.Empty(MissionProgressChecker.Advanced());
            }
        );

    [Fact]
    public void Analytics_listen_once_however_often_the_hub_starts_over() =>
        OfflineHub.Play(
            (_, hub) =>
            {
                // Two more starts on a hub that is already running; each could add the analytics
                // listener once more.
                hub.Init();
                hub.Init();

                // An event gives outsiders no view of its listeners, so they are read by
                // reflection from the private static field that bears the event's name.
                var listeners = (Delegate)
                    typeof(MetaInventory)
                        .GetField(nameof(MetaInventory.InventoryChanged), BindingFlags.Static | BindingFlags.NonPublic)!
                        .GetValue(null)!;
                // Other classes may listen as well, so only handlers declared by
                // AnalyticsDataHelper itself are counted.
                Assert.Single(
                    listeners.GetInvocationList(),
                    each => each.Method.DeclaringType == typeof(AnalyticsDataHelper)
                );
            }
        );

    /// <summary>The timers that run out in the first second, in the second one, and so on.</summary>
    static List<string> ExpiriesBySecond(Game game, int seconds)
    {
        List<string> expiries = [];
        for (int second = 0; second < seconds; second++)
        {
            // Remembers the log's length, so that each round reads only the lines added during its
            // own second.
            int before = game.Logged.Count;
            // The extra 0.1 s at the start moves every reading just past the full second, so an
            // expiry due on the second does not fall on the border between two entries.
            game.Wait(second == 0 ? 1.1 : 1);
            var lines = game.Logged.Skip(before).Select(entry => entry.Message).Where(line => line.StartsWith(Expired));
            // A second without an expiry still adds an empty text, which keeps an entry's position
            // equal to its second; several in one second are joined by commas.
            expiries.Add(string.Join(", ", lines.Select(line => line[Expired.Length..])));
        }
        return expiries;
    }
}
