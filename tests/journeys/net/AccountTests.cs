/*
 * Tests how a client comes to an account and keeps it: creation, login by stored credential,
 * sign-in links, account switches, and the requests that run beside them. Faults and fixed answers
 * are queued on the network between client and server, and the number of accounts on the server
 * then tells whether a lost reply made one too many. Tests with several sessions or devices create
 * a TestServer and take profiles from it; the others let Journey provide both. LinkAnAccount
 * prepares a linked first device, whose secret a second profile can take over.
 */
using System.Text;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class AccountTests
{
    static PlayerNetController Account => PlayerNetController.Instance;

    /// <summary>
    /// Serves as the mark of an account: tests give accounts different amounts and tell by it which
    /// one is logged in.
    /// </summary>
    static int Gold => MetaController.Instance.inventory.Gold;

    [Fact]
    public void A_fresh_profile_with_the_same_sign_in_gets_the_linked_account_though_a_reply_is_lost()
    {
        using TestServer server = new();
        // Declared after the server, and so disposed before it.
        using var second = server.NewProfile();
        string secret = LinkAnAccount(server, gold: 777);
        // Queued only after the first device has linked, so that it meets the second device's
        // login.
        server.Network.Next(Fault.DropReply, "/auth-auth-code");

        Journey.OnBareStage(
            second,
            game =>
            {
                // Makes the second profile sign in as the same person. It has to be in the store
                // before the boot, which tries the sign-in.
                CredentialStore.Set(LocalSignInService.SecretKey, secret);
                game.Boot();
                Assert.Equal(777, Gold);
            }
        );

        // The second device found the linked account and made none of its own.
        Assert.Single(server.Running.AccountIds);
        // Two codes come from the first device, for the attempted login and for the link, and two
        // from the second, for the lost login and its repeat. All four differ, so a repeat takes a
        // fresh code instead of sending the old one again.
        var codes = server.Network.Requests("auth-code").Select(request => request.Text).ToList();
        Assert.Equal((4, 4), (codes.Count, codes.Distinct().Count()));
    }

    /// <summary>
    /// Switching brings the linked account with 777 gold; a refused switch has to return to the
    /// device's own account with 5.
    /// </summary>
    [Theory]
    [InlineData(false, 777)]
    [InlineData(true, 5)]
    public void Linking_a_taken_identity_asks_first_and_a_switch_that_fails_comes_back(bool isRefused, int gold)
    {
        using TestServer server = new();
        using var second = server.NewProfile();
        string secret = LinkAnAccount(server, gold: 777);

        Journey.OnBareStage(
            second,
            game =>
            {
                CredentialStore.Set(LocalSignInService.SecretKey, secret);
                game.BootOnline(account => account.Gold(5));
                Account.playerGameCenter.TryLoginAndBind(null, null);
                // The identity already belongs to the first device's account, so the client asks
                // instead of linking.
                game.WaitFor(() => UIPopup.Current is UIPopupGCLoginConfirm);
                // The first device's account was made first, so index 1 is this device's: nothing
                // has been switched while the question is open.
                Assert.Equal(server.Running.AccountIds[1], Account.player!.PublicId);
                // Queued only now, so that it meets the switch and not the earlier login that led
                // to the question.
                if (isRefused)
                    game.Network.Answer("/auth-auth-code", 453, "55:55");

                Account.playerAuth.RelogWithGamecenter();

                // The loading screen has to be seen first; otherwise the menu that is still open
                // could satisfy the next wait before the switch begins.
                game.WaitFor(() => LoadingScreenController.Instance.IsShowing);
                game.WaitForMenu();
                Assert.Equal(gold, Gold);
            }
        );
    }

    [Fact]
    public void Unlinking_succeeds_although_its_first_reply_is_lost() =>
        Journey.Online(game =>
        {
            // Leaves the settings popup open, which holds the button pressed below.
            Connect(game);
            game.Network.Next(Fault.DropReply, "/unbind-auth-code");

            game.Press("btn_gc_disconnect");

            game.WaitFor("btn_gc_connect");
            // Still the settings, so the lost reply brought up no error.
            Assert.IsType<UIPopupSettings>(UIPopup.Current);
        });

    [Fact]
    public void A_refused_background_request_is_not_repeated_and_does_not_hold_up_the_next() =>
        Journey.Online(game =>
        {
            var queue = MetaController.Instance.playerAsync;

            // Both are queued at once, so the second can go out only when the queue has got past
            // the refused first.
            queue.BindQuickSdkUser(new("u", "n", "t"));
            queue.RunSetupAdvertiserId("ad");

            // The only wait needed: once the second request has had its effect, the first has been
            // dealt with.
            game.WaitFor(() => Account.player!.IsAdvertiserIdBinded);
            // One request in spite of the refusal, with the three values in its body in the order
            // in which they were given.
            Assert.Equal("uid=u&username=n&userToken=t", Assert.Single(game.Network.Requests("/quicksdk/bind")).Text);
            // A failure in the background is not shown to the player.
            Assert.Null(UIPopup.Current);
        });

    [Fact]
    public void The_log_tells_what_a_background_queue_sends_and_hears() =>
        Journey.Online(game =>
        {
            var queue = MetaController.Instance.playerAsync;

            queue.BindQuickSdkUser(new("u", "n", "t"));
            queue.RunSetupAdvertiserId("ad");
            game.WaitFor(() => Account.player!.IsAdvertiserIdBinded);

            // Both calls are logged before the first operation runs, and an operation leaves the
            // queue before its outcome is reported, which is why a refusal cannot block the next.
            // The filter starts at the first line with "QuickSdk", the call above, and so drops
            // what the boot logged; the case matters, as later lines write "QuickSDK".
            Assert.Equal(
                [
                    "[PlayerNetAsyncController] BindQuickSdkUser u",
                    "[PlayerNetAsyncController] RunSetupAdvertiserId ad",
                    "[PlayerNetAsyncController] runOp QuickSDKBindAccount op",
                    "[PlayerNetAsyncController] removeCurrntOpFromQ QuickSDKBindAccount op",
                    "[PlayerNetAsyncController] onError QuickSDK : QuickSDK Auth failed",
                    "[PlayerNetAsyncController] runOp SetupAdvertiserId op",
                    "[PlayerNetAsyncController] removeCurrntOpFromQ SetupAdvertiserId op",
                    "[PlayerNetAsyncController] onAdvertiserIdSet True",
                ],
                game.Logged.Select(entry => entry.Message)
                    .Where(line => line.StartsWith("[PlayerNetAsyncController] ") && !line.Contains("AppsFlyer"))
                    .SkipWhile(line => !line.Contains("QuickSdk"))
            );
        });

    [Fact]
    public void The_log_tells_each_step_of_the_way_in_and_of_a_link()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        // Differs from the tables built into the client, so that the first boot also logs a table
        // update.
        server.Running.Tables.Version = "next";
        // Read from the package, so that the expected line stays right when the built-in tables
        // change.
        string builtIn = TablePackage.ReadBuiltIn().Version;

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Boot();
                // Without a stored credential the client tries the sign-in first. Only when that
                // identity turns out to have no account does it create one, and the tables are
                // compared after that.
                Assert.Equal(
                    [
                        "[GetServerInfoAsync] doGetServerInfoOp ",
                        "onServerInfo Online",
                        "[PlayerAuth] Auth",
                        "[PlayerAuth] DoAuth",
                        "[PlayerGC] LoginWithGamecenter",
                        "[PlayerGC] DoGCAuth",
                        "[PlayerController] onError GooglePlay Not binded",
                        "[PlayerAuth] Login error, creating account",
                        "[PlayerAuth] DoAuth",
                        "[PlayerAuth] CreateAccount",
                        "[PlayerAuth] onAccountCreated",
                        $"Meta versions not match {builtIn} != next",
                        "MetaUpdateFromServer next full=False",
                    ],
                    AccountLines(game)
                );
            }
        );
        Journey.Play(
            profile,
            game =>
            {
                Account.playerGameCenter.TryLoginAndBind(null, null);
                game.WaitFor(() => Account.playerGameCenter.isBinded);
                // The second session logs in with what the first stored, so no account is created,
                // and no table line appears as the update is already in place. Linking first tries
                // to log in with the identity and links the current account when that fails, hence
                // two passes through DoGCAuth.
                Assert.Equal(
                    [
                        "[GetServerInfoAsync] doGetServerInfoOp ",
                        "onServerInfo Online",
                        "[PlayerAuth] Auth",
                        "[PlayerAuth] DoAuth",
                        "[PlayerAuth] Login",
                        "[PlayerAuth] onAccountAuthorized",
                        "[PlayerGC] TryLoginAndBind",
                        "[PlayerGC] LoginWithGamecenter",
                        "[PlayerGC] DoGCAuth",
                        "[PlayerController] onError GooglePlay Not binded",
                        "[PlayerAuth] GCTryLinkLogin failed, linking current account",
                        "[PlayerGC] BindAccount",
                        "[PlayerGC] DoGCAuth",
                        "[PlayerGC] onGoogleAccountBinded True",
                    ],
                    AccountLines(game)
                );
            }
        );

        // Keeps only the lines about accounts, server state and tables. Lines that begin with
        // "REMOV" pass the filter although neither list expects one, so their appearance fails the
        // test.
        static IEnumerable<string> AccountLines(Game game) =>
            game
                .Logged.Select(entry => entry.Message)
                .Where(line =>
                    (
                        (string[])
                            ["[PlayerAuth] ", "[PlayerGC] ", "[PlayerController] onError", "[GetServerInfoAsync] "]
                    ).Any(line.StartsWith)
                    || line.StartsWith("onServerInfo ")
                    || line.StartsWith("REMOV")
                    || line.StartsWith("Meta")
                );
    }

    [Fact]
    public void With_sign_in_failing_the_first_boot_creates_an_account_and_linking_says_so() =>
        Journey.OnBareStage(game =>
        {
            // Set before the boot, whose first step without a credential is to sign in.
            ServiceSettings.Current.SignInFails = true;
            game.Profile.EnsureBackend();
            game.Boot();
            // During the boot a failed sign-in is passed over in silence; only linking, which the
            // player asks for, reports it.
            Assert.Null(UIPopup.Current);
            // Counts instead of setting a flag, so that a failure reported twice is noticed.
            int failed = 0;

            Account.playerGameCenter.TryLoginAndBind(null, () => failed++);

            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.GcGoogle)));
            Assert.Equal(1, failed);
            // The failed link added no account to the one from the boot.
            Assert.Single(game.Server.Running.AccountIds);
        });

    [Fact]
    public void A_link_that_the_server_refuses_says_so_and_keeps_the_account() =>
        Journey.Online(game =>
        {
            string before = Account.player!.PlayerId;
            int failed = 0;
            // Meets the login attempt with which linking begins, so the link itself is not
            // reached.
            game.Network.Answer("/auth-auth-code", 453, "55:55");

            Account.playerGameCenter.TryLoginAndBind(null, () => failed++);

            game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.GcGoogle)));
            // The failure is reported once, the player is the same as before, and the account does
            // not count as linked.
            Assert.Equal((1, before, false), (failed, Account.player!.PlayerId, Account.playerGameCenter.isBinded));
        });

    [Fact]
    public void A_relog_gives_a_new_account_and_keeps_only_the_first_two_slots_and_the_language() =>
        Journey.Online(
            account => account.Gold(777),
            game =>
            {
                var auth = Account.playerAuth;
                // One slot that a relog keeps and one that it clears, both filled from the account
                // with 777 gold.
                auth.dev_SavePlayerAuth(1);
                auth.dev_SavePlayerAuth(3);
                PreferenceStore.SetBool("settings_sound", false);

                auth.Relog();
                game.WaitForMenu();

                // Another amount than 777 shows that a new account was entered.
                Assert.NotEqual(777, Gold);
                Assert.Equal(("Tester", ""), (auth.dev_GetPlayerNick(1), auth.dev_GetPlayerNick(3)));
                // The sound setting written above is gone, while the language stays.
                Assert.Equal((false, true), (PreferenceStore.Has("settings_sound"), PreferenceStore.Has("Language")));
                // The cleared slot must not leave its credential behind in the other store.
                Assert.Null(CredentialStore.Get("player_slot_3"));
                // The kept slot still leads back to the old account, so more than its name has
                // survived.
                auth.dev_LoadPlayerAuth(1);
                game.WaitFor(() => Gold == 777);
            }
        );

    // Beside one already in the store, it is kept among the retired, and so is still tried when the store's is unknown.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_credential_among_the_preferences_is_used_and_moved_out_of_them(bool isBesideAnother) =>
        Journey.OnBareStage(game =>
        {
            // The account is made on the server directly, so the client can know it only through
            // the credential placed below.
            string credential = game.Profile.EnsureBackend().CreateAccount(account => account.Gold(777)).Credential;
            PreferenceStore.SetString("AuthPlayerID", credential);
            // The store uses the same key, so without care the moved credential and this one would
            // compete for one place.
            if (isBesideAnother)
                CredentialStore.Set("AuthPlayerID", new('0', 43));

            game.Boot();

            // The account is reached by the credential from the preferences, which no longer hold
            // it afterwards.
            Assert.Equal((777, false), (Gold, PreferenceStore.Has("AuthPlayerID")));
            // No account was created on the way, not even after the store's credential had failed.
            Assert.Single(game.Server.Running.AccountIds);
        });

    [Fact]
    public void Creations_whose_replies_are_lost_make_one_account_across_a_restart()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        server.Network.Next(Fault.DropReply, "/account/create", times: 2);

        Journey.OnBareStage(
            profile,
            game =>
            {
                // Launched without waiting for the boot to end, since it cannot end while the
                // replies are lost.
                game.Launch();
                // The session closes right after the second try, before the client has learnt of
                // any account.
                game.WaitFor(() => game.Network.Requests("/account/create").Count == 2, seconds: 30);
            }
        );
        // Nothing to do but reach the end of the boot: this sends the third request, whose reply
        // arrives.
        Journey.Play(profile, _ => { });

        var creations = server.Network.Requests("/account/create");
        // All three carry the same text, even across the restart, and by this the server can tell
        // a repeat from a new request. Two were lost and one was answered.
        Assert.Equal((3, 1), (creations.Count, creations.Select(request => request.Text).Distinct().Count()));
        Assert.Single(server.Running.AccountIds);
    }

    [Fact]
    public void A_server_that_does_not_know_the_account_costs_no_credential_and_says_so()
    {
        using TestServer first = new();
        using TestServer empty = new();
        using var profile = first.NewProfile();
        string firstLogin = "";
        Journey.Play(profile, _ => firstLogin = Account.player!.PlayerId);

        // The client keeps its address and credential but now reaches a server that has no such
        // account.
        first.Network.Upstream = empty.Running.Address;
        Journey.Play(
            profile,
            game =>
            {
                game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.UnknownAccount)));
                // Confirming the message is what leads on to a new account.
                game.Press(Texts.PppError.Ok);
                Assert.NotEqual(firstLogin, Account.player!.PlayerId);
            }
        );
        // Back at the first server, whose account must not have been forgotten for the sake of the
        // new one.
        first.Network.Upstream = first.Running.Address;
        Journey.Play(
            profile,
            game =>
            {
                // Gives a late message time to appear, so that its absence below means something.
                game.Wait(3);
                Assert.Null(UIPopup.Current);
                Assert.Equal(firstLogin, Account.player!.PlayerId);
            }
        );

        Assert.Single(first.Running.AccountIds);
        Assert.Single(empty.Running.AccountIds);
    }

    [Fact]
    public void A_login_during_play_that_the_server_does_not_know_ends_in_a_new_account_not_in_retries()
    {
        using TestServer server = new();
        // As the server restored from a copy older than the account, behind the same address.
        using TestServer older = server.Copy();
        // Taken from the copy made before the account exists, so the login will be unknown there.
        var elsewhere = older.Running.Address;
        using var profile = server.NewProfile();

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gold(777));
                game.Network.Upstream = elsewhere;
                // Redirecting alone leaves open connections as they are. Cutting them makes the
                // reload connect anew, and so reach the other server.
                game.Network.CutAll();
                MetaController.Instance.LoadInventory();
                game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.PppError.UnknownAccount)), seconds: 30);
                game.Press(Texts.PppError.Ok);
                game.WaitFor(() => Gold != 777);
                // One login at the boot and one that was refused; after that the client creates an
                // account and does not try again.
                Assert.Equal(2, game.Network.Requests("/account/authorize").Count);
            }
        );

        Assert.Single(older.Running.AccountIds);
    }

    [Fact]
    public void A_refused_name_changes_nothing_and_an_accepted_one_is_noted_on_the_server() =>
        Journey.Online(
            account => account.Name("Player"),
            game =>
            {
                List<string> heard = [];
                // The success action adds a mark that the final list does not expect, so a refused
                // name reported as accepted would be noticed.
                Account.ChangeNickname("a-b", () => heard.Add("?"), () => heard.Add("refused"));
                game.WaitFor("The server turned this down.");
                Assert.False(Account.IsNicknameChanged());

                // The action reads the name when it is called, so hearing "Ada" shows that the new
                // name is already in place by then.
                Account.ChangeNickname("Ada", () => heard.Add(Account.Nickname), null);

                // The note is a separate step after the name is accepted, so it has to be waited
                // for.
                game.WaitFor(() =>
                    Account.player!.CustomData == """{"NicknameChanged":true,"AppleIDWasBinded":false}"""
                );
                Assert.Equal(["refused", "Ada"], heard);
            }
        );

    [Fact]
    public void The_tutorials_end_is_recorded_although_the_first_reply_is_lost() =>
        Journey.OnBareStage(game =>
        {
            game.Profile.EnsureBackend();
            // The server receives the request, but its reply breaks off, so the client has to ask
            // again.
            game.Network.Next(Fault.CutReply, "/stageit");

            game.Boot();

            game.WaitFor(() => Account.player!.Stage == TutorialStage.TutorialCompleted);
            // The flag must be down again, or the client would go on as if the request were still
            // running.
            Assert.False(TutorialControllerMenu.IsFinishingTutorialOnServer);
            Assert.Null(UIPopup.Current);
        });

    [Fact]
    public void The_ranking_and_the_journal_arrive_and_one_answer_may_ask_for_the_next() =>
        Journey.Online(
            account => account.Rating(321),
            game =>
            {
                (string Name, int Rating, int Fights)? seen = null;

                // Each request starts inside the callback of the one before, so the client has to
                // accept a new one while it is still delivering an answer.
                Account.GetRatingsList(best =>
                    Account.GetPlayerInfo(
                        best[0].PublicId,
                        full => Account.GetFightLog(log => seen = (best[0].DisplayName, full.Brief.Rating, log.Count))
                    )
                );

                game.WaitFor(() => seen is not null);
                // Name and rating come from two different answers, and the account has no fights,
                // so the journal must arrive empty and not be missing.
                Assert.Equal(("Tester", 321, 0), seen);
            }
        );

    [Fact]
    public void A_fetched_replay_starts_from_the_state_behind_its_split_point_unless_that_is_cut_short() =>
        Journey.Online(game =>
        {
            var fight = new StagedBattle { Seed = 5 }.Deal(new());
            // The state that the replay has to start from; its signature is compared at the end.
            byte[] start = new M3Context(fight).GetBytes();
            FightLogReplay replay = new() { Turns = [new() { Input = new M3PlayerInput().GetBytes() }] };
            byte[] json = Encoding.UTF8.GetBytes(WireJson.Write(replay));
            // Two answers are queued in the order of use: the first lacks the state's last 20
            // bytes, the second is whole. The body is the JSON followed directly by the state, and
            // the i1 header gives the JSON's length in bytes as the point where they part.
            foreach (byte[] state in (byte[][])[start[..^20], start])
                game.Network.Answer(
                    "/fightreplay/42",
                    new HttpMessage(["HTTP/1.1 200 OK", $"i1: {json.Length}"], [.. json, .. state])
                );
            var battle = GameController.Instance;

            Account.GetReplay(new() { Id = 42 });
            // The shortened state leads to an error message, and no battle begins.
            game.Press(Texts.PppError.Ok);
            Assert.False(battle.IsGameStarted);

            Account.GetReplay(new() { Id = 42 });
            game.WaitFor(() => battle.IsGameStarted);
            // Equal signatures show that the battle began from the state sent and not from a fresh
            // deal.
            Assert.Equal((true, fight.GetSignature()), (battle.IsInReplayMode, battle.game.GetSignature()));
            Assert.Equal("ID:42", UIScreensContainer.Instance.scrIngame.lbl_replayID.text);
        });

    /// <summary>
    /// Links through the settings as a player would, and returns with the popup still open.
    /// </summary>
    static void Connect(Game game)
    {
        game.Press("btn_settings");
        game.Press("btn_gc_connect");
        game.WaitFor("btn_gc_disconnect");
    }

    /// <summary>Plays a first device up to a linked account, and gives its sign-in secret.</summary>
    static string LinkAnAccount(TestServer server, int gold)
    {
        // The profile is gone when the method returns. The account stays on the server, and the
        // secret is all that a second device needs to reach it.
        using var profile = server.NewProfile();
        string secret = "";
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.BootOnline(account => account.Gold(gold));
                Connect(game);
                // Read while the session runs, and only after linking, when the sign-in has stored
                // it.
                secret = CredentialStore.Get(LocalSignInService.SecretKey)!;
            }
        );
        return secret;
    }
}
