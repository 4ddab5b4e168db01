/*
 * Breaks the connection or the server while an operation is under way, then checks that the player
 * sees an end to it and that the server did the work once. The usual course is to queue a fault
 * for the next matching request, press the button, wait until the network holds that request, and
 * stop and start the server. From there the client has to log in again and settle the operation by
 * itself. The checks count requests and compare the client with the server's own inventory, since
 * the screen alone would not show work done twice.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>An operation whose reply dies with the server ends visibly, and is not done twice by a second press.</summary>
public sealed class UnknownOutcomeTests
{
    const int Bannerick = 5;

    [Fact]
    public void A_hero_upgrade_whose_reply_died_with_the_server_takes_no_second_press_and_then_shows_the_new_level() =>
        Journey.Online(
            account => account.Base(2).Gold(500).Colors(100).Hero(Bannerick, level: 1, cards: 9),
            game =>
            {
                const string Upgrade = "UIPopupHerocard/btn_upgrade";
                game.Press("tab_heroes");
                game.OpenHero(Bannerick);
                // Queued before the press, because it applies to the next request that matches.
                game.Network.Next(Fault.DropReply, "herolevelup");
                game.Press(Upgrade);
                // The server may stop only once the request is held. Stopped earlier, it would
                // lose the request itself, which is another case.
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();

                // A player who keeps pressing while the popup shows the old level.
                bool sawWait = false;
                // Gives up after 80 rounds of half a second, about 40 seconds, or as soon as the
                // popup closes.
                for (int tap = 0; tap < 80 && Screens.popupHerocard.IsOpened; tap++)
                {
                    // Once seen, the waiting state stays noted, although spinner and button change
                    // in later rounds.
                    sawWait |= game.Sees("spinner_upgrade") && !game.CanPress(Upgrade);
                    // A tap lands only if the button comes back while the popup still reads level
                    // 1. That would start a second upgrade, which the level checks below would
                    // show.
                    if (sawWait)
                        if (game.CanPress(Upgrade) && game.Read("lbl_level").Contains('1'))
                            game.Tap(Upgrade);
                    game.Wait(0.5);
                }
                game.WaitForQuiet();

                // Level 2 on both sides means one upgrade from level 1, neither lost nor doubled.
                Assert.Equal(2, game.InventoryOnServer().Heroes[Bannerick].Level);
                Assert.Equal(2, Owned.Heroes[Bannerick].Level);
                Assert.True(!Screens.popupHerocard.IsOpened || game.Read("lbl_level").Contains('2'));
                // Without this the test could pass with the loop having seen no wait, and so
                // having tried no second press.
                Assert.True(sawWait);
            }
        );

    [Fact]
    public void A_chest_that_the_server_opened_shows_its_contents_after_a_very_slow_reply() =>
        Journey.Online(
            account => account.Chest("Battle_1", "Silver", unlocked: true),
            game =>
            {
                // Sets how long the delayed reply below is kept back.
                game.Network.Delay = TimeSpan.FromSeconds(40);
                game.Network.Next(Fault.DelayReply, "chestclaim");
                game.PressChest(1);

                game.WaitFor(() => Screens.scrChestOpen.IsRunning);
                // The client has to sit out the 40 seconds: a single request shows that it did not
                // ask a second time.
                Assert.Single(game.Network.Requests("chestclaim"));
                Assert.True(game.InventoryOnServer().Chests[ChestSlot.Battle_1].IsEmpty);
            }
        );

    /// <summary>
    /// The reply is asked for again under the new login. A server that kept it gives the contents; one that lost it in
    /// the restart gets no second claim, and the player is told.
    /// </summary>
    [Fact]
    public void A_chest_claim_whose_reply_died_with_the_server_ends_visibly_and_is_claimed_once() =>
        Journey.Online(
            account => account.Chest("Battle_1", "Silver", unlocked: true),
            game =>
            {
                game.Network.Next(Fault.DropReply, "chestclaim");
                game.PressChest(1);
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();

                // Either end is allowed, since it depends on whether the server kept the reply.
                // What is not allowed is neither of them within 70 seconds.
                game.WaitFor(() => Screens.scrChestOpen.IsRunning || Screens.popupError.IsOpened, seconds: 70);
                game.WaitForQuiet();
                // One claim was sent in all. Its request ID is the key under which the reply is
                // asked for afterwards.
                string id = Assert.Single(game.Network.Requests("chestclaim")).Header(InventoryHeaders.RequestId)!;
                var asked = game.Network.Requests(InventoryOperations.StoredResponsePath).ToList();
                // The first and the last fetch carry different logins, so the asking began before
                // the new login and went on after it.
                Assert.NotEqual(asked[0].Header("X-UID"), asked[^1].Header("X-UID"));
                Assert.All(asked, fetch => Assert.EndsWith($"/{id}", fetch.Path));
                // The server had carried out the claim before its reply was lost, so the chest is
                // empty whichever way it ended.
                Assert.True(Owned.Chests[ChestSlot.Battle_1].IsEmpty);
                Assert.Null(game.DifferenceFromServer());
            }
        );

    [Fact]
    public void A_purchase_whose_reply_died_with_the_server_ends_visibly_and_takes_no_second_press_meanwhile() =>
        Journey.Online(
            account => account.Gems(100).Gold(0),
            game =>
            {
                game.OpenShop();
                game.Pick("slot_Gold1");
                // Kept in a variable because the loop and the last wait still ask about this popup
                // after it may have closed or another has opened.
                var popup = UIPopup.Current!;
                game.Network.Next(Fault.DropReply, "buygold");
                game.Confirm();
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();

                // A player who keeps pressing Buy while the gold has not come.
                bool sawWait = false;
                // At most 150 rounds of half a second, about 75 seconds; an error, the gold or the
                // closing popup ends it sooner.
                for (int tap = 0; tap < 150 && popup.IsOpened && !Screens.popupError.IsOpened && Owned.Gold == 0; tap++)
                {
                    var buy = popup.Node.Below<PurchaseButton>().Single();
                    sawWait |= game.Sees("spinner_buy") && !buy.Button.Interactable;
                    // Taps whenever the button allows it, so a button left open during the wait
                    // would buy a second time.
                    if (game.CanPress(buy))
                        game.Tap(buy);
                    game.Wait(0.5);
                }
                game.WaitForQuiet();

                // One purchase costs 20 of the 100 gems; a second would leave 60.
                Assert.Equal((100 - 20, null), (game.InventoryOnServer().Gems, game.DifferenceFromServer()));
                // Told it failed, or shown the gold coming as the popup closes.
                game.WaitFor(() => Screens.popupError.IsOpened || (Owned.Gold > 0 && !popup.IsOpened));
                Assert.True(sawWait);
            }
        );

    [Fact]
    public void A_replay_asked_for_just_before_a_server_restart_plays_once_the_player_is_logged_in_again() =>
        Journey.Online(
            account => account.Name("Rowan"),
            game =>
            {
                // Gives the journal a fight to replay.
                game.FightOnline(isBottom: false);
                game.Press("btn_ok");
                game.OpenFromHome("btn_journal");
                // Queued last before the press, so that it meets the replay's request.
                game.Network.Next(Fault.DropRequest, "fightreplay");
                game.Press("btn_replay");
                game.WaitFor(() => game.Network.Held == 1);
                game.Server.Stop();
                game.Wait(2);
                game.Server.Start();

                game.WaitFor(() => GameController.Instance.IsGameStarted, seconds: 30);
                // Tells the replay from an ordinary battle, which would also count as started.
                Assert.True(GameController.Instance.IsInReplayMode);
            }
        );

    [Fact]
    public void A_sign_in_link_asked_for_just_before_a_server_restart_is_made_once_the_player_is_logged_in_again() =>
        Journey.Online(game =>
        {
            game.Press("btn_settings");
            game.Network.Next(Fault.DropRequest, "/bind-auth-code");
            game.Press("btn_gc_connect");
            game.WaitFor(() => game.Network.Held == 1);
            game.Server.Stop();
            game.Wait(2);
            game.Server.Start();

            // The button is not pressed again, so the link can only come from the client repeating
            // the request by itself.
            game.WaitFor("btn_gc_disconnect", seconds: 30);
        });

    [Fact]
    public void A_new_name_sent_just_after_a_server_restart_is_taken_once_the_player_is_logged_in_again() =>
        Journey.Online(
            account => account.Name("Rowan"),
            game =>
            {
                game.Press("btn_nickname");
                int changesLeft = PlayerNetController.Instance.player!.NameChangesLeft;
                // Nothing is sent between the restart and the new name, so the rename is what runs
                // into the outdated login.
                game.Server.Stop();
                game.Server.Start();
                // As many backspaces as a name may have letters empty the field whatever it holds.
                for (int i = 0; i < NicknameValidator.NICK_MAX_LENGTH; i++)
                    game.Strike(Key.Backspace);
                game.Type("Ann");
                game.Press("btn_apply");

                game.WaitFor(() => UIPopup.Current is null, seconds: 30);
                Assert.Equal("Ann", game.Read("UIScreenMain/lbl_nickname"));
                // The first was denied with the old login, and so not carried out.
                Assert.Equal(2, game.Network.Requests("/changename").Count);
                // Two requests were sent, but only one of the allowed changes is used up.
                Assert.Equal(changesLeft - 1, PlayerNetController.Instance.player!.NameChangesLeft);
            }
        );

    [Fact]
    public void A_new_name_denied_again_after_the_new_login_fails_and_says_so() =>
        Journey.Online(
            account => account.Name("Rowan"),
            game =>
            {
                // The first denial leads to a new login and one repeat; the second has to end the
                // matter instead of starting another round.
                game.Network.Answer("/changename", 403, times: 2);
                game.Press("btn_nickname");
                for (int i = 0; i < NicknameValidator.NICK_MAX_LENGTH; i++)
                    game.Strike(Key.Backspace);
                game.Type("Ann");
                game.Press("btn_apply");

                game.WaitFor(() => Screens.popupError.IsOpened, seconds: 30);
                Assert.Equal(2, game.Network.Requests("/changename").Count);
                // The name must still be the old one, as neither request was carried out.
                Assert.Equal("Rowan", PlayerNetController.Instance.player!.DisplayName);
            }
        );
}
