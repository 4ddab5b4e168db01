using System.Numerics;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A mission's toast after a fight: it waits for the result, and then hides nothing that the player reads or presses.</summary>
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

    [Fact]
    public void A_toast_gives_way_to_a_popup_and_comes_back_once_it_has_closed() =>
        Journey.Online(
            account => account.Keys(0).Mission("Easy", "Win", goal: 5, progress: 2),
            game =>
            {
                var toast = UIScreensContainer.Instance.popupMissionsInformer;
                var mission = MetaController.Instance.inventory.vmInventory.MissionsList.Values.First();
                List<string> covered = [];
                game.TimePassing += _ =>
                {
                    // As it slides away it may still touch the title.
                    bool isLeaving = toast.Node.Get<ClipPlayer>()?.Playing == TopSlide.HideClip;
                    if (!toast.Node.IsActiveInTree || isLeaving || UIPopup.Current is not { } popup)
                        return;
                    // The ribbon with the title stands out of the top of the popup's head.
                    var title = popup
                        .Node.Tree(activeOnly: true)
                        .FirstOrDefault(node => node.Name == "Head")
                        ?.Children[0];
                    if (
                        title is not null
                        && Sight.WhyUnseen(title) is null
                        && title.DisplayRect.Overlaps(toast.Node.DisplayRect)
                    )
                        covered.Add($"the toast covers the title of {popup.GetType().Name}");
                };

                // A mission that advances while a popup is open waits for it to close.
                var ask = UIScreensContainer.Instance.popupNotificationsAsk;
                ask.Show();
                game.Wait(1);
                toast.Show(mission, 1);
                game.Wait(5);
                Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
                game.Strike(Key.Escape);
                game.WaitFor("MissionInformer/2/5");

                // One that shows as a popup opens makes way at once, and comes back once it has closed.
                ask.Show();
                game.Wait(0.5);
                Assert.False(toast.Node.IsActiveInTree, "the toast is still there");
                game.Wait(4);
                Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
                game.Strike(Key.Escape);
                game.WaitFor("MissionInformer/2/5");
                game.WaitUntilGone("MissionInformer");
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
            var control = Sight.Lineage(node).FirstOrDefault(above => above.Get<Button>() is { IsRunning: true });
            if (Sight.Lineage(node).Any(above => above.Get<ResourceCounter>() is not null))
            {
                if (shown.Overlaps(area))
                    faults.Add($"covers the counter {node.Path}");
            }
            else if (control is null)
                continue;
            // A word cut in half cannot be read, whatever it stands on.
            else if (Finder.TextOf(node) is { Length: > 0 } && shown.Overlaps(area))
                faults.Add($"covers the words \"{Finder.TextOf(node)}\" of {control.Path}");
            // A control may lie partly beneath only where it is larger than the toast, and not where a press lands.
            else if (node == control && shown.Overlaps(area))
            {
                if (shown.Width * shown.Height <= area.Width * area.Height || area.Contains(shown.Center))
                    faults.Add($"covers the button {node.Path}");
            }
        }
    }
}
