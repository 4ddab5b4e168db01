/*
 * Checks the stickers and phrases that pass between two players in a fight. A second client plays
 * the rival, so a message is followed from the press to what the rival receives, and from the
 * rival's request to the bubble on this screen. The panel test needs no rival and looks only at
 * opening, swiping and closing. The player's own panel is at the bottom and the opponent's at the
 * top, whichever side is dealt.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;

namespace Velmora.Journeys;

/// <summary>What two players say to each other in a fight.</summary>
public sealed class StickerTests
{
    /// <summary>
    /// Both panels are looked up at each use, so they belong to the fight screen that is current.
    /// </summary>
    static UIIngamePlayerPanel Own => UIScreenIngame.Instance.playerPanelBottom;
    static UIIngamePlayerPanel Theirs => UIScreenIngame.Instance.playerPanelTop;

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_sticker_and_a_phrase_show_beside_the_sender_reach_the_opponent_and_give_the_button_back(
        bool isBottom
    ) =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: isBottom));
            (string Cell, int Id, Node Bubble)[] messages =
            [
                ("laugh", 3, Own.sticker),
                ("Good job!", 103, Own.stickerPhrase),
                ("laugh", 3, Own.sticker),
            ];
            foreach (var (cell, id, bubble) in messages)
            {
                game.Press("btn_showStickers");
                game.Press(cell);
                game.Wait(1);
                // The bubble and the button take turns: while the message shows, the button is
                // hidden, and once it returns the bubble must be gone.
                Assert.Equal((true, false), (game.Sees(bubble), game.Sees("btn_showStickers")));
                // The rival gets the bare id as JSON, so the laugh arrives as {"Id":3} and the
                // phrase as {"Id":103}.
                Assert.Equal($"{{\"Id\":{id}}}", Await(rival.NextEvent)!.Value.Data);

                game.WaitFor("btn_showStickers", 2);
                Assert.False(game.Sees(bubble));
            }
        });

    [Fact]
    public void The_opponents_stickers_show_one_at_a_time_and_after_muting_only_phrases_do() =>
        Journey.Online(game =>
        {
            using var rival = game.FightRival(new(IsBottom: false));
            Hear("wave");
            Hear("cry");
            // The cry came while the wave was still up, and must not take its place. The player's
            // own button stays, since only sending hides it.
            Assert.Equal("wave", Theirs.sticker.Node.Below<UISticker>().Single().emotion!.Alias);
            Assert.True(game.Sees(Theirs.sticker.Node) && game.Sees("btn_showStickers"));
            game.WaitUntilGone(Theirs.sticker.Node, 2);

            game.Press("btn_showStickers");
            game.Press("btn_mute");
            // Muting holds back the sticker but lets the phrase through, so both kinds are sent
            // before looking.
            Hear("wave");
            Hear("texting_hello");
            Assert.False(game.Sees(Theirs.sticker.Node));
            Assert.Equal("Hello!", game.Read(Theirs.stickerPhrase.Node));

            game.Press("btn_unmute");
            Hear("cry");
            Assert.True(game.Sees(Theirs.sticker.Node));

            void Hear(string alias)
            {
                // Ok makes the test fail at once if the server refuses the message. The short wait
                // then leaves time for it to arrive and show, and is brief enough for a second
                // message to meet the first.
                Await(() => rival.Client.Ask(FightRoutes.Emotion, Meta.Emotions.ByAlias(alias).Id)).Ok();
                game.Wait(0.4);
            }
        });

    [Fact]
    public void The_open_panel_holds_the_board_a_swipe_shows_all_stickers_and_a_press_outside_closes_it() =>
        Journey.Online(
            account => account.Sticker(8).Sticker(11).Sticker(12),
            game =>
            {
                game.StartFight(new(IsBottom: true));
                // The board takes a selection only under the right conditions, so the player's own
                // turn is awaited first. Otherwise CanSelect could be false for a reason other
                // than the open panel.
                game.WaitForOwnTurn();
                game.Press("btn_showStickers");
                Assert.False(GameView.Instance.selection.CanSelect || game.Sees("love"));

                game.Drag("laugh", new(0, 400));
                game.WaitFor("love");
                Assert.Equal(8 + 12, game.Find("uiStickersPanel").Below<UIStickerIngame>().Count());

                game.Tap(game.Find("playerPanelTop").DisplayRect.Center);
                Assert.True(GameView.Instance.selection.CanSelect);
                game.Press("btn_showStickers");
                // A panel that is opened again starts from the beginning, so the sticker reached
                // by the swipe is out of sight once more.
                Assert.False(game.Sees("love"));
                game.Strike(Key.Escape);
                Assert.True(GameView.Instance.selection.CanSelect && game.Sees("btn_showStickers"));
            }
        );
}
