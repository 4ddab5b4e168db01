using Velmora.Client;
using Velmora.Engine;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;
using static Velmora.Tools.Journey;

namespace Velmora.Journeys;

/// <summary>Another server takes the address for a while, as when one is started there on other data, and gives it back.</summary>
public sealed class OtherServerTests
{
    static PlayerNetController Account => PlayerNetController.Instance;

    [Fact]
    public void What_is_done_on_a_stand_in_stays_there_and_the_own_account_comes_back_as_the_server_has_it() =>
        Journey.Online(
            account => account.Gems(500).Gold(600),
            game =>
            {
                var (credential, ownId) = (Account.player!.PlayerId, PublicId);
                game.Server.SwapInEmpty();
                // The reload meets the stand-in at once, whether or not the client has noticed it by then.
                Hub.LoadInventory();
                game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.UnknownAccount)), seconds: 30);
                game.Press(Texts.PppError.Ok);
                game.WaitForQuiet();
                Assert.Equal([Success], game.Perform((ok, fail) => Hub.BuyGold(GoldDealKind.Gold1, ok, fail)));
                string standIn = Account.player!.PlayerId;

                game.Server.SwapBack();
                game.WaitFor(() => Account.player?.PlayerId == credential, seconds: 30, "the own account again");
                game.WaitForMenu();
                game.WaitForQuiet();

                // Both number their accounts alike, so only the credential and the inventory tell them apart.
                Assert.Equal(ownId, PublicId);
                Assert.Null(game.DifferenceFromServer());
                Assert.Equal((500, 600), (Owned.Gems, Owned.Gold));
                Assert.Equal([ownId], game.Server.Running.AccountIds);
                // The stand-in's login is kept too, as its own or among the given-up ones.
                Assert.Contains(standIn, CredentialStore.Keys.SelectMany(key => CredentialStore.Get(key)!.Split('\n')));
            }
        );

    [Fact]
    public void An_account_creation_on_its_way_when_the_server_comes_back_makes_no_second_account_there()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        string credential = server.CreateAccount().Credential;
        Journey.OnBareStage(profile, _ => Account.playerAuth.SetPlayerID(credential));

        Journey.OnBareStage(
            profile,
            game =>
            {
                server.SwapInEmpty();
                game.Network.Next(Fault.DelayRequest, PlayerRoutes.AccountCreate.Path);
                game.Launch();
                game.WaitFor(() => game.Network.Held == 1, seconds: 30, "the stand-in's creation on its way");
                server.SwapBack();
                game.WaitForMenu(seconds: 60);
                game.WaitForQuiet();

                // Compared, never shown: a credential belongs in no output.
                Assert.True(Account.player!.PlayerId == credential, "Not on the own account");
                Assert.Single(server.Running.AccountIds);
                Assert.Null(game.DifferenceFromServer());
            }
        );
    }

    [Fact]
    public void A_purchase_whose_outcome_was_unknown_when_another_server_came_is_recovered_back_on_its_own() =>
        Journey.Online(
            account => account.Gems(500),
            game =>
            {
                int price = Meta.ShopGoldDeals[GoldDealKind.Gold1].PriceGems;
                // The purchase is held on its way and reaches its own server only after the client is back there.
                game.Network.Delay = TimeSpan.FromSeconds(90);
                game.Network.Next(Fault.DelayRequest, "/buygold");
                (int bought, int failed) = (0, 0);
                Hub.BuyGold(GoldDealKind.Gold1, () => bought++, () => failed++);
                game.WaitFor(() => game.Network.Held == 1, seconds: 30, "the purchase on its way");
                game.Server.SwapInEmpty();
                game.WaitFor(() => failed == 1, seconds: 60, "the purchase failed on the stand-in");
                game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.UnknownAccount)), seconds: 30);
                while (game.Sees(Texts.PppError.Ok))
                    game.Press(Texts.PppError.Ok);

                game.Server.SwapBack();
                game.WaitForMenu(seconds: 60);
                game.WaitFor(
                    () => game.Texts.Contains(Texting.Get(Texts.PppError.DoneAfterAll)) && game.Sees(Texts.PppError.Ok),
                    seconds: 30,
                    "told that the purchase went through"
                );
                game.Press(Texts.PppError.Ok);
                // The held copy arrives too, and is answered, not carried out again.
                game.Wait(100);
                game.WaitForQuiet();

                Assert.Equal((0, 1), (bought, failed));
                Assert.Null(game.DifferenceFromServer());
                Assert.Equal(500 - price, Owned.Gems);
                Assert.Single(game.Network.Requests("/buygold").DistinctBy(sent => sent.Header("Inv-Request-Id")));
            }
        );
}
