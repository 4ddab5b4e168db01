using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>
/// Presses in a real window, by the system's own pointer. These need an X display with a window manager and xdotool, so
/// only <c>.ci/window</c> asks for them.
/// </summary>
public sealed class WindowPressTests
{
    [Fact(Explicit = true)]
    public void A_tap_whose_press_and_release_come_at_once_flips_the_sound_switch_once()
    {
        using Profile profile = new();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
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
        Assert.Empty(faults);
    }
}
