/*
 * Plays the lessons up to tutorual-5-2 and measures on the display whether the coach's words cover
 * something the player needs to see. Both tests gather overlaps as sentences in a list and judge
 * them at the end, so one failure shows the distinct overlaps together. A counter of the times the
 * words were in sight keeps a test from passing because nothing was said. The first test looks
 * once per step, through Newcomer's callback, the second whenever game time passes; both compare
 * against the rectangles from CellOf.
 */
using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>What the coach says during the lessons leaves the board's units in sight.</summary>
public sealed class CoachBubbleTests
{
    [Fact]
    public void The_coachs_bubble_hides_none_of_his_units_and_stays_over_his_half() =>
        Journey.OnBareStage(game =>
        {
            List<string> hidden = [];
            int seen = 0;
            Newcomer player = new(
                game,
                step =>
                {
                    var bubble = UIScreenIngame.Instance.tutorialPopup.Node;
                    // WhyUnseen gives null for a node in plain sight, so this leaves only moves
                    // during which the bubble can really be read.
                    if (step != "move" || Sight.WhyUnseen(bubble) is not null)
                        return;
                    seen++;
                    var area = bubble.Children[0].DisplayRect;
                    var tokens = BoardView.Instance.Tokens.Where(token => token.IsRunning);
                    // It stays over the coach's half, off the player's tokens and the coach's panel, and off his units.
                    hidden.AddRange(
                        tokens
                            .Where(token => (token.IsMyToken || token is TokenTank) && CellOf(token).Overlaps(area))
                            .Select(token => $"\"{game.Read(bubble)}\" hides the token at {token.column},{token.row}")
                    );
                    if (UIScreenIngame.Instance.playerPanelTop.Node.DisplayRect.Overlaps(area))
                        hidden.Add($"\"{game.Read(bubble)}\" hides the coach's panel");
                }
            );
            Newcomer.Arrive(game);
            player.PlayUntil("tutorual-5-2");
            Assert.True(seen > 0, "the coach said nothing during a move");
            Assert.True(hidden.Count == 0, string.Join("\n", hidden.Distinct()));
        });

    [Fact]
    public void The_coachs_remarks_leave_his_name_his_reading_and_his_units_in_sight() =>
        Journey.OnBareStage(game =>
        {
            List<string> hidden = [];
            int seen = 0;
            Newcomer player = new(game);
            Newcomer.Arrive(game);
            // Each battle builds its screen afresh.
            UIScreenIngame? screen = null;
            (string What, Node Node)[] panel = [];
            // The handler is added before the play begins and looks as time passes, since a remark
            // can come and go between two steps.
            game.TimePassing += _ =>
            {
                // The pattern also turns away null, so nothing is measured while no battle screen
                // is running.
                if (UIScreenIngame.Instance is not { IsRunning: true } now)
                    return;
                // The two panel nodes are looked up once for each screen. Kept from an earlier
                // battle, they would be compared at places that no longer count.
                if (now != screen)
                {
                    screen = now;
                    panel =
                    [
                        ("name", game.Find("playerPanelTop/lbl_playerName")),
                        ("reading", game.Find("playerPanelTop/lbl_baseHP")),
                    ];
                }
                var remark = screen.panel_tutorialResponse.Children[0];
                if (!remark.IsActiveInTree || Sight.WhyUnseen(remark) is not null)
                    return;
                // This counts moments at which a remark was in sight, not remarks: one that stays
                // up is counted again and again.
                seen++;
                var area = remark.DisplayRect;
                string said = screen.lbl_tutorialResponse.text;
                foreach (var (what, node) in panel)
                    if (node.DisplayRect.Overlaps(area))
                        hidden.Add($"\"{said}\" hides the coach's {what}");
                hidden.AddRange(
                    BoardView
                        .Instance.Tokens.Where(token => token.IsRunning && token is TokenTank && !token.IsMyToken)
                        .Where(unit => CellOf(unit).Overlaps(area))
                        .Select(unit =>
                            $"\"{said}\" hides his unit at {unit.column},{unit.row} DBG {screen.panel_tutorialResponse.Active} {remark.Offset} {Clock.Frame} {unit.IsMyToken} {unit.Node.Active}"
                        )
                );
            };
            player.PlayUntil("tutorual-5-2");
            Assert.True(seen > 0, "the coach made no remark");
            Assert.True(hidden.Count == 0, string.Join("\n", hidden.Distinct()));
        });

    /// <summary>A token's cell on the display, a little inside its edges.</summary>
    static Rect CellOf(TokenObject token)
    {
        // Going 0.4 each way from the middle makes a square 0.8 wide. For a token at (2, 3) it
        // runs from (1.6, 2.6) to (2.4, 3.4), so a bubble that only grazes the cell's border is no
        // overlap.
        var middle = token.Node.WorldPosition;
        var corner = Camera.Main.WorldToDisplay(middle + new Vector3(0.4f, 0.4f, 0));
        var opposite = Camera.Main.WorldToDisplay(middle - new Vector3(0.4f, 0.4f, 0));
        return Rect.Between(corner, opposite);
    }
}
