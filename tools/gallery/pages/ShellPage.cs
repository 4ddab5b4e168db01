using Velmora.Client;

namespace Velmora.Tools;

/// <summary>
/// The loading screen, the menu's frame, and the warnings about the connection, a busy server and the server's certificate.
/// </summary>
sealed class ShellPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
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
        var popup = loading.popupNoInternet.Get<UINoInternetPopup>()!;
        popup.BusyUntil = Engine.Clock.RealTime + 12.5;
        game.Wait(0.5);
        shoot.Picture("busy-server");
        popup.BusyUntil = null;
        popup.TellWhy(CertificateRefusal.OtherName);
        game.Wait(0.5);
        shoot.Picture("certificate-refused");
    }
}
