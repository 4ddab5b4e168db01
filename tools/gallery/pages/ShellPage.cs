/*
 * Starts the client and pictures its loading screen, then switches the connection popups on by
 * hand, with no real network trouble needed.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The loading screen, the menu's frame, and the warnings about the connection and a busy server.</summary>
sealed class ShellPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        // Started directly, since the loading screen has to be caught 0.3 s in.
        VelmoraApp.Start(new());
        var loading = LoadingScreenController.Instance;
        game.Wait(0.3);
        shoot.Picture("loading");

        game.WaitFor(() => !loading.IsShowing);
        game.Wait(1);
        loading.popupConnectionProblems.Active = true;
        shoot.Picture("weak-connection");
        loading.popupConnectionProblems.Active = false;
        loading.popupNoInternet.Active = true;
        game.Wait(0.5);
        shoot.Picture("no-connection");
        // The popup is still active from the step before; about 12 of these 12.5 s remain when it
        // is pictured.
        loading.popupNoInternet.Get<UINoInternetPopup>()!.BusyUntil = Engine.Clock.RealTime + 12.5;
        game.Wait(0.5);
        shoot.Picture("busy-server");
    }
}
