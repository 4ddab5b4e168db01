/*
 * Puts the client's profile or the server's data on a small mounted disk, fills and frees that
 * disk at chosen moments, and judges the outcome by popups, texts, account ids and request counts.
 * The first four tests fill the client's disk around the creation of an account, the others the
 * server's. Each gets its disk from MountOrSkip, directly or through PlayOnServerDisk, which also
 * prepares a player with an account for the fight tests. Errors that a full disk brings are
 * announced to the game before they can occur.
 */
using System.Runtime.CompilerServices;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>
/// A device whose disk fills, and a server whose disk does: no account is lost or played on unsaved, nothing is charged
/// that was not stored, and the player reads why the game waits.
/// </summary>
public sealed class FullDiskTests
{
    /// <summary>
    /// The beginning of the message only; Unsaved compares it as a prefix. ServerCannotSave, in
    /// contrast, has to match a shown text as a whole.
    /// </summary>
    const string LoginUnsaved = "Not enough free storage to save your login";
    const string ServerCannotSave = "The server cannot save your progress right now. Please try again later.";
    const string NotAnswering = "The game server is not answering";

    [Fact]
    public void A_first_start_on_a_full_disk_waits_until_the_login_is_saved_and_the_next_start_logs_into_that_account()
    {
        // Declared first and so disposed last, after the profile and the server that use it or its
        // neighbours.
        using var disk = MountOrSkip();
        using TestServer server = new();
        using var profile = server.NewProfileOn(disk);
        // Filled before the launch, so that already the first attempt to save a login fails.
        disk.Fill();

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("could not be saved");
                game.AllowError("The tables could not be loaded");
                game.AllowError("Disk is full");
                game.Launch();
                // The popup alone would not do: it also appears when the game data cannot be
                // stored, with another text.
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));
                // Longer than the half minute between two attempts to save, so at least one more
                // has failed by the time of the checks below.
                game.Wait(40);
                Assert.True(CredentialStore.IsUnsaved);
                Assert.IsNotType<UIScreenMain>(UIController.Instance.Screen);
                // The client asks for no account as long as it could not keep the login to it.
                Assert.Empty(server.Running.AccountIds);

                game.Press(Kit.CloseButtonOf(UIScreensContainer.Instance.popupDiskFull.Node));
                // Closing the popup does not end the wait: it comes back while the login is still
                // unsaved.
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));

                disk.Free();
                // The store tries again by itself, at most half a minute apart.
                game.WaitFor(() => !CredentialStore.IsUnsaved, 31);
                game.WaitForMenu();
                Assert.DoesNotContain(game.Texts, Unsaved);
            }
        );
        // A second start on the same profile. Had the login not reached the disk, this start would
        // create another account, and both counts below would be two.
        Journey.Play(profile, game => game.Wait(2));

        Assert.Single(server.Running.AccountIds);
        Assert.Single(server.Network.Requests("/account/create"));
    }

    [Fact]
    public void A_first_start_on_a_full_disk_without_a_server_speaks_the_players_language_and_later_asks_in_it_to_quit()
    {
        using var disk = MountOrSkip();
        using TestServer server = new();
        using var profile = server.NewProfileOn(disk);
        profile.Language = "de";
        // With no server to answer, the game has only its own data and texts to go by.
        server.Stop();
        disk.Fill();

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.AllowError("could not be saved");
                game.ExpectError("The tables could not be loaded");
                game.ExpectError("Disk is full");
                game.Launch();
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull);
                // German for: too little storage for the game data, please make room and start the
                // game again.
                Assert.Contains(
                    "Zu wenig Speicherplatz für die Spieldaten. Bitte schaffe Platz und starte das Spiel neu.",
                    game.Texts
                );
                game.Press(Kit.CloseButtonOf(UIScreensContainer.Instance.popupDiskFull.Node));
                // "Keine Verbindung" is the notice of a lost connection, "Wiederholen" its button
                // to try again.
                game.WaitFor(() => game.Sees("Keine Verbindung"), 75);
                // Pings come at random moments: one that found the server back would take the popup away first.
                game.WaitFor(() => game.CanPress("Wiederholen"));

                // Both troubles are removed before the press, so that this one retry can lead to
                // the menu.
                disk.Free();
                server.Start();
                game.Press("Wiederholen");
                game.WaitForMenu();
                game.Strike(Key.Escape);
                game.WaitFor(() => UIPopup.Current is UIPopupExit);
                Assert.Contains("Möchtest du das Spiel beenden?", game.Texts);
                // "Bleiben" declines to quit, so the popup has to go and the host must not be
                // quitting.
                game.Press("Bleiben");
                game.WaitFor(() => UIPopup.Current is null);
                Assert.False(game.Host.IsQuitting);
            }
        );
    }

    [Fact]
    public void An_account_made_while_the_disk_fills_is_not_played_on_and_the_next_start_finds_it_again()
    {
        using var disk = MountOrSkip();
        using TestServer server = new();
        using var profile = server.NewProfileOn(disk);
        // The creation request is held for three seconds on its way, which gives the script time
        // to fill the disk between the request and its reply.
        server.Network.Delay = TimeSpan.FromSeconds(3);
        server.Network.Next(Fault.DelayRequest, PlayerRoutes.AccountCreate.Path);

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("could not be saved");
                game.Launch();
                game.WaitFor(() => server.Network.Held == 1);
                // Filled any earlier, the client would not ask for an account at all, as in the
                // first test; any later, the login might already be stored.
                disk.Fill();
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));
                game.Wait(20);
                // The account exists on the server although the client could not save its login,
                // so the game must not go on to the menu.
                Assert.Single(server.Running.AccountIds);
                Assert.False(GameController.IsBootedUp);
                Assert.IsNotType<UIScreenMain>(UIController.Instance.Screen);
            }
        );
        // Freed only after the stage has ended, so the login of that run is never stored.
        disk.Free();
        Journey.Play(profile, game => game.Wait(2));
        Journey.Play(profile, game => game.Wait(2));

        Assert.Single(server.Running.AccountIds);
        // The first run sends one request. The next start has no stored login and sends another,
        // which leads to the same account. The start after that has the login and sends none.
        Assert.Equal(2, server.Network.Requests("/account/create").Count);
    }

    [Fact]
    public void An_unsaved_login_outlasts_a_visit_to_another_server_and_the_client_comes_back_to_its_first_account()
    {
        using var disk = MountOrSkip();
        using TestServer server = new();
        using var profile = server.NewProfileOn(disk);
        server.Network.Delay = TimeSpan.FromSeconds(3);
        server.Network.Next(Fault.DelayRequest, PlayerRoutes.AccountCreate.Path);

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("could not be saved");
                game.AllowError("The tables could not be loaded");
                game.AllowError("Disk is full");
                game.Launch();
                game.WaitFor(() => server.Network.Held == 1);
                disk.Fill();
                game.WaitFor(() => UIPopup.Current is UIPopupDiskFull && game.Texts.Any(Unsaved));
                Assert.Single(server.Running.AccountIds);
                // Taken while the disk is full, so this is the login held in memory that has to
                // survive the visit.
                string credential = PlayerNetController.Instance.player!.PlayerId;

                server.SwapInEmpty();
                // Time enough for the client to meet the empty server, while every attempt to save
                // still fails. The same wait after the swap back lets it find the first server
                // again.
                game.Wait(40);
                server.SwapBack();
                game.Wait(40);
                disk.Free();
                // Attempts are at most 30 s apart, so one must fall within 31 s of the disk being
                // freed.
                game.WaitFor(() => !CredentialStore.IsUnsaved, 31);
                game.WaitForMenu(seconds: 60);
                game.WaitForQuiet();

                // Compared, never shown: a credential belongs in no output.
                Assert.True(PlayerNetController.Instance.player!.PlayerId == credential, "Not on the first account");
                Assert.Single(server.Running.AccountIds);
                // Searches all keys, as the store may hold a login for the other server as well.
                Assert.Contains(credential, CredentialStore.Keys.Select(key => CredentialStore.Get(key)));
            }
        );
        // The proof that the saved login is usable: a fresh start must not add a second account.
        Journey.Play(profile, game => game.Wait(2));

        Assert.Single(server.Running.AccountIds);
    }

    [Fact]
    public void A_first_start_on_a_server_whose_disk_is_full_says_that_it_cannot_save_and_goes_on_once_it_can()
    {
        using var disk = MountOrSkip();
        // Only the server's data lie on the small disk; the profile is made without it, so the
        // client can save its login.
        using var server = TestServer.In(Path.Combine(disk.Folder, "server"));
        using var profile = server.NewProfile();
        disk.Fill();

        Journey.OnBareStage(
            profile,
            game =>
            {
                ExpectDiskTrouble(game);
                game.Launch();
                game.WaitFor(() => game.Texts.Contains(ServerCannotSave));
                // With growing pauses the tries fall at about 0, 1, 3, 7, 15, 31 and 61 s, the
                // next at 91 s. That makes some seven in this time, and the ranges below leave
                // room on both sides.
                game.Wait(90);
                Assert.Contains(ServerCannotSave, game.Texts);
                // The server does answer, if only to refuse, so the player must not read that it
                // is silent.
                Assert.DoesNotContain(game.Texts, text => text.StartsWith(NotAnswering, StringComparison.Ordinal));
                Assert.Empty(server.Running.AccountIds);
                // Tried again, later each time: 1, 2, 4 ... 30 s apart, and so are the events that wait to be sent.
                Assert.InRange(server.Network.Requests("/account/google/").Count, 5, 9);
                Assert.InRange(server.Network.Requests("/events/log/").Count, 5, 12);

                disk.Free();
                // The longest pause between tries is 30 s, so the next one comes within this time.
                game.WaitFor(() => server.Running.AccountIds.Count == 1, 31);
                game.WaitForMenu();
            }
        );

        Assert.Single(server.Running.AccountIds);
    }

    [Fact]
    public void A_purchase_while_the_servers_disk_is_full_says_that_it_cannot_save_and_is_charged_once_when_it_can()
    {
        using var disk = MountOrSkip();
        using var server = TestServer.In(Path.Combine(disk.Folder, "server"));
        using var profile = server.NewProfile();

        Journey.Play(
            profile,
            game =>
            {
                ExpectDiskTrouble(game);
                int gems = Owned.Gems!.Value;
                disk.Fill();

                List<string> endings = [];
                // Both callbacks write to one list, so comparing it with a single Error also shows
                // that the purchase ended only once.
                Hub.BuyGold(GoldDealKind.Gold1, () => endings.Add(Success), () => endings.Add(Error));
                game.WaitFor(() => endings.Count > 0 && game.Texts.Contains(ServerCannotSave));
                Assert.Equal([Error], endings);
                Assert.Equal(gems, Owned.Gems);
                Assert.DoesNotContain(game.Texts, text => text.StartsWith(NotAnswering, StringComparison.Ordinal));

                disk.Free();
                game.Press(Kit.CloseButtonOf(Screens.popupError.Node));
                // The refused purchase is not made up for by itself; the player buys again. Gems
                // must fall now, and the client and server must agree on the account.
                Assert.Equal([Success], game.Perform((ok, fail) => Hub.BuyGold(GoldDealKind.Gold1, ok, fail)));
                Assert.True(Owned.Gems < gems);
                Assert.Null(game.DifferenceFromServer());
            }
        );
    }

    [Fact]
    public void Moves_refused_while_the_servers_disk_stays_full_are_told_once_and_again_after_one_has_gone_through() =>
        PlayOnServerDisk(
            (game, disk) =>
            {
                // The rival comes in through the server's lasting address, so that it finds the server again.
                string credential = game.Server.CreateAccount().Credential;
                BareClient client = new(new(new SocketsHttpHandler { UseProxy = false }), game.Server.Network.Address);
                using var rival = FightSteps.Await(async () =>
                    await BareFighter.Listen(await client.LogIn(credential))
                );
                // The rival searches first, so that the game's own search finds it waiting, and
                // Join then brings it into the fight.
                FightSteps.Await(() => client.Ask(FightRoutes.Search, 60)).Ok();
                game.StartFight(new(IsBottom: true));
                // Task.Run moves the work to the thread pool, so its continuations do not need the
                // thread that blocks here.
                Task.Run(rival.Join).GetAwaiter().GetResult();
                // The base for the checks below: a refused move leaves the number as it is, an
                // accepted one raises it by one.
                int turn = FightSteps.Battle.TurnNumber;
                FillWhileStopped(game, disk, rival, credential);
                game.Move();
                game.WaitFor(() => game.Texts.Contains(ServerCannotSave));
                game.Press(Kit.CloseButtonOf(Screens.popupError.Node));

                // Refused again, and taken back again: the player has been told why already.
                game.Move();
                // Gives a second message the time to show, as its absence means nothing right
                // after the move.
                game.Wait(5);
                Assert.DoesNotContain(ServerCannotSave, game.Texts);
                Assert.Equal(turn, FightSteps.Battle.TurnNumber);
                // The refused move has been taken back, so it must be the player's turn still.
                Assert.True(game.WaitForOwnTurn());

                disk.Free();
                game.Move();
                game.WaitFor(() => FightSteps.Battle.TurnNumber == turn + 1);
                FightSteps.Await(rival.PlayTurn);
                FightSteps.Await(rival.PlayTurn);

                // A new trouble, told anew.
                FillWhileStopped(game, disk, rival, credential);
                game.Move();
                game.WaitFor(() => game.Texts.Contains(ServerCannotSave));
                // One up for the accepted move, one more after the rival's two PlayTurn calls, and
                // none for the move just refused.
                Assert.Equal(turn + 2, FightSteps.Battle.TurnNumber);
                // Freed before the script ends, because ExpectDiskTrouble also expects the message
                // that writes are stored again.
                disk.Free();
            }
        );

    [Fact]
    public void A_search_whose_bot_the_server_cannot_save_ends_on_both_sides_and_no_later_match_finds_the_player() =>
        PlayOnServerDisk(
            (game, disk) =>
            {
                // Another player has the game open, so the search lasts long enough for them to join it.
                using var rival = FightSteps.Await(() => BareFighter.Listen(game.NewBareClient()));
                disk.Fill();
                game.Press("btn_battle");
                game.WaitFor(() => game.Texts.Contains(ServerCannotSave), 60);
                game.Press(Kit.CloseButtonOf(Screens.popupError.Node));
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrMain);
                disk.Free();
                game.Wait(5);

                // The rival now waits for an opponent. If the failed search had left the player in
                // the queue, the two would be matched within the next five seconds.
                FightSteps.Await(() => rival.Client.Ask(FightRoutes.Search, 30)).Ok();
                game.Wait(5);
                // Both sides are checked: the rival is still searching, and no fight has started
                // in the game.
                Assert.Equal(FightStatus.MatchMaking, FightSteps.Await(rival.Status).Status);
                Assert.False(FightSteps.Battle.IsGameStarted);

                // Free to search again, and found by the one who waits.
                game.Press("btn_battle");
                game.WaitFor(() => FightSteps.Battle.IsGameStarted, 60);
                Assert.Equal(FightStatus.Fight, FightSteps.Await(rival.Status).Status);
            }
        );

    /// <summary>
    /// A running server writes into the room that its journal already holds, so a disk that fills under it refuses only
    /// a write that needs more. Started again, it has no such room, and its first write on the full disk is refused.
    /// The rival logs in again and listens anew, as after any restart.
    /// </summary>
    static void FillWhileStopped(Game game, SmallDisk disk, BareFighter rival, string credential)
    {
        game.Server.Stop();
        disk.Fill();
        game.Server.Start();
        FightSteps.Await(() => rival.Client.LogIn(credential));
        Task.Run(rival.Reconnect).GetAwaiter().GetResult();
    }

    /// <summary>A player past the lessons, on a server whose data lie on a small disk that the script may fill.</summary>
    static void PlayOnServerDisk(Action<Game, SmallDisk> script, [CallerMemberName] string name = "")
    {
        using var disk = MountOrSkip();
        using var server = TestServer.In(Path.Combine(disk.Folder, "server"));
        using var profile = server.NewProfile();
        string credential = server.CreateAccount().Credential;
        // Stores the login on a stage of its own while the disk still has room, so that the game
        // played next enters this account instead of creating one.
        Journey.OnBareStage(profile, _ => PlayerNetController.Instance.playerAuth.SetPlayerID(credential));
        // The name comes from CallerMemberName and is that of the calling test; it is handed on so
        // that the run goes under the test's name and not this helper's.
        Journey.Play(
            profile,
            game =>
            {
                // Comes before the script, which fills the disk.
                ExpectDiskTrouble(game);
                script(game, disk);
            },
            name
        );
    }

    /// <summary>The server tells its operator once as the disk fills, while it stays full, and once as it frees.</summary>
    static void ExpectDiskTrouble(Game game)
    {
        game.ExpectError("Writes are refused from now on, as the disk is full");
        game.ExpectError("Writes are stored again");
        // Allowed rather than expected, since a disk that is freed soon may never bring this
        // reminder.
        game.AllowError("Writes are still refused");
    }

    static SmallDisk MountOrSkip()
    {
        // Null means that no disk could be mounted. Assert.Skip throws, so the test ends as
        // skipped and callers never receive null.
        var disk = SmallDisk.TryMount();
        if (disk is null)
            Assert.Skip("This system lets no test mount a small disk.");
        return disk;
    }

    /// <summary>
    /// Compares the beginning only, so the rest of the message may change without breaking the
    /// tests.
    /// </summary>
    static bool Unsaved(string text) => text.StartsWith(LoginUnsaved, StringComparison.Ordinal);
}
