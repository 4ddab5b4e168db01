/*
 * Searches for an opponent again and again to check the hints, then lets one search run until a
 * match is found. The three labels for waiting, estimated time and match found are read together
 * by Status, so each check also proves that the other two are hidden.
 */
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>What the player sees while waiting for an opponent.</summary>
public sealed class MatchmakingScreenTests
{
    [Fact]
    public void Each_search_has_another_hint_and_can_be_cancelled_until_somebody_is_found() =>
        Journey.Online(game =>
        {
            string lastHint = "";
            // With ten hints, 25 searches go through more than two rounds, so a repeat where one
            // round meets the next would show.
            for (int search = 0; search < 25; search++)
            {
                game.Press("btn_battle");
                string hint = game.Read("lbl_hint");
                Assert.NotEqual(lastHint, hint);
                lastHint = hint;
                game.Press("btn_cancel");
            }
            // Counted at the first search only.
            Assert.Equal(["Hints total 10"], game.LogLines("Hints total "));

            game.Press("btn_battle");
            game.Wait(2);
            Assert.Equal((true, false, false), Status());
            // The estimate takes over from the plain waiting text between 2 and 2.4 seconds.
            game.Wait(0.4);
            Assert.Equal((false, true, false), Status());
            Assert.Matches(@"\n\d+ sec\.$", game.Read("lbl_etr"));
            game.WaitFor("lbl_mmatched", 30);
            game.Step();
            Assert.Equal((false, false, true), Status());
            Assert.False(game.Sees("btn_cancel"));

            (bool, bool, bool) Status() => (game.Sees("lbl_waiting"), game.Sees("lbl_etr"), game.Sees("lbl_mmatched"));
        });
}
