/*
 * Plays through one set of missions by editing the account and pressing the claim buttons, then
 * shows how the mission toast gives way to a popup. The waits differ on purpose: short ones catch
 * a movement halfway, long ones let it finish. Later steps need the claims made before them.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The missions, from untouched to the wait for the next three.</summary>
sealed class MissionsPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline();
        game.Press("tab_missions");
        game.Wait(1);
        shoot.Picture("fresh");

        // The last two numbers are the goal and the progress: Easy and Medium can be claimed,
        // while Hard stands at 1 of 3.
        game.Arrange(account =>
            account
                .Mission("Easy", "Win", 2, 2)
                .Mission("Medium", "MatchColorRed", 60, 60)
                .Mission("Hard", "WinNoStealsFromMe", 3, 1)
        );
        game.Press("mission_Medium/btn_claim");
        // Short enough to catch the star on its way; the picture after the next wait shows the row
        // at rest.
        game.Wait(0.45);
        shoot.Picture("star");
        MetaController.Instance.RefreshMission(MissionSlot.Hard);
        game.Wait(2);
        shoot.Picture("usual");

        // Hard has just been refreshed and must be complete before its button is pressed. Easy
        // still is, from the edit above.
        game.Arrange(account => account.Mission("Hard", "WinNoStealsFromMe", 3, 3));
        // Medium is claimed already, so these two finish the set and the gold prize can be taken.
        foreach (string row in (string[])["mission_Easy", "mission_Hard"])
        {
            game.Press($"{row}/btn_claim");
            game.Wait(2.5);
        }
        shoot.Picture("ready");

        game.Press("btn_gold_claim_active");
        game.Wait(1);
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMissions);
        game.Wait(1);
        shoot.Picture("waiting");

        // A mission that advances while the question of the empty key ring is open, and as it opens.
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);
        game.Wait(1);
        var toast = UIScreensContainer.Instance.popupMissionsInformer;
        var mission = MetaController.Instance.inventory.vmInventory.MissionsList.Values.First();
        var ask = UIScreensContainer.Instance.popupNotificationsAsk;
        ask.Show();
        game.Wait(1);
        toast.Show(mission, 0);
        game.Wait(1);
        shoot.Picture("toast-under-popup");
        game.Strike(Key.Escape);
        game.Wait(1);
        shoot.Picture("toast-after-popup");
        ask.Show();
        // Catches the toast while it is leaving; a second later it is gone.
        game.Wait(0.15);
        shoot.Picture("toast-making-way");
        game.Wait(1);
        shoot.Picture("toast-made-way");
        game.Strike(Key.Escape);
    }
}
