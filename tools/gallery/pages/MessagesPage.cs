/*
 * Brings up the popups directly in a booted game, without causing the failures they report. After
 * shows one, waits for it to settle and takes the picture. Nothing is closed in between, so each
 * call takes over from what the last one left on the screen.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The plain message popups, and the maintenance screen in its two looks.</summary>
sealed class MessagesPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        shoot.Game.Boot();
        var (screens, account) = (UIScreensContainer.Instance, PlayerNetController.Instance);
        ServerInfo maintenance = new() { Status = ServerStatus.Maintenance, MaintenanceTimer = 25 * 60 };
        // The status is Online, so only the version, set far above the client's own, can call up
        // the request to update.
        ServerInfo newer = new() { Status = ServerStatus.Online, ClientVersion = $"{new ClientVersion(999, 999)}" };

        After("error", () => screens.popupError.ShowFailure("Request failed", "ConnectionTimedOut"));
        After("sign-in-error", () => screens.popupError.ShowWithTextingKey(Texts.PppError.GcGoogle));
        After("unknown-account", () => screens.popupError.ShowWithTextingKey(Texts.PppError.UnknownAccount));
        After("logins-unreadable", () => screens.popupError.ShowWithTextingKey(Texts.PppError.LoginsUnreadable));
        After("fight-called-off", () => screens.popupError.ShowWithTextingKey(Texts.PppError.FightCalledOff));
        After("disk-full", screens.popupDiskFull.Show);
        After("disk-full-login", () => screens.popupDiskFull.ShowUnsavedLogin(null));
        After("cannot-store", () => screens.popupError.ShowWithTextingKey(Texts.PppError.CannotStore));
        After("exit", screens.popupExit.Show);
        After("terms", screens.popupTermsOfService.Show);
        After("permissions", screens.popupPermissions.Show);
        After("login-reward", screens.popupQEV.Show);
        // The server's answer is handed to the client's own handler, so that the client itself
        // picks the screen from the status and the version.
        After("maintenance", () => account.onServerInfo(maintenance));
        After("update", () => account.onServerInfo(newer));

        void After(string name, Action show)
        {
            show();
            shoot.Game.Wait(0.6);
            shoot.Picture(name);
        }
    }
}
