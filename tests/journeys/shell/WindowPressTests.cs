using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>
/// Presses in a real window, by the system's own pointer. These need an X display with a window manager and xdotool, so
/// only <c>.ci/window</c> asks for them.
/// </summary>
public sealed class WindowPressTests
{
    [Fact(Explicit = true)]
    public void A_tap_whose_press_and_release_come_at_once_clicks_once_and_nothing_that_its_click_uncovers()
    {
        using Profile profile = new();
        List<LogEntry> faults = [],
            log = [];
        using var host = RealPointer.Open(profile, faults);
        host.Stage.Logged += log.Add;
        RealPointer pointer = new(host);
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);

        pointer.Press("btn_settings");
        for (int tap = 1; tap <= 6; tap++)
        {
            bool before = SfxController.SoundOn;
            pointer.Tap("btn_sound");
            Assert.Equal(!before, SfxController.SoundOn);
        }

        var screens = UIScreensContainer.Instance;
        screens.scrWin.SetDrop(new(true, 26, 0, new(0, 30), new(1, 2, null, 4)));
        UIController.Instance.ChangeScreen(screens.scrWin);
        pointer.Tap("btn_ok");
        Assert.Same(screens.scrMain, UIController.Instance.Screen);
        Assert.DoesNotContain(
            log,
            entry => entry.Message.StartsWith("click_button (name, tab_", StringComparison.Ordinal)
        );
        Assert.Empty(faults);
    }
}
