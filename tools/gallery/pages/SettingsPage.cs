/*
 * Pictures the settings and their related popups one after another in a single online session,
 * through After, which runs an action, gives it 0.6 s and takes the picture.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The settings, and the popups about the language, the sign-in and reminders.</summary>
sealed class SettingsPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline();
        var screens = UIScreensContainer.Instance;

        After("unlinked", screens.popupSettings.Show);
        // Presses a button of the settings popup that the step before left open, so the two must
        // stay in this order.
        After("linked", () => game.Press("btn_gc_connect"));
        After("language", screens.popupLangs.Show);
        After("sign-in-gift", screens.popupGCRewarded.Show);
        After("reminders", screens.popupNotificationsAsk.Show);
        After("switch-account", () => screens.popupGCLogin.Show("Ashen Warden"));

        void After(string name, Action show)
        {
            show();
            game.Wait(0.6);
            shoot.Picture(name);
        }
    }
}
