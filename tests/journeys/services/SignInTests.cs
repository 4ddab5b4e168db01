/*
 * Plays the linking of a game account to a sign-in service: the gift for it, unlinking, failures,
 * and meeting an account that is linked already. The two-profile tests share one TestServer:
 * LinkSignIn links the first profile and returns the secret stored for that sign-in, and the
 * second profile gets the secret before it boots, so both appear to the server as the same
 * signed-in person. Linking runs over the network, so the tests wait for btn_gc_disconnect, which
 * shows only once the link stands.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class SignInTests
{
    [Fact]
    public void The_gift_links_the_account_which_returns_after_a_logout_and_a_restart()
    {
        using Profile profile = new();
        // Filled in by the first run and compared in the second, to prove that the same account
        // came back and not a new one with equal gems.
        string id = "";
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gems(10));
                id = Journey.PublicId;
                game.Press("panel_gc_rewarded");
                game.Press("btn_connect");
                // The gift is 50 gems: the account starts with 10 and must reach 60.
                game.WaitFor(() => Owned.Gems == 60);
                Assert.Equal((null, false), (UIPopup.Current, game.Sees("panel_gc_rewarded")));

                // Logging out drops the player but must not lose the account, as the next run on
                // this profile has to find it again through the sign-in.
                PlayerNetController.Instance.playerAuth.Logout();
                game.WaitFor(() => PlayerNetController.Instance.player is null);
            }
        );

        Journey.Play(profile, _ => Assert.Equal((id, 60), (Journey.PublicId, Owned.Gems)));
    }

    [Fact]
    public void Connecting_in_the_settings_pays_the_gift_the_first_time_only() =>
        Journey.Online(
            account => account.Gems(10),
            game =>
            {
                game.Wait(5);
                game.Press("btn_settings");
                game.Press("btn_gc_connect");
                game.WaitFor(() => Owned.Gems == 60);

                // The second link must add nothing. A gift paid twice would make 110 gems.
                game.Press("btn_gc_disconnect");
                game.Press("btn_gc_connect");

                game.WaitFor("btn_gc_disconnect");
                // Read from the server and only after the link stands, so that a gift still on its
                // way to the client could not be missed.
                Assert.Equal(60, game.InventoryOnServer().Gems);
            }
        );

    [Fact]
    public void The_same_sign_in_on_a_second_profile_offers_the_first_account_and_switches_only_when_confirmed()
    {
        using TestServer server = new();
        using Profile first = server.NewProfile(),
            second = server.NewProfile();
        string secret = LinkSignIn(first, account => account.Name("Ada").Gold(777));

        Journey.OnBareStage(
            second,
            game =>
            {
                // Must come before the boot and the connect, since this secret makes the second
                // profile sign in as the first one did.
                CredentialStore.Set(LocalSignInService.SecretKey, secret);
                game.BootOnline(account => account.Gold(5));
                game.Press("btn_settings");
                game.Press("btn_gc_connect");
                // The server finds the sign-in tied to the first account and offers that one by
                // its nickname, without switching yet.
                Assert.Equal("Ada", game.Read("lbl_prevNick"));
                game.Strike(Key.Escape);
                // Closing the question with Escape keeps the present account and leads back to the
                // settings, where connecting can be tried again.
                Assert.Equal("Tester", game.Read("UIPopupSettings/lbl_nickname"));

                game.Press("btn_gc_connect");
                game.Press("UIPopupGCLoginConfirm/btn_ok");

                // The gold tells the accounts apart: 5 on the second profile's own, 777 on the one
                // it switches to.
                game.WaitFor(() => Owned.Gold == 777);
                game.WaitForMenu();
                game.Press("btn_settings");
                Assert.Equal("Ada", game.Read("UIPopupSettings/lbl_nickname"));
                game.WaitFor("btn_gc_disconnect");
            }
        );
    }

    [Fact]
    public void A_disconnect_that_is_turned_away_at_once_leaves_its_button_usable() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            game.Press("btn_gc_connect");
            game.WaitFor("btn_gc_disconnect");
            // With a code at hand and the runner busy, the refusal comes within the call.
            GameCenterController.Instance.PrepareVerificationData(_ => { });
            game.Wait(1);
            // This request has an empty action, so nothing ever completes it, and the runner stays
            // busy when the disconnect asks for its turn.
            NetworkController.Instance.netSyncController.Run(new("Unanswered", () => { }, isRetriable: false));

            game.Press("btn_gc_disconnect");

            // Proves that the press did reach the runner. Without this, a button that did nothing
            // at all would pass the next check too.
            Assert.NotEmpty(game.LogLines("[NetSyncController] Run: GoogleUnbindAccount"));
            Assert.True(game.CanPress("btn_gc_disconnect"));
        });

    /// <summary>
    /// Runs both ways to connect, the settings and the gift panel, with a failure, and the settings
    /// also with a cancelled sign-in. The last argument picks the switch to set and is also the
    /// word expected in the log.
    /// </summary>
    [Theory]
    [InlineData("btn_settings", "btn_gc_connect", "Failed")]
    [InlineData("panel_gc_rewarded", "btn_connect", "Failed")]
    [InlineData("btn_settings", "btn_gc_connect", "Canceled")]
    public void A_failed_sign_in_shows_its_error_and_can_be_tried_again(
        string opener,
        string connect,
        string failure
    ) =>
        Journey.Online(game =>
        {
            (ServiceSettings.Current.SignInFails, ServiceSettings.Current.SignInCancelled) = (
                failure == "Failed",
                failure == "Canceled"
            );
            game.Press(opener);
            game.Press(connect);
            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.GcGoogle)));
            game.Press(Texts.PppError.Ok);
            // A failed attempt must leave no trace of a player, or the second attempt could take
            // itself for signed in already.
            Assert.Equal(
                ("", false),
                (GameCenterController.Instance.PlayerID, GameCenterController.Instance.IsConnected)
            );

            (ServiceSettings.Current.SignInFails, ServiceSettings.Current.SignInCancelled) = (false, false);
            // The popup is opened again through the same opener, as the error has taken its place.
            game.Press(opener);
            game.Press(connect);

            game.WaitFor(() => PlayerNetController.Instance.playerGameCenter.isBinded);
            // Distinct folds repeated results into one, so what counts is that the chosen failure
            // came first and a success after it, not how often each was logged.
            Assert.Equal(
                [
                    $"[GameCenterController] gms auth result = {failure}",
                    "[GameCenterController] gms auth result = Success",
                ],
                game.LogLines("[GameCenterController] gms auth result").Distinct()
            );
            Assert.NotEmpty(GameCenterController.Instance.PlayerID);
        });

    [Fact]
    public void Once_signed_in_the_player_is_not_signed_in_again_for_each_further_code() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            game.Press("btn_gc_connect");
            game.WaitFor("btn_gc_disconnect");
            // Taken after the first link. Unlinking and linking again each need a further code,
            // yet must add no line to this count.
            int signIns = game.LogLines("[GameCenterController] gms auth result").Count();

            game.Press("btn_gc_disconnect");
            game.WaitFor("btn_gc_connect");
            game.Press("btn_gc_connect");
            game.WaitFor("btn_gc_disconnect");

            Assert.Equal(signIns, game.LogLines("[GameCenterController] gms auth result").Count());
            Assert.True(GameCenterController.Instance.IsConnected);
        });

    /// <summary>
    /// The question can go away without the player closing it: another popup replaces it, or the
    /// screen beneath it changes. In neither case may the settings come back on top of what
    /// happened.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_question_about_switching_accounts_returns_to_the_settings_only_when_the_player_closes_it(
        bool isReplaced
    )
    {
        using TestServer server = new();
        using Profile first = server.NewProfile(),
            second = server.NewProfile();
        string secret = LinkSignIn(first);

        Journey.OnBareStage(
            second,
            game =>
            {
                CredentialStore.Set(LocalSignInService.SecretKey, secret);
                game.BootOnline();
                game.Press("btn_settings");
                game.Press("btn_gc_connect");
                game.WaitFor("lbl_prevNick");
                // Lists the active popups on the whole stage and not just UIPopup.Current, so that
                // one left open behind another would be found.
                UIPopup[] Open() => [.. game.Host.Stage.Root.Below<UIPopup>(activeOnly: true)];

                if (isReplaced)
                {
                    // As a request that fails behind it would.
                    Screens.popupError.ShowFailure("Server error", "500");
                    // One frame is given for the settings to return, if they were going to. The
                    // same is done after the change of screen below.
                    game.Step();
                    Assert.Equal([Screens.popupError], Open());
                }
                else
                {
                    // As a reward that the hub brings in would.
                    UIController.Instance.ChangeScreen(Screens.scrShop);
                    game.WaitFor(() => UIController.Instance.Screen == Screens.scrShop);
                    game.Step();
                    Assert.Empty(Open());
                }
            }
        );
    }

    /// <summary>Links the profile's account to the sign-in service, and gives the secret that stands for that sign-in.</summary>
    static string LinkSignIn(Profile profile, Action<AccountEditor>? arrange = null)
    {
        string secret = "";
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(arrange);
                game.Press("btn_settings");
                game.Press("btn_gc_connect");
                game.WaitFor("btn_gc_disconnect");
                // Read while the profile's game is still on the stage, and only after the link
                // stands. The caller gets it once that run has ended.
                secret = CredentialStore.Get(LocalSignInService.SecretKey)!;
            }
        );
        return secret;
    }
}
