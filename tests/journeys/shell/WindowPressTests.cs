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
    static UIScreensContainer Screens => UIScreensContainer.Instance;

    /// <summary>One client to a process, so one journey: the taps come as a touchpad may give them.</summary>
    [Fact(Explicit = true)]
    public void A_tap_whose_press_and_release_come_at_once_clicks_once_and_nothing_that_its_click_uncovers()
    {
        using Profile profile = new();
        List<LogEntry> faults = [],
            log = [];
        using var host = RealPointer.Open(profile, faults);
        host.Stage.Logged += log.Add;
        RealPointer pointer = new(host);
        var server = profile.EnsureBackend();
        server.AdvanceTo(DateTime.UtcNow);
        Journey.SkipTutorials();
        PlayerNetController.Instance.playerAuth.SetPlayerID(
            server.CreateAccount(account => account.Arena(2).Gems(200)).Credential
        );
        VelmoraApp.Start(new(profile.Server, profile.Trusted, profile.IsDeveloper));
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);

        pointer.Press("btn_settings");
        for (int tap = 1; tap <= 6; tap++)
        {
            bool before = SfxController.SoundOn;
            pointer.Tap("btn_sound");
            Assert.Equal(!before, SfxController.SoundOn);
        }

        Screens.scrWin.SetDrop(new(true, 26, 0, new(0, 30), new(1, 2, null, 4)));
        UIController.Instance.ChangeScreen(Screens.scrWin);
        pointer.Tap("btn_ok");
        Assert.Same(Screens.scrMain, UIController.Instance.Screen);
        Assert.DoesNotContain(
            log,
            entry => entry.Message.StartsWith("click_button (name, tab_", StringComparison.Ordinal)
        );

        // Back in the shop, the summary's OK lies over a sticker for sale.
        Vector2 underOk = new(768, 308);
        pointer.Press("tab_shop");
        for (int notch = 0; notch < 10 && Pointer.NodeAt(underOk)?.Above<UIShopItemSticker>() is null; notch++)
            pointer.WheelDown(underOk);
        Assert.NotNull(Pointer.NodeAt(underOk)?.Above<UIShopItemSticker>());
        Screens.scrChestOpen.DevShowChestDrop();
        // Each click shows the next card; a drop holds far fewer than this.
        for (int click = 0; click < 400 && !pointer.CanPress(ChestSteps.Ok); click++)
            pointer.Click(Display.Size / 2);
        pointer.Tap(ChestSteps.Ok);
        Assert.Same(Screens.scrShop, UIController.Instance.Screen);
        Assert.Null(UIPopup.Current);

        pointer.Press("tab_battle");
        server.Running.Arrange(Journey.PublicId, account => account.Offers("GoldSpecial"));
        MetaController.Instance.LoadInventory();
        pointer.RunUntil(() => UIPopup.Current is UIPopupOfferGold);
        // Its close lies over the button of the best players.
        pointer.Tap(Kit.CloseButtonOf(UIPopup.Current!.Node).Node);
        Assert.Null(UIPopup.Current);
        Assert.Empty(faults);
    }
}
