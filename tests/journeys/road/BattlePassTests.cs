/*
 * Plays through the battle pass screen as a player would, with a client and a test server running
 * together. Each journey arranges an account on the server, then opens the pass, touches prizes
 * and waits for what the screen shows. Claims are judged by what is seen, by the stored inventory
 * or by the requests that went out. The journeys about an ended season share one pattern: the
 * clock is moved past the end, after which the pass opens by itself and decides whether the player
 * may leave.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

public sealed class BattlePassTests
{
    /// <summary>
    /// Used both to count the claims sent and to make one fail. If it no longer matched the
    /// client's request, the Assert.Empty checks would pass without proving anything.
    /// </summary>
    const string Claims = "battlepass/claimreward";

    /// <summary>
    /// Looked up at each use, because the waits ask again and again while the screen changes
    /// beneath them.
    /// </summary>
    static UIScreen? Current => UIController.Instance.Screen;

    /// <summary>
    /// The purse starts at 0, so the 52 gold at the end is the prize paid once; a second payment
    /// would show as a higher sum.
    /// </summary>
    [Fact]
    public void Closing_in_the_middle_of_a_level_unlock_leaves_its_prize_claimable() =>
        Journey.Online(
            account => account.Arena(3).Offers().Pass(0, wins: 2).PassClaimed(upTo: 0).Fought(won: true).Gold(0),
            game =>
            {
                game.OpenPass();
                Assert.True(Screens.scrBattlepass.IsPlayingAnimation);
                Assert.True(game.Sees("level_1/freePrize/img_locked"));
                // Touched while the padlock still shows and the animation runs. The empty request
                // list below proves that this touch claimed nothing, and the second visit that it
                // did not spoil the prize.
                game.Tap("level_1/freePrize");
                game.Press("btn_close");
                Assert.Empty(game.Network.Requests(Claims));

                game.OpenPass();
                game.Press("level_1/freePrize");
                game.Press("btn_ok");
                game.WaitFor("level_1/freePrize/img_claimed");
                Assert.Equal(2 * 26, Hub.inventory.Gold);
                // Asked of the server's inventory, so it holds only if the client has passed the
                // news on.
                Assert.True(game.InventoryOnServer().BattlePass.IsSeen);
                game.Press("btn_close");
                Assert.Same(Screens.scrMain, Current);
            }
        );

    [Fact]
    public void Gold_that_meets_a_full_purse_is_claimed_without_an_error() =>
        Journey.Online(
            account => account.Arena(3).Offers().Gold(1_000_000),
            game =>
            {
                game.OpenPass();
                game.Press("level_0/freePrize");
                game.WaitFor("level_0/freePrize/img_claimed");
            }
        );

    /// <summary>
    /// Starts on level 13 with its prizes claimed and three wins in hand. The unlock makes the
    /// level_14 prize claimable, the label reads 15 and level_15 is the one offered for gems.
    /// </summary>
    [Fact]
    public void A_level_unlock_ends_with_the_prize_ready_and_the_next_level_on_offer() =>
        Journey.Online(
            account => account.Arena(3).Offers().Pass(13, wins: 3).PassClaimed(upTo: 13),
            game =>
            {
                game.OpenPass();
                // Must come before the wait: if the animation had never begun, waiting for it to
                // be over would succeed at once.
                Assert.Contains("PlayAnimLevelUnlockFx", game.Logged.Select(entry => entry.Message));
                game.WaitFor(() => !Screens.scrBattlepass.IsPlayingAnimation);
                Assert.True(game.Sees("level_14/premiumPrize/panel_hint_claim"));
                Assert.Equal("15", game.Read("currentLevel"));
                game.Press("level_15/btn_unlockGems");
                Assert.Same(Screens.popupBattlePassSkipLevel, UIPopup.Current);
            }
        );

    [Fact]
    public void A_season_that_ends_with_a_prize_waiting_holds_the_player_until_it_is_claimed() =>
        Journey.Online(
            account => account.Arena(3).Offers(),
            game =>
            {
                // The season lasts 28 days from here, as the countdown test shows, so 29 days pass
                // its end with level_0 still unclaimed.
                game.Minimise(TimeSpan.FromDays(29));
                game.WaitFor(() => Current == Screens.scrBattlepass);
                // The button and the Escape key are separate ways out, and the hold has to cover
                // both.
                game.Tap("btn_close");
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrBattlepass, Current);
                Assert.False(game.CanPress("level_1/btn_unlockGems"));

                // The first press is refused and the second goes through, so a refusal must leave
                // the prize claimable. Only the accepted claim brings in Season 2.
                game.Refuse(Claims, () => game.Press("level_0/freePrize"));
                game.Press("level_0/freePrize");
                game.Press("btn_ok");
                game.WaitFor("Season 2");
                game.Press("btn_close");
                game.Wait(1);
                Assert.Same(Screens.scrMain, Current);
            }
        );

    [Fact]
    public void A_failed_claim_lets_the_player_out_of_an_ended_season_until_a_claim_goes_through() =>
        Journey.Online(
            account => account.Arena(3).Offers(),
            game =>
            {
                game.Minimise(TimeSpan.FromDays(29));
                game.WaitFor(() => Current == Screens.scrBattlepass);

                // Set before the claim is pressed, because the answer of 500 is logged as an error
                // when it arrives.
                game.AllowError("500");
                game.Network.Answer(Claims, 500);
                game.Press("level_0/freePrize");
                game.WaitFor(() => UIPopup.Current is UIPopupError);
                // The inventory that the failure reloads does not take the error away.
                game.WaitForQuiet();
                Assert.IsType<UIPopupError>(UIPopup.Current);
                // The first Escape takes away only the error, leaving the pass in place. The
                // second leaves the pass, which the hold would have prevented before the failed
                // claim.
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrBattlepass, Current);
                game.Strike(Key.Escape);
                game.Wait(1);
                Assert.Same(Screens.scrMain, Current);

                // A later visit can be left as well, so the release outlasts the screen being
                // closed. The prize is still there, and claiming it starts the next season.
                game.OpenPass();
                game.Press("btn_close");
                game.Wait(1);
                Assert.Same(Screens.scrMain, Current);

                game.OpenPass();
                game.Press("level_0/freePrize");
                game.Press("btn_ok");
                game.WaitFor("Season 2");
            }
        );

    [Fact]
    public void An_ended_season_lets_the_player_go_while_the_server_is_away_and_asks_again_on_its_return() =>
        Journey.Online(
            account => account.Arena(3).Offers(),
            game =>
            {
                game.Minimise(TimeSpan.FromDays(29));
                game.WaitFor(() => Current == Screens.scrBattlepass);

                game.Server.Stop();
                // The way out opens only once the client has noticed the loss, so closing any
                // sooner would meet the hold.
                game.WaitFor(() => !PingController.Instance.HasConnection, seconds: 3);
                game.Press("btn_close");
                game.Wait(1);
                Assert.Same(Screens.scrMain, Current);

                game.Server.Start();
                // Nothing here opens the pass: the connection's return does, and the hold applies
                // again to both ways out.
                game.WaitFor(() => Current == Screens.scrBattlepass, seconds: 10);
                game.Tap("btn_close");
                game.Strike(Key.Escape);
                Assert.Same(Screens.scrBattlepass, Current);
            }
        );

    /// <summary>
    /// The pass stands at level 9 with nothing claimed, which gives three refusals: a premium prize
    /// without the pass, level_10 not yet reached, and level_9 reached but behind the unclaimed
    /// level_0.
    /// </summary>
    [Fact]
    public void Prizes_out_of_turn_or_locked_explain_themselves_and_send_nothing() =>
        Journey.Online(
            account => account.Arena(3).Offers().Pass(9),
            game =>
            {
                game.OpenPass();
                game.Press("level_2/premiumPrize");
                game.WaitFor("This prize needs the Premium pass.");
                Assert.True(game.Sees("dropHint"));

                game.Wheel(Screens.scrBattlepass, -12);
                game.Press("level_10/freePrize");
                game.WaitFor("Reach this level to unlock its prize.");
                // Makes the wait for level_0 below mean something: the list has scrolled away from
                // it, so only the press on level_9 can have brought it back.
                Assert.False(game.Sees("level_0"));
                game.Press("level_9/freePrize");
                game.WaitFor("level_0");
                Assert.Empty(game.Network.Requests(Claims));
            }
        );

    [Fact]
    public void The_season_countdown_does_not_jump_back_on_a_later_visit() =>
        Journey.Online(
            account => account.Arena(3).Offers().Keys(999),
            game =>
            {
                game.OpenPass();
                game.Press("btn_close");
                // Leaves 100 seconds of the 28 days. The 45 seconds that follow leave about 55,
                // which the pattern accepts as 40 to 59; a timer that began again from 100 would
                // not match.
                game.Minimise(TimeSpan.FromDays(28) - TimeSpan.FromSeconds(100));
                game.WaitForQuiet();
                game.Wait(45);
                game.OpenPass();
                Assert.Matches(@"^[45]\ds$", game.Read("lbl_season_timer"));
            }
        );

    /// <summary>
    /// Six wins are folded onto the account one after another, enough to start the wait before
    /// further wins count.
    /// </summary>
    [Fact]
    public void The_wait_until_wins_count_again_does_not_jump_back_on_a_later_visit() =>
        Journey.Online(
            account => Enumerable.Range(0, 6).Aggregate(account.Arena(3).Keys(999), (won, _) => won.Fought(won: true)),
            game =>
            {
                // The first visit matters: it shows the timer once, so that the second could
                // wrongly resume from an old value.
                game.OpenPass();
                game.Press("btn_close");
                // Comes back with 100 seconds to go, and 45 more leave about 55, as in the
                // season's countdown.
                game.ComeBackAfter(TimeSpan.FromSeconds(Owned.BattlePass.NextProgressSeconds - 100));
                game.Wait(45);
                game.OpenPass();
                Assert.Matches(@"^[45]\ds$", game.Read("UIScreenBattlepass/lbl_next_level_timer"));
            }
        );

    /// <summary>
    /// Seasons -1 and 1 keep the path given, while 2 and 40 swap its folder for seasons/2, the
    /// newest with art. Adding art for a season from 3 to 40 changes what the last row should
    /// expect.
    /// </summary>
    [Theory]
    [InlineData(-1, "shop/pass-banner")]
    [InlineData(1, "shop/pass-banner")]
    [InlineData(2, "seasons/2/pass-banner")]
    [InlineData(40, "seasons/2/pass-banner")]
    public void A_season_without_art_of_its_own_takes_the_newest_before_it(int season, string path) =>
        Assert.Equal(path, UIBpSpriteSwitcher.PathFor("shop/pass-banner", season));
}
