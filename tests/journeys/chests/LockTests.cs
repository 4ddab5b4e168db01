/*
 * Plays the unlocking of chests through the popup and compares what the client shows with what the
 * server holds. Pressing a lock spends a key on the client at once, while the request waits until
 * the last lock or the last key is used, or the popup is closed. The tests therefore look at the
 * state before and after that moment, and some hold back a reply or occupy the operation runner to
 * force a refusal or a late answer. Online tests arrange an account first; the offline one feeds
 * the inventory by hand.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class LockTests
{
    /// <summary>
    /// Names of requests, by which the tests count what was sent and choose which reply to delay.
    /// </summary>
    const string Bulk = "chestbulkunlock";
    const string ForGems = "chestunlockgems";

    [Fact]
    public void Three_keys_open_a_silver_chest_in_one_request_and_its_loot_is_what_the_server_added() =>
        Journey.Online(
            account => account.Keys(5).Gold(0).Chest("Battle_1", "Silver"),
            game =>
            {
                var before = game.InventoryOnServer();
                game.PressChest(1);
                game.PressLocks(1, 3);
                // Two of the five keys are gone from the display although nothing has been sent
                // yet.
                Assert.Equal("3", game.Read("UIPopupChest/lbl_keys"));
                Assert.Empty(game.Network.Requests(Bulk));

                // The third lock is the chest's last, and that alone sends all three together.
                game.PressLocks(2);
                Assert.Contains("flushKeyholes(3) False count=3", game.Logged.Select(entry => entry.Message));
                game.Press("UIPopupChest/btn_claim");
                game.TapThrough();

                var after = game.InventoryOnServer();
                var gained = after.Cards.Where(card => card.Value != before.Cards[card.Key]).Select(card => card.Key);
                // The account started with no gold, so all that the server now holds came from
                // this chest.
                Assert.Equal($"+{after.Gold}", game.SummaryAmounts[0]);
                Assert.Equal(gained.Order(), game.SummaryHeroes.Order());

                game.PressOkAndReturn();
                Assert.Single(game.Network.Requests(Bulk));
                // Three of five keys are spent, and a null difference means that client and server
                // agree.
                Assert.Equal((2, null), (Owned.ChestKeys, game.DifferenceFromServer()));
                Assert.False(game.Sees(Screens.scrMain.chestSlots[0]));
            }
        );

    [Fact]
    public void A_prize_lock_opens_its_neighbours_for_one_key_as_the_server_then_confirms() =>
        Journey.Online(
            account => account.Keys(5).Chest("Battle_1", "Golden"),
            game =>
            {
                game.PressChest(1);
                // The prize lock's number is read from the inventory, as it is not the same lock
                // for certain in each chest.
                game.PressLocks(Owned.Chests[ChestSlot.Battle_1].Unlock.PrizeLock);
                // A lock that can no longer be pressed is open. This is read before the popup
                // closes, so it is the client's own forecast, which the server's answer must
                // match.
                int[] previewed = [.. Enumerable.Range(1, 8).Where(number => !game.CanPress($"lock_{number}"))];
                game.Strike(Key.Escape);
                game.WaitForQuiet();

                var served = game.InventoryOnServer();
                // The count includes the prize lock itself, so two or three neighbours open with
                // it, for one key in all.
                Assert.InRange(previewed.Length, 3, 4);
                Assert.Equal(previewed, OpenLocks(served, ChestSlot.Battle_1));
                Assert.Equal(4, served.ChestKeys);
                Assert.Contains($"{previewed.Length}/8", game.Read(Screens.scrMain.chestSlots[0]));
            }
        );

    [Fact]
    public void Opening_for_gems_sends_the_keys_first_pays_only_for_the_rest_and_claims_by_itself() =>
        Journey.Online(
            account => account.Keys(5).Gems(100).Chest("Battle_1", "Silver"),
            game =>
            {
                game.PressChest(1);
                game.PressLocks(1);
                // One lock is already open by key, so 8 gems is the price of the other two: 100 -
                // 8 leaves the 92 checked below.
                Assert.Equal("8", game.Read("lbl_openGemsCost"));
                game.Press("btn_opennow");
                game.WaitFor(() => game.Sees("UIPopupChest/btn_claim"));
                Assert.Equal((92, 4), (Owned.Gems, Owned.ChestKeys));

                // Nothing presses the claim button here; the chest has to open by itself, and
                // claim only once.
                game.WaitFor(() => Screens.scrChestOpen.IsRunning);
                Assert.Single(game.Network.Requests("chestclaim"));
            }
        );

    [Fact]
    public void Offline_each_last_key_sends_its_locks_and_the_popup_does_not_wait_for_an_answer() =>
        OfflineHub.Play(
            (game, hub) =>
            {
                hub.Receive(part =>
                {
                    part.ChestKeys = 1;
                    part.Chests[ChestSlot.Battle_1] = ResourceChest.Sealed(ChestKind.Silver, level: 1, uniq: 1);
                });
                game.PressChest(1);
                game.PressLocks(1);
                // A new key arrives while the first lock has had no answer, so the next press
                // again uses the last key and must send again.
                hub.Receive(part => part.ChestKeys = 1);
                game.PressLocks(2);

                var flushes = game
                    .Logged.Select(entry => entry.Message)
                    .Where(line => line.StartsWith("flushKeyholes"));
                Assert.Equal(["flushKeyholes(3) False count=1", "flushKeyholes(3) False count=1"], flushes);
                Assert.Equal(2, hub.inventory.Chests[ChestSlot.Battle_1].Unlock.Locks.Unlocked);
            }
        );

    [Fact]
    public void Without_keys_a_lock_stays_shut_and_without_gems_the_button_leads_to_the_shop() =>
        Journey.Online(
            account => account.Keys(0).Gems(11).Chest("Battle_1", "Silver"),
            game =>
            {
                game.PressChest(1);
                game.PressLocks(1);
                game.WaitFor("You are out of keys");
                // A lock that can still be pressed is shut.
                Assert.True(game.CanPress("lock_1"));

                game.Press("btn_opennow");
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrShop);
                // The 11 gems do not cover three locks, so the press opens the shop and the server
                // hears nothing of either attempt.
                Assert.Empty(game.Network.Requests("chestunlock").Concat(game.Network.Requests(Bulk)));
            }
        );

    [Fact]
    public void An_opening_for_gems_that_was_turned_away_is_not_made_up_for_by_the_last_key() =>
        Journey.Online(
            account => account.Keys(1).Gems(100).Chest("Battle_1", "Silver"),
            game =>
            {
                game.PressChest(1);
                // The runner must be busy before the button is pressed, or the opening would go
                // through.
                game.KeepRunnerBusy();
                game.Press("btn_opennow");
                game.WaitForQuiet();
                // Taken after the refusal and compared with the server at the end, so a charge
                // that stayed on the client or came later would show.
                int? gems = Owned.Gems;

                game.PressLocks(1);
                game.WaitForQuiet();
                // Leaves time for a refused opening to be sent after all, which would otherwise go
                // unseen.
                game.Wait(2);

                Assert.Empty(game.Network.Requests(ForGems));
                Assert.Equal((gems, 0), (game.InventoryOnServer().Gems, game.InventoryOnServer().ChestKeys));
                Assert.True(game.CanPress("btn_opennow"));
            }
        );

    [Fact]
    public void The_late_answer_about_one_chest_leaves_the_next_chest_alone() =>
        Journey.Online(
            account => account.Keys(5).Chest("Battle_1", "Silver").Chest("Battle_2", "Silver"),
            game =>
            {
                game.Network.Next(Fault.DelayReply, Bulk);
                game.PressChest(1);
                game.PressLocks(1);
                // Closing the popup sends lock 1, and the delayed reply keeps that operation
                // running while the second chest is on show.
                game.Strike(Key.Escape);
                game.PressChest(2);
                game.PressLocks(3);
                // Proves that the first answer is still out; without this the test could pass with
                // nothing arriving late.
                Assert.True(NetworkController.Instance.IsSyncOpRunning);
                game.WaitForQuiet();
                // The popup shows the second chest: its lock 1 must stay shut although the late
                // answer opens lock 1 of the first.
                Assert.Equal((true, false), (game.CanPress("lock_1"), game.CanPress("lock_3")));

                game.Strike(Key.Escape);
                game.WaitForQuiet();
                var served = game.InventoryOnServer();
                Assert.Equal([1], OpenLocks(served, ChestSlot.Battle_1));
                Assert.Equal([3], OpenLocks(served, ChestSlot.Battle_2));
                Assert.Equal((3, null), (Owned.ChestKeys, game.DifferenceFromServer()));
            }
        );

    [Fact]
    public void Keys_that_could_not_be_sent_at_closing_come_back() =>
        Journey.Online(
            account => account.Keys(5).Gems(100).Chest("Battle_1", "Silver"),
            game =>
            {
                game.PressChest(1);
                game.KeepRunnerBusy();
                game.PressLocks(2);
                game.Strike(Key.Escape);
                game.WaitForQuiet();

                // The refused key is given back, so the client is at 5 again and matches the
                // server.
                Assert.Equal((5, null), (Owned.ChestKeys, game.DifferenceFromServer()));
            }
        );

    [Fact]
    public void An_arena_lists_the_grand_chests_only_once_it_gives_them() =>
        Journey.Online(game =>
        {
            // Arena 1 comes last so that the same popup has to take away the chests that arena 4
            // added.
            foreach (var (arena, chests) in ((int, int)[])[(3, 5), (4, 8), (1, 5)])
            {
                Screens.popupArenaInfo.Show(arena, Meta.ArenaLevel[arena]);
                Assert.Equal(chests, Screens.popupArenaInfo.Node.Below<ChestModel>(activeOnly: true).Count());
            }
        });

    [Fact]
    public void Without_bulk_unlocking_each_key_is_a_request_and_its_lock_waits_for_the_answer() =>
        Journey.Online(
            account => account.Keys(5).Gems(100).Chest("Battle_1", "Silver"),
            game =>
            {
                UIPopupChest.CHEST_USE_BULK_UNLOCK = false;
                game.PressChest(1);
                game.KeepRunnerBusy();
                game.PressLocks(1);
                game.WaitForQuiet();

                game.Network.Next(Fault.DelayReply, "chestunlock");
                // The second press falls while the first waits for its answer. It must cost
                // nothing, and the display stays at 5 until the reply brings it to 4.
                game.PressLocks(1, 1);
                Assert.Equal("5", game.Read("UIPopupChest/lbl_keys"));
                game.WaitForQuiet();
                Assert.Equal(("4", false), (game.Read("UIPopupChest/lbl_keys"), game.CanPress("lock_1")));

                foreach (int number in (int[])[2, 3])
                {
                    game.PressLocks(number);
                    game.WaitForQuiet();
                }
                Assert.True(game.CanPress("UIPopupChest/btn_claim"));
                // Locks 1, 2 and 3 make three requests; neither the refused press nor the doubled
                // one adds to them.
                Assert.Equal((3, 0), (game.Network.Requests("chestunlock").Count, game.Network.Requests(Bulk).Count));
            }
        );

    [Fact]
    public void Out_of_keys_a_video_gives_one_that_opens_a_lock() =>
        Journey.Online(
            account => account.Keys(0).Chest("Battle_1", "Silver"),
            game =>
            {
                game.PressChest(1);
                game.Press("UIPopupChest/btn_ads");
                game.WatchVideo();
                Assert.Equal(("1", false), (game.Read("UIPopupChest/lbl_keys"), game.Sees("UIPopupChest/btn_ads")));

                game.PressLocks(2);
                game.WaitForQuiet();
                Assert.Equal([2], OpenLocks(game.InventoryOnServer(), ChestSlot.Battle_1));
            }
        );

    // A silver chest has three locks, and the first base holds more keys than that.
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, false)]
    public void A_slot_tells_only_a_beginner_that_the_keys_would_do(int arena, int keys, bool beckons) =>
        Journey.Online(
            account => account.Arena(arena).Keys(keys).Chest("Battle_1", "Silver"),
            game =>
            {
                game.Wait(1);
                Assert.Equal(beckons, game.Sees("UIScreenMain/panelHint"));
                // A full store of keys brings up the hint in every case, so where it was missing
                // above, the number of keys was the reason.
                game.Arrange(account => account.Keys(Hub.inventory.KeysCapacity));
                Assert.True(game.Sees("UIScreenMain/panelHint"));
            }
        );

    /// <summary>
    /// An entry's value is true while its lock is shut, so the open ones are those with false.
    /// </summary>
    static IEnumerable<int> OpenLocks(Inventory inventory, ChestSlot slot) =>
        inventory.Chests[slot].Unlock.Locks.Where(entry => !entry.Value).Select(entry => entry.Key);
}
