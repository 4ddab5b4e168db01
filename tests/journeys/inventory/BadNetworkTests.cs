/*
 * Checks that inventory operations act once, end once and leave the client equal to the server
 * when messages are lost, late, refused or unreadable. A test first queues a fault or a ready-made
 * answer on game.Network for a part of a path, then runs the operation through Hub. Where the
 * ending matters, game.Perform collects the calls of the success and failure callbacks in a list,
 * so that a double ending would show. Afterwards the tests count the requests that were sent and
 * compare Owned with the expected amounts, often also with the server through
 * DifferenceFromServer. Faults and answers have to be queued before the operation, because they
 * apply to the next matching requests.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class BadNetworkTests
{
    const string Purchase = "buygold";
    /// <summary>
    /// The space at the end closes the path, so operations under /player/inventory/ are not counted
    /// as full loads.
    /// </summary>
    const string FullLoad = "GET /api/player/inventory ";

    // The smallest gold deal.
    const int Price = 20;
    const int Gold = 400;

    /// <summary>What the error popup says of a refusal, whose reasons the server gives in English for the log.</summary>
    const string Refused = "The server turned this down.";

    /// <summary>
    /// The number is how often the purchase itself is sent. A lost or cut reply needs no second
    /// send, since the server has already acted and the reply is asked for by its id. A lost or
    /// late request is sent again, and with both faults the second send reaches the server but its
    /// reply is lost.
    /// </summary>
    [Theory]
    [InlineData(1, Fault.DropReply)]
    [InlineData(1, Fault.CutReply)]
    [InlineData(2, Fault.DropRequest)]
    [InlineData(2, Fault.DropRequest, Fault.DropReply)]
    [InlineData(2, Fault.DelayRequest)]
    public void A_purchase_is_charged_once_and_confirmed_once_whatever_is_lost(int sends, params Fault[] faults) =>
        Journey.Online(
            account => account.Gems(100).Gold(0),
            game =>
            {
                // Each fault is used up by one matching request, so their order is the order of
                // the tries.
                foreach (var fault in faults)
                    game.Network.Next(fault, Purchase);

                var endings = BuyGold(game);
                // Leaves time for a late message to arrive, so that a second charge would be seen
                // below.
                game.Wait(5);

                Assert.Equal([Success], endings);
                Assert.Equal(sends, game.Network.Requests(Purchase).Count);
                // The log names the id under which the lost reply is asked for.
                var recoveries = game
                    .Logged.Select(entry => entry.Message)
                    .Where(line => line.Contains("RunGetLastResponse "));
                // A recovery is demanded only where a reply was dropped. The format check after it
                // passes on an empty list.
                Assert.True(!faults.Contains(Fault.DropReply) || recoveries.Any());
                Assert.All(recoveries, line => Assert.Matches(@"RunGetLastResponse \d+ \w+ op$", line));
                // The null stands for no difference between the client's inventory and the
                // server's.
                Assert.Equal((100 - Price, Gold, null), (Owned.Gems, Owned.Gold, game.DifferenceFromServer()));
                Assert.False(Screens.popupError.IsOpened);
            }
        );

    [Fact]
    public void A_first_try_that_arrives_after_its_retry_and_the_next_operation_does_not_act_again() =>
        Journey.Online(
            account => account.Hero(10, level: 1).Hero(28, level: 1),
            game =>
            {
                var (first, second) = (Hub.inventory.FindCardByCardId(28)!, Hub.inventory.FindCardByCardId(10)!);
                game.Network.Next(Fault.DelayRequest, "deckhero");
                Assert.Equal([Success], game.Perform((ok, fail) => Hub.ChangeCardInDeck(Hub.deck, first, ok, fail)));
                Assert.Equal([Success], game.Perform((ok, fail) => Hub.ChangeCardInDeck(Hub.deck, second, ok, fail)));
                // Waits out the full delay, so that the held first try reaches the server after
                // the second operation has finished.
                game.Wait(game.Network.Delay.TotalSeconds);

                // The three are the delayed first try, its retry and the second change. If the
                // late one acted, card 28 would go into the deck again after card 10.
                Assert.Equal(3, game.Network.Requests("deckhero").Count);
                Assert.Equal((10, null), (Owned.Deck[CardColor.Green].Id, game.DifferenceFromServer()));
            }
        );

    [Theory]
    [InlineData(Fault.DropReply)]
    [InlineData(Fault.DropRequest)]
    [InlineData(Fault.DropRequest, Fault.DropReply)]
    public void A_player_who_keeps_clicking_in_the_shop_meanwhile_buys_once(params Fault[] faults) =>
        Journey.Online(
            account => account.Gems(100).Gold(0),
            game =>
            {
                foreach (var fault in faults)
                    game.Network.Next(fault, Purchase);
                game.OpenShop();
                game.Pick("slot_Gold1");
                game.Confirm();

                // After the confirmation the pointer still rests where it clicked, so the taps hit
                // that same place twice a second for as long as the purchase runs.
                for (var spot = Pointer.Position; NetworkController.Instance.IsSyncOpRunning; game.Wait(0.5))
                    game.Tap(spot);
                game.WaitFor(() => UIPopup.Current is null);
                game.WaitForQuiet();

                Assert.Equal((100 - Price, Gold, null), (Owned.Gems, Owned.Gold, game.DifferenceFromServer()));
                // The spending event has to come once too: a second one would report gems that
                // were not spent.
                Assert.Single(game.Events("SpendHard"));
            }
        );

    [Fact]
    public void A_purchase_whose_reply_died_with_the_server_is_not_sent_again_under_the_new_login() =>
        Journey.Online(
            account => account.Gems(100).Gold(0),
            game =>
            {
                game.Network.Next(Fault.DropReply, Purchase);
                Hub.BuyGold(GoldDealKind.Gold1);
                // A held reply means that the server has already carried out the purchase.
                // Stopping it earlier could lose the purchase itself, which is another case.
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();
                game.Wait(10);

                // Sends with the same X-UID count as one, so a repeat before the restart is
                // allowed, while one with a different value fails the test.
                Assert.Single(game.Network.Requests(Purchase).DistinctBy(request => request.Header("X-UID")));
                Assert.Equal((100 - Price, Gold, null), (Owned.Gems, Owned.Gold, game.DifferenceFromServer()));
            }
        );

    [Fact]
    public void The_lost_second_of_two_purchases_in_one_second_is_not_taken_for_the_first() =>
        Journey.Online(
            account => account.Gems(100).Gold(0),
            game =>
            {
                // Starting within the first tenth of a second leaves room for both purchases in
                // the same second.
                game.WaitFor(() => game.Host.UtcNow.Millisecond < 100);
                int second = game.Host.UtcNow.Second;
                var first = BuyGold(game);
                // Guards the setup: if the first purchase ran into the next second, the test would
                // no longer cover its case.
                Assert.Equal(second, game.Host.UtcNow.Second);

                // The second request does not reach the server, so the last reply held there
                // belongs to the first purchase. Taking it for the answer would report a success
                // without a charge.
                game.Network.Next(Fault.DropRequest, Purchase);
                Assert.Equal([Success, Success], first.Concat(BuyGold(game)));
                // Both purchases count: 100 - 2 * 20 = 60 gems and 2 * 400 = 800 gold.
                Assert.Equal((100 - 2 * Price, 2 * Gold, null), (Owned.Gems, Owned.Gold, game.DifferenceFromServer()));
            }
        );

    /// <summary>
    /// The account is one gem short of the price. Fault.None is the plain case, and the other two
    /// must end the same way after a recovered reply or a second send.
    /// </summary>
    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.DropReply)]
    [InlineData(Fault.DropRequest)]
    public void A_refusal_fails_the_purchase_once_and_says_why_however_it_arrives(Fault fault) =>
        Journey.Online(
            account => account.Gems(Price - 1),
            game =>
            {
                game.Network.Next(fault, Purchase);

                Assert.Equal([Error], BuyGold(game));
                game.WaitFor(Refused);
                // The server's own wording of the reason belongs in the log and must not reach the
                // screen.
                Assert.DoesNotContain(game.Texts, text => text.Contains("Inv.ShopBuyGold"));
            }
        );

    [Fact]
    public void A_refusal_that_this_client_has_no_text_for_still_fails_the_purchase_and_says_so() =>
        Journey.Online(game =>
        {
            // The gold shop's family, with a message code that has no text.
            game.Network.Answer(Purchase, 453, "<d");

            // An unknown message code falls back to the general text instead of leaving the player
            // without one.
            Assert.Equal([Error], BuyGold(game));
            game.WaitFor(Refused);
        });

    [Theory]
    [InlineData(200)]
    [InlineData(453)]
    public void An_unreadable_reply_fails_the_operation_and_reloads_the_inventory(int status) =>
        Journey.Online(game =>
        {
            game.ExpectError("Unreadable");
            game.Network.Answer(Purchase, status, "?");
            // The login has already loaded the inventory, so only the increase can be checked.
            int loads = FullLoads(game);

            Assert.Equal([Error], BuyGold(game));
            // A reply that cannot be read does not tell what the server did, so one full load has
            // to bring the client back in line.
            Assert.Equal(loads + 1, FullLoads(game));
        });

    [Fact]
    public void A_reply_that_lacks_its_answer_still_shows_what_it_changed_and_fails_the_operation() =>
        Journey.Online(game =>
        {
            game.ExpectError("Unreadable");
            var hero = Owned.Heroes.Values.First();
            // A level-up whose part carries gold but not the hero.
            byte[] part = new Inventory { Gold = 777 }.GetReplyBytes(InventorySections.Gold);
            game.Network.Answer("herolevelupgems", new HttpMessage(["HTTP/1.1 200 OK"], part));
            List<int?> goldShown = [];
            // Records the gold at each change. The reload replaces 777 soon after, so looking at
            // the end would miss it.
            MetaInventory.InventoryChanged += _ => goldShown.Add(Owned.Gold);
            int loads = FullLoads(game);

            Assert.Equal([Error], game.Perform((ok, fail) => Hub.UpgradeCardGems(hero, _ => ok(), fail)));
            // The first value shown must come from the reply's part, before the reload. On an
            // empty list FirstOrDefault gives null and the check fails.
            Assert.Equal(777, goldShown.FirstOrDefault());
            Assert.Equal(loads + 1, FullLoads(game));
            game.WaitFor(() => Screens.popupError.IsOpened);
            // The gold of 777 exists only in the prepared reply, so equality here shows that the
            // reload has replaced it.
            Assert.Null(game.DifferenceFromServer());
        });

    [Fact]
    public void A_reply_whose_result_is_cut_short_still_shows_what_it_changed_and_fails_the_operation() =>
        Journey.Online(game =>
        {
            game.ExpectError("Unreadable");
            // The piggy bank's reply: the part, then a drop that breaks off after its first byte.
            byte[] part = new Inventory { Gold = 777 }.GetReplyBytes(InventorySections.Gold);
            // The i1 header gives the length of the part and so tells where the result starts. The
            // single byte after it begins a result that cannot be read to its end.
            game.Network.Answer(
                "buypiggybank",
                new HttpMessage(["HTTP/1.1 200 OK", $"i1: {part.Length}"], [.. part, 1])
            );
            List<int?> goldShown = [];
            MetaInventory.InventoryChanged += _ => goldShown.Add(Owned.Gold);
            int loads = FullLoads(game);

            Assert.Equal([Error], game.Perform((ok, fail) => Hub.BuyPiggyBank(ok, fail)));
            Assert.Equal(777, goldShown.FirstOrDefault());
            // The part was readable, but the result was not, so the operation still counts as
            // failed and is followed by one full load.
            Assert.Equal(loads + 1, FullLoads(game));
            game.WaitFor(() => Screens.popupError.IsOpened);
            Assert.Null(game.DifferenceFromServer());
        });

    [Fact]
    public void A_full_load_that_a_purchase_overtook_does_not_undo_it_on_screen() =>
        Journey.Online(
            account => account.Gems(100),
            game =>
            {
                List<int> gemsShown = [];
                MetaInventory.InventoryChanged += _ => gemsShown.Add(Hub.inventory.Gems);
                game.Network.Delay = TimeSpan.FromSeconds(2);
                game.Network.Next(Fault.DelayReply, "/player/inventory");
                Hub.LoadInventory();
                // Half a second lets the load reach the server and be answered with 100 gems,
                // while its reply is held for two seconds and arrives after the purchase.
                game.Wait(0.5);

                Hub.BuyGold(GoldDealKind.Gold1);
                game.WaitForQuiet();

                // Both changes show 80 gems. The overtaken load would have put 100 in this list.
                Assert.Equal([100 - Price, 100 - Price], gemsShown);
            }
        );

    [Fact]
    public void A_reload_is_not_answered_by_a_load_that_left_before_it() =>
        Journey.Online(game =>
        {
            game.Network.Delay = TimeSpan.FromSeconds(2);
            game.Network.Next(Fault.DelayReply, "/player/inventory");
            Hub.LoadInventory();
            // From here the reply under way holds the old gold, so the reload that follows the
            // change below must not settle for it.
            game.WaitFor(() => game.Network.Held == 1);

            game.Arrange(account => account.Gold(777));

            Assert.Equal(777, Owned.Gold);
        });

    [Theory]
    [InlineData("/player/inventory")]
    [InlineData("/serverinfo")]
    public void A_background_fetch_that_hears_nothing_is_sent_again_after_fifteen_seconds_and_one_at_a_time(
        string path
    ) =>
        Journey.Online(game =>
        {
            // Matches the whole path up to the space, so longer paths are left out.
            int Sent() => game.Network.Requests().Count(request => request.Head[0].StartsWith($"GET /api{path} "));
            int before = Sent();
            game.Network.Next(Fault.DropRequest, path);
            if (path == "/serverinfo")
                PlayerNetController.Instance.GetServerInfo();
            else
                Hub.LoadInventory();
            // The request has to be in the network before the routines are stopped, or there would
            // be nothing left unanswered.
            game.WaitFor(() => game.Network.Held == 1);
            // Without its time limit it stands for a request whose end never comes.
            ServerConnection.Instance.StopRoutines();

            // At 14.5 s the first request is still the only one and still held. At 15.5 s it has
            // been given up and a second one sent, which is answered, so 20 s more bring no third.
            game.Wait(14.5);
            Assert.Equal((before + 1, 1), (Sent(), game.Network.Held));
            game.Wait(1);
            Assert.Equal((before + 2, 0), (Sent(), game.Network.Held));
            game.Wait(20);
            Assert.Equal(before + 2, Sent());
        });

    /// <summary>
    /// Tells two kinds of failure apart: status 500 counts towards giving a notice up, while 502 is
    /// retried for as long as it lasts.
    /// </summary>
    [Fact]
    public void A_background_notice_outlasts_a_bad_gateway_but_is_dropped_at_its_sixth_server_error() =>
        Journey.Online(
            account => account.Arena(3),
            game =>
            {
                const string Notice = "battlepass/seen";
                // The tries wait 1, 2, 4, 8, 16 and then 30 s after each failure, whichever notice is next.
                game.Network.Answer(Notice, 500, times: 6);
                Hub.invAsync.RunBattlePassSeen();
                // The tries leave at about 0, 1, 3, 7, 15 and 31 s, so 35 s cover all six. IsSeen
                // stays false because none succeeded.
                game.Wait(35);
                Assert.Equal((6, false), (game.Network.Requests(Notice).Count, Owned.BattlePass.IsSeen));

                game.Network.Answer(Notice, 502, times: 7);
                Hub.invAsync.RunBattlePassSeen();
                // Seven failures cost at most 30 s each, and another 30 s cover the wait still
                // running from the dropped notice.
                game.Wait(7 * 30 + 30);
                // The 14 are the six tries of the dropped notice, seven answered with 502 and the
                // one that succeeds.
                Assert.Equal((14, true), (game.Network.Requests(Notice).Count, Owned.BattlePass.IsSeen));
            }
        );

    [Theory]
    [InlineData(Fault.DelayReply)]
    [InlineData(Fault.DropReply)]
    public void A_background_notice_that_a_purchase_overtook_does_not_undo_it_on_screen(Fault fault) =>
        Journey.Online(
            account => account.Arena(3).Gems(500),
            game =>
            {
                game.Network.Delay = TimeSpan.FromSeconds(2);
                game.Network.Next(fault, "battlepass/seen");
                Hub.invAsync.RunBattlePassSeen();
                // The server has handled the notice before the chest is bought, so the held reply
                // knows nothing of the pending drop.
                game.WaitFor(() => game.Network.Held == 1);

                Hub.BuyChest(ChestDealKind.Chest1);
                game.WaitFor(() => Owned.PendingDrop.IsAvailable);
                // Outlasts the delay of two seconds, so that a late reply or a recovered one has
                // been applied before the check.
                game.Wait(6);

                // Both effects must survive: the drop from the purchase and the seen mark from the
                // notice that it overtook.
                Assert.Equal((true, true), (Owned.PendingDrop.IsAvailable, Owned.BattlePass.IsSeen));
            }
        );

    [Fact]
    public void Simulated_failures_are_handled_like_real_ones_without_a_request() =>
        Journey.Online(game =>
        {
            var client = NetworkController.Instance.inventoryClient;
            client.DebugSimulateRequestFail(2);
            client.DebugSimulateServerError(1);

            // The first purchase uses up the simulated failures and ends in a single error with
            // nothing sent. The second goes through, which shows that none are left over.
            Assert.Equal([Error], BuyGold(game));
            Assert.Empty(game.Network.Requests(Purchase));
            Assert.Equal([Success], BuyGold(game));
        });

    /// <summary>
    /// Runs the smallest gold deal and returns its endings in order, so [Success] means one success
    /// and no other call.
    /// </summary>
    static List<string> BuyGold(Game game) => game.Perform((ok, fail) => Hub.BuyGold(GoldDealKind.Gold1, ok, fail));

    /// <summary>
    /// Counts since the start of the game, login included, so callers compare two readings.
    /// </summary>
    static int FullLoads(Game game) => game.Network.Requests().Count(request => request.Head[0].StartsWith(FullLoad));
}
