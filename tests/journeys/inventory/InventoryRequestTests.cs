/*
 * Checks how inventory operations are written for the network, how their answers are read and how
 * they keep apart from earlier ones. The first test plays twice with one profile against a server,
 * so that the second run meets what the first left behind. The others run on a bare stage without
 * a server: they build requests with InventoryRequests and either print them through Wire or read
 * them against an Inventory filled by hand. Tests that rely on game tables call Meta.EnsureLoaded
 * first.
 */
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class InventoryRequestTests
{
    [Fact]
    public void Requests_sent_faster_than_one_a_second_are_not_taken_for_repeats_after_the_game_restarts()
    {
        using TestServer server = new();
        // Shared by both runs: a new profile for the second would have no earlier requests to be
        // confused with.
        using var profile = server.NewProfile();
        Journey.Play(
            profile,
            game =>
            {
                // The avatars alternate between 1 and 2, and the last round, n = 19, sets 2.
                // Waiting for quiet after each one makes them twenty separate operations, not one
                // overtaken by the next.
                for (int n = 0; n < 20; n++)
                {
                    OnlineHub.Hub.AvatarSetCurrent(new(1 + n % 2));
                    game.WaitForQuiet();
                }
            }
        );

        Journey.Play(
            profile,
            game =>
            {
                // The second run has to start on avatar 2, or setting 1 would change nothing and
                // the check on the server would prove nothing.
                Assert.Equal(2, OnlineHub.Owned.Avatars.Current.Id);
                OnlineHub.Hub.AvatarSetCurrent(new(1));
                game.WaitForQuiet();
                // If the server took this request for a repeat from the first run, it would not
                // act and avatar 2 would remain.
                Assert.Equal(1, game.InventoryOnServer().Avatars.Current.Id);
            }
        );
    }

    /// <summary>
    /// One bad value empties the whole result, even after a good one. Letters, an empty text, a
    /// fraction and a number too large for an int are bad, while a negative number is accepted.
    /// </summary>
    [Fact]
    public void The_ids_of_the_replies_that_the_server_holds_are_all_numbers_or_none() =>
        Journey.OnBareStage(_ =>
        {
            (string[] Values, int[] Ids)[] cases =
            [
                (["17", "-3", "1767100000"], [17, -3, 1767100000]),
                ([], []),
                (["17", "x18"], []),
                (["17", ""], []),
                (["17", "1.5"], []),
                (["17", "99999999999"], []),
            ];
            foreach (var (values, ids) in cases)
                Assert.Equal(ids, PlayerInventoryClient.RecentIds(values));
        });

    [Fact]
    public void Arguments_travel_as_low_bytes_in_the_path_or_as_form_fields() =>
        Journey.OnBareStage(_ =>
        {
            Meta.EnsureLoaded();
            ChooseCards offer = new() { [0] = new(3, 2, 5) };
            PackPendingDrop pending = new(
                77,
                new(ChestKind.ShopChoose, 1, 0, 0, offer, new ChooseCardsPlayerDecision { [0] = 5 })
            );
            // The key is looked up in the tables, so the test holds when the prizes move. First
            // throws if there is no gold prize.
            int goldPrize = Meta.TrophyRoad.First(prize => prize.Value.Kind == RewardKind.Gold).Key;

            // The hero's id travels as one byte in the body: 300 is 0x12C, of which 2C is left.
            Assert.Equal("POST deckhero/ 2C", Wire(InventoryRequests.SetDeckHero(300)));
            // The body is the slot's byte, 29, followed by the chests' numbers in the order given,
            // 03 and 01.
            Assert.Equal(
                "POST chestbulkunlock/ 290301",
                Wire(InventoryRequests.ChestBulkUnlock(ChestSlot.Battle_1, [3, 1]))
            );
            Assert.Equal("POST buychest/101", Wire(InventoryRequests.ShopBuyChest(ChestDealKind.SpecialDeal1)));
            Assert.Equal("GET lastfightprize/", Wire(InventoryRequests.GetLastFightPrize()));
            Assert.Equal(
                "POST battlepass/claimreward level=4&type=101",
                Wire(InventoryRequests.BattlePassClaimReward(4, BattlePassRewardPaymentType.Paid))
            );
            // The decision is text made of raw characters: the kind, then the index 0 and the
            // chosen card 5.
            Assert.Equal(
                $"POST pendingpackdrop/finish uniqueid=77&decision={(char)PlayerDecisionKind.ChooseCards}\0\u0005",
                Wire(InventoryRequests.PendingPackDropFinish(pending))
            );
            Assert.Equal(
                $"POST trophyroad/claimreward id={goldPrize}",
                Wire(InventoryRequests.ClaimTrophyRoadReward(new(goldPrize, RatingRewardState.CanClaim)))
            );
        });

    [Fact]
    public void An_operation_answers_with_the_object_that_its_reply_carries_and_fails_on_one_that_lacks_it() =>
        Journey.OnBareStage(_ =>
        {
            Meta.EnsureLoaded();
            Inventory part = new();
            // Only the Hard mission and the deal in Slot2 are filled in. Easy and Slot1 stay empty
            // for the failures checked below.
            part.MissionsList[MissionSlot.Hard] = new(MissionType.Win, goal: 3, progression: 3, isCompleted: true);
            part.MysticHouse.Deals[MysticHouseSlot.Slot2] = new(1800, IsStarted: true, false, null, null);
            var sticker = Meta.Emotions.Values.First();
            // With an empty result an answer can come only from the part or from the request
            // itself.
            WireReader noResult = new(ReadOnlyMemory<byte>.Empty);
            object? Answer<T>(InventoryRequest<T> request) => request.Read(part, noResult);

            // Same asks for the very object in the part, so a copy with equal values would fail.
            Assert.Same(
                part.MissionsList[MissionSlot.Hard],
                Answer(InventoryRequests.MissionComplete(MissionSlot.Hard))
            );
            Assert.Same(
                part.MysticHouse.Deals[MysticHouseSlot.Slot2],
                Answer(InventoryRequests.MysticHouseMakeDeal(MysticHouseSlot.Slot2))
            );
            // Avatars are compared by value, because the part was given none: the expected one is
            // made from the requested id.
            Assert.Equal(new ResourceAvatar(2), Answer(InventoryRequests.AvatarSetCurrent(2)));
            Assert.Equal(new ResourceAvatar(1), Answer(InventoryRequests.AvatarUnlock(1)));
            Assert.Same(part.Deck, Answer(InventoryRequests.SetDeckHero(5)));
            Assert.Same(part.Emotions.Deck, Answer(InventoryRequests.SetDeckEmotion(EmotionsDeckSlot.Slot1, sticker)));

            // ThrowsAny also accepts exceptions derived from KeyNotFoundException. The unknown
            // avatar id 250 has to fail in the same way as an empty slot.
            Assert.ThrowsAny<KeyNotFoundException>(() => Answer(InventoryRequests.MissionComplete(MissionSlot.Easy)));
            Assert.ThrowsAny<KeyNotFoundException>(() =>
                Answer(InventoryRequests.MysticHouseMakeDeal(MysticHouseSlot.Slot1))
            );
            Assert.ThrowsAny<KeyNotFoundException>(() => Answer(InventoryRequests.AvatarSetCurrent(250)));
            Assert.ThrowsAny<KeyNotFoundException>(() => Answer(InventoryRequests.AvatarUnlock(250)));

            // A refusal of the sticker deck names the sticker's row, after the slot.
            Assert.Equal(
                [EmotionsDeckSlot.Slot1, sticker],
                InventoryRequests.SetDeckEmotion(EmotionsDeckSlot.Slot1, sticker).MessageParameters
            );
        });

    /// <summary>
    /// Prints a request as method, path, body in hex and form fields. The path is cut by the length
    /// of the common prefix without comparing it, so a path shorter than that would throw. Body and
    /// form stand side by side with no separator, which stays readable as long as a request uses
    /// one of them. With neither, TrimEnd removes the space left over, as in "GET lastfightprize/".
    /// </summary>
    static string Wire<T>(InventoryRequest<T> request)
    {
        var sent = request.ToNetworkRequest();
        string form = string.Join('&', sent.Form.Select(field => $"{field.Name}={field.Value}"));
        return $"{sent.Method} {sent.Path["/player/inventory/".Length..]} {Convert.ToHexString(sent.Body ?? [])}{form}".TrimEnd(
            ' '
        );
    }
}
