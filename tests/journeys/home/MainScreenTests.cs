/*
 * Checks what the main screen shows and where its Battle button leads, with the state set from the
 * server's side through the account or the server's status. Changes made during a run go through
 * Arrange, or are followed by GetServerInfo, which has the client ask for the new status at once.
 * The maintenance tests then wait in game time for each stage: countdown, blocking panel and
 * release. The test of an unfinished drop plays two runs on one Profile, buying in the first and
 * opening in the second.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class MainScreenTests
{
    const string MainBadge = "badge_Main/Badge";

    static UIScreen? Current => UIController.Instance.Screen;

    [Fact]
    public void It_shows_the_player_and_the_chests_and_a_claim_empties_the_slot_and_clears_the_badge() =>
        Journey.Online(
            account =>
                account
                    .Name("Rowan")
                    .Rating(470)
                    .Chest("Battle_1", "Golden")
                    .Chest("Battle_3", "Silver", unlocked: true),
            game =>
            {
                // One entry for each slot from the left of the array, so Battle_1 and Battle_3
                // fill the first and the third.
                Assert.Equal([true, false, true, false], FilledSlots(game));
                Assert.True(game.Sees(MainBadge));
                Assert.Equal("Rowan", game.Read("UIScreenMain/lbl_nickname"));
                Assert.Equal("470", game.Read("UIScreenMain/lbl_rating"));
                Assert.Equal("Arena 3 Sunscar Dunes", game.Read("btn_arena"));
                // The locked chest and the one to claim idle alike, at half pace.
                Assert.Equal([0.5f, 0.5f], [.. new[] { 0, 2 }.Select(IdlePace)]);

                // PressChest counts from 1, while IdlePace takes an index from 0: this is the slot
                // at index 2.
                game.PressChest(3);
                game.TapThrough();
                game.PressOkAndReturn();

                Assert.Equal([true, false, false, false], FilledSlots(game));
                // A locked chest is still in the first slot, so the badge stands for chests that
                // can be claimed, not for filled slots.
                Assert.False(game.Sees(MainBadge));
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Battle_reminds_of_an_affordable_upgrade_every_time_and_otherwise_looks_for_an_opponent(
        bool isBaseTooLow
    ) =>
        Journey.Online(
            account => account.Hero(3, level: 1, cards: 1).Gold(20).Colors(15),
            game =>
            {
                game.Press("btn_battle");
                game.Press("btn_levelup");
                Assert.Equal(Screens.scrHeroes, Current);
                game.Press("tab_battle");
                // Following the reminder bought nothing, so the upgrade can still be had and the
                // reminder must come again.
                game.Press("btn_battle");
                Assert.Equal(Screens.popupBattleLevelUp, UIPopup.Current);
                game.Strike(Key.Escape);

                // Short of gold, or with all that its next level costs but a base below the level it asks for.
                game.Arrange(account =>
                {
                    if (isBaseTooLow)
                        account.Base(1).Hero(3, level: 2, cards: 4).Gold(50).Colors(30);
                    else
                        account.Gold(19);
                });
                // No upgrade is within reach now, so the press must go straight on. The 19 gold of
                // one case is just 1 short of the 20 that sufficed above.
                game.Press("btn_battle");
                Assert.Equal(Screens.scrMatchmaking, Current);
            }
        );

    [Fact]
    public void An_unfinished_drop_opens_once_at_the_next_start_after_the_loading_screen()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gems(5000));
                // The run ends with the bought chest unopened, which leaves the drop for the next
                // start.
                game.Buy(ChestDealKind.SpecialDeal1);
            }
        );
        Journey.OnBareStage(
            profile,
            game =>
            {
                List<bool> openedUnderCurtain = [];
                // Attached before Boot, or an opening during the start would go unnoticed.
                UIController.OnScreenChanged += screen =>
                {
                    if (screen is UIScreenChestOpen)
                        openedUnderCurtain.Add(LoadingScreenController.Instance.Enabled);
                };
                game.Boot();
                game.TapThrough();
                game.PressOkAndReturn();
                game.Wait(2);
                // A single entry proves that the chest opened once, with the 2 seconds above
                // giving a second opening time to show. Its value, false, proves that the loading
                // screen had gone by then.
                Assert.Equal([false], openedUnderCurtain);
                Assert.Equal("Arena 5", game.Read("UIScreenMain/lbl_arenaNum"));
            }
        );
    }

    [Theory]
    [InlineData(25)]
    [InlineData(-2)]
    public void Maintenance_announced_while_the_servers_clock_was_wrong_comes_when_announced_once_it_is_right(
        int hours
    ) =>
        Journey.Online(game =>
        {
            game.Server.MoveClock(TimeSpan.FromHours(hours));
            game.Server.Running.Status.ScheduleMaintenance(TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(5));
            // The clock is set right after the announcement but before the client asks. The
            // countdown must still start from 30 seconds and not be hours out.
            game.Server.MoveClock(TimeSpan.FromHours(-hours));
            PlayerNetController.Instance.GetServerInfo();
            game.WaitFor("btn_premaintenance");
            // Accepts 20 to 30 seconds, as some time passes before the label is read.
            Assert.Matches("^(2[0-9]|30)s$", game.Read("lbl_timer_premaintenance"));

            game.WaitFor("panel_maintenance", seconds: 35);
            game.WaitFor("btn_battle", seconds: 20);
        });

    [Fact]
    public void A_countdown_replaces_Battle_and_keeps_its_place_until_maintenance_blocks_releases_and_asks_for_an_update() =>
        Journey.Online(game =>
        {
            var status = game.Server.Running.Status;
            status.ScheduleMaintenance(TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(5));
            PlayerNetController.Instance.GetServerInfo();
            game.WaitFor("btn_premaintenance");
            Assert.False(game.Sees("btn_battle"));

            game.Press("btn_arena");
            game.Wait(20);
            game.Strike(Key.Escape);
            // 30 seconds less the 20 spent on the arena screen leave 10, or 9 if a little more has
            // passed. The countdown must neither stop nor start over while another screen is open.
            Assert.Matches("^(9|10)s$", game.Read("lbl_timer_premaintenance"));

            game.WaitFor("panel_maintenance", seconds: 12);
            // Maintenance lasts 5 seconds; the rest of the limit leaves the client time to notice
            // that it is over.
            game.WaitFor("btn_battle", seconds: 20);
            Assert.False(game.Sees("btn_premaintenance"));

            // Asks for a build beyond the client's own, which must block the game with a request
            // to update.
            status.RequiredClientBuild = 9999;
            PlayerNetController.Instance.GetServerInfo();
            game.WaitFor("panel_update");
        });

    /// <summary>
    /// The slot must hold a chest: Single throws when there is no model below it, or more than one.
    /// </summary>
    static float IdlePace(int slot) => Screens.scrMain.chestSlots[slot].Node.Below<ChestModel>().Single().IdleSpeed;

    static bool[] FilledSlots(Game game) => [.. Screens.scrMain.chestSlots.Select(slot => game.Sees(slot))];
}
