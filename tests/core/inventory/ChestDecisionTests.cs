/*
 * Tests how a player's decision about a pending chest travels from client to server: rerolled
 * cards, or one hero chosen from each pair. The client side makes a decision and turns it into
 * bytes, and the offer's Resolve turns those bytes into cards, or into null if the offer doesn't
 * allow them. xUnit makes a new instance for each test, so a test may change the offer without
 * touching the others.
 */
using System.Text;
using CsCheck;
using Velmora.Tools;

namespace Velmora.Tests;

public sealed class ChestDecisionTests
{
    // 20 of hero 5, 10 of hero 2 and 4 of rare hero 10. Commons come as 12, 31, 14 and rares as 7, 8, 28.
    readonly RerollCards offer = LateGameInventory.RerollOffer();
    /// <summary>
    /// Each pair is a count and the two heroes to choose from: 6 cards of hero 5 or 2, and 3 cards
    /// of hero 4 or 5. The indexes 0 and 2 leave a gap, so a choice must name its index.
    /// </summary>
    readonly ChooseCards pairs = new() { [0] = new(6, 5, 2), [2] = new(3, 4, 5) };

    [Fact]
    public void A_decoded_chest_is_rerolled_to_its_limit_and_the_decision_survives_as_text()
    {
        var pending = new Inventory(LateGameInventory.Create().GetReplyBytes(InventorySections.None)).PendingDrop;
        var decision = Assert.IsType<RerollCardsPlayerDecision>(pending.ChestDrop?.Decision);

        // Index 1 takes commons 12 and then 31, and index 2 takes rare 7. That uses up the three
        // rerolls, so the fourth call deals hero 5 unchanged.
        CardPending[] dealt = [decision.Reroll(1), decision.Reroll(2), decision.Reroll(1), decision.Reroll(0)];

        Assert.Equal([new(12, 10), new(7, 4), new(31, 10), new(5, 20)], dealt);
        Assert.Equal(0, decision.RemainingRerolls);
        var received = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(decision.GetBytes()));
        // A leading 12, then an index and its final hero for each card. All values are below 128,
        // so the trip through UTF-8 text keeps them.
        Assert.Equal([12, 0, 5, 1, 31, 2, 7], received);
        Assert.Equal(
            new()
            {
                [5] = 20,
                [31] = 10,
                [7] = 4,
            },
            offer.Resolve(received)
        );
    }

    [Fact]
    public void The_server_accepts_whatever_a_player_can_reach_even_through_padding()
    {
        Gen.Select(Gen.Int[0, 2].Array[0, 5], Gen.Int[0, 3])
            .Sample(
                (rerolls, listed) =>
                {
                    var stored = LateGameInventory.RerollOffer();
                    // Keeps the first listed commons: 0 empties the list and 3 leaves it whole.
                    stored.Replacements[CardRarity.Common].RemoveRange(listed, 3 - listed);
                    var sent = new WireWriter().Write(
                        new PackPendingDrop(1, new(ChestKind.ShopReroll, 1, 0, 0, stored))
                    );
                    var decision = (RerollCardsPlayerDecision)
                        new WireReader(sent.ToArray()).ReadPackPendingDrop().ChestDrop!.Decision!;
                    // Up to five calls, so some samples go past the limit of three.
                    foreach (var index in rerolls)
                        decision.Reroll(index);
                    // Rerolls change heroes but not counts, so the total stays 20 + 10 + 4. A
                    // refusal gives null, which fails the comparison.
                    return stored.Resolve(decision.GetBytes())?.Total == 34;
                }
            );
    }

    /// <summary>
    /// The first row counts as four because hero 14 is the third common, reached only after three
    /// rerolls, and rare 7 takes one more.
    /// </summary>
    [Theory]
    [InlineData("0C 00 0E 01 02 02 07")] // Four rerolls.
    [InlineData("0C 00 0C 01 0C 02 0A")] // One replacement twice.
    [InlineData("0C 00 07 01 02 02 0A")] // A rare for a common.
    [InlineData("0C 00 05 00 05 02 0A")] // One index twice.
    [InlineData("0C 00 05 01 02")]
    [InlineData("0B 00 05 01 02 02 0A")]
    [InlineData("")]
    public void The_server_refuses_a_reroll_that_the_offer_does_not_allow(string decision) =>
        Assert.Null(offer.Resolve(Hex.Bytes(decision)));

    [Fact]
    public void A_choice_keeps_one_hero_of_each_pair()
    {
        var decision = new ChooseCardsPlayerDecision { [2] = 5 };
        Assert.Null(pairs.Resolve(decision.GetBytes()));

        decision[0] = 4;
        // Hero 4 belongs to the other pair, so the choice is refused.
        Assert.Null(pairs.Resolve(decision.GetBytes()));

        decision[0] = 5;
        // Choices are written in the order they were first made, index 2 before index 0. Both
        // picked hero 5, so the counts add up to 6 + 3 = 9.
        Assert.Equal([11, 2, 5, 0, 5], decision.GetBytes());
        Assert.Equal(new() { [5] = 9 }, pairs.Resolve(decision.GetBytes()));
    }

    [Fact]
    public void Short_replacement_lists_are_repeated_and_empty_ones_deal_the_offered_hero()
    {
        (offer.Replacements[CardRarity.Common], offer.Replacements[CardRarity.Rare]) = ([12, 31], []);

        offer.PadReplacements();

        Assert.Equal(
            [
                [12, 31, 12],
                [10, 10, 10],
            ],
            offer.Replacements.Values
        );
    }

    [Fact]
    public void Decisions_are_restored_from_their_json()
    {
        (IPendingCards Offer, string Json, byte[] Bytes)[] cases =
        [
            (offer, """{"Serialize":[2,0,2]}""", [12, 0, 12, 1, 2, 2, 8]),
            (pairs, """{"Serialize":[0,2,2,4]}""", [11, 0, 2, 2, 4]),
            (new SimpleCards(), "{}", [1]),
        ];

        // For a reroll the JSON lists the indexes in the order they were rerolled: 2, 0, 2 deals
        // rare 7, common 12, then rare 8. For pairs it alternates index and hero.
        foreach (var (cards, json, bytes) in cases)
        {
            var decision = cards.NewDecision();
            decision.SetJSON(json);
            Assert.Equal(bytes, decision.GetBytes());
            Assert.Equal(json, decision.GetJSON());
        }
    }
}
