using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A mission's toast after a fight: it waits for the result, and then hides nothing that the player needs.</summary>
public sealed class ResultToastTests
{
    [Theory]
    [InlineData(0, "UIScreenMain")]
    [InlineData(1, "UIScreenArenasTrophy")]
    public void A_toast_waits_for_the_result_and_then_covers_no_button_or_counter(int arena, string after) =>
        Journey.Online(
            account =>
                account
                    .Name("Rowan")
                    .Rating(arena == 0 ? 200 : 140)
                    .Mission("Easy", "Win", goal: 5, progress: 2)
                    .Mission("Medium", "Win", goal: 1),
            game =>
            {
                var faults = new List<string>();
                game.TimePassing += _ => Judge(game, faults);

                game.FightOnline(isBottom: false);
                game.WaitFor("UIScreenGameover/btn_ok");
                game.Press("btn_ok");
                Assert.Equal(after, UIController.Instance.Screen?.GetType().Name);
                game.WaitFor("MissionInformer/2/5");
                game.WaitFor("Mission complete!");
                game.WaitUntilGone("MissionInformer");

                Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
            }
        );

    static void Judge(Game game, List<string> faults)
    {
        if (!game.Sees("MissionInformer"))
            return;
        var toast = game.Find("MissionInformer");
        if (game.Sees("panel_gameover_win") || UIController.Instance.Screen is UIScreenGameover)
            faults.Add("shown over the fight's result");
        // It slides in across the screen; where it stays is what counts.
        if (toast.Nudge != Vector2.Zero)
            return;
        var area = toast.DisplayRect;
        foreach (var node in game.Host.Stage.Root.Tree(activeOnly: true))
        {
            if (node.IsBelow(toast) || Sight.WhyUnseen(node) is not null)
                continue;
            var shown = Sight.ShownArea(node)!.Value;
            // A counter must be read whole; a button can be pressed where a press lands, in its middle.
            if (node.Get<ResourceCounter>() is not null && shown.Overlaps(area))
                faults.Add($"covers the counter {node.Path}");
            if (node.Get<Button>() is { IsRunning: true } && area.Contains(shown.Center))
                faults.Add($"covers the button {node.Path}");
        }
    }
}
