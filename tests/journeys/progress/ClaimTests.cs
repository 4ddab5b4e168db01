/*
 * Claims three kinds of prize twice over: first the server refuses, then its reply comes late
 * while the player clicks again. One account is prepared so that the mine, the mystic deal and the
 * challenge all have something to claim, and each case picks its tab, button and request path. The
 * refusal must leave gold and keys alone, and the repeated claim must pay out and agree with the
 * server.
 */
using Velmora.Client;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>The prizes of the mine, a mystic deal and a challenge, when their claim goes wrong.</summary>
public sealed class ClaimTests
{
    [Theory]
    [InlineData("tab_base", "UIBuildingMine/btn_claim", "goldmine")]
    [InlineData("tab_base", "deal_Slot1/btn_claim", "finalizedeal")]
    [InlineData("tab_challenges", "panelChallengeStarted/btn_claim", "challenge")]
    public void A_failed_claim_can_be_repeated_and_a_double_click_sends_it_once(
        string tab,
        string claim,
        string path
    ) =>
        Journey.Online(
            account => account.Arena(3).KeysDeal(keys: 1, gems: 1).Challenge(1, wins: 2, defeats: 3),
            game =>
            {
                // The deal has to be made before the two hours pass, so that it is ready to claim
                // on return.
                game.Perform((ok, error) => Hub.MHMakeDeal(MysticHouseSlot.Slot1, ok, error));
                game.ComeBackAfter(TimeSpan.FromHours(2));
                game.Arrange(account => account.Keys(0));
                var before = (Owned.Gold, Owned.ChestKeys);
                game.Press(tab);

                game.Refuse(path, () => game.Press(claim));
                Assert.Equal(before, (Owned.Gold, Owned.ChestKeys));

                // The position is taken before the press, so the second click needs no button to
                // be found again.
                var place = game.Find(claim).DisplayRect.Center;
                game.Network.Next(Fault.DelayReply, path);
                game.Press(claim);
                game.Tap(place);
                game.WaitForQuiet();
                Assert.NotEqual(before, (Owned.Gold, Owned.ChestKeys));
                // Two requests are the refused one and the delayed one; the second click must not
                // add a third.
                Assert.Equal((2, null), (game.Network.Requests(path).Count, game.DifferenceFromServer()));
            }
        );
}
