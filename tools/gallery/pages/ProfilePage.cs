/*
 * Photographs the same popups at several stages of one account: before it has done anything, after
 * fights and progress, and with everything reached. The empty pictures must come first, since the
 * fights fill the journal and the new accounts fill the top list. Open reaches a popup from the
 * home screen and leaves it open.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The achievements, the avatars, the journal, the top list and the mission toast.</summary>
sealed class ProfilePage : IGalleryPage
{
    static readonly string[] Rivals = ["WWWWWWWWWWWW", "Isolde", "Bram", "Quill", "Marigold", "Tor", "Juniper", "Ash"];

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Name("Rowan").Rating(0));
        var ui = UIScreensContainer.Instance;
        Open("btn_achievements", "achievements-empty");
        Open("btn_avatar", "avatars-empty");
        Open("btn_journal", "journal-empty");
        Open("btn_ratings", "ratings-empty");

        foreach (var (index, name) in Rivals.Index())
            game.Server.CreateAccount(account =>
                account.Name(name).Rating(4900 - index * 650).Pass(index < 2 ? 10 : 0)
            );
        game.FightOnline(win: false);
        game.FightOnline(win: true);
        UIController.Instance.ChangeScreen(ui.scrMain);
        game.Arrange(account => account.Arena(6).Offers().Gold(1500).Gems(100));
        game.Wait(12);
        Open("btn_achievements", "achievements-usual");
        Open("btn_avatar", "avatars-usual");
        Open("btn_journal", "journal-usual");
        Open("btn_ratings", "ratings-usual");

        // The challenge has to be in the account before its tab is opened, as the fight is
        // searched for with the button there.
        game.Arrange(account => account.Challenge(1, wins: 0, defeats: 0));
        game.Strike(Key.Escape);
        game.Press("tab_challenges");
        game.FightOnline(search: () => game.Press("btn_challenge_battle"));
        game.Press(game.Find("panel_gameover_exit").Below<Button>().First());
        game.Press("tab_battle");
        game.Wait(12);
        Open("btn_journal", "journal-challenge");

        game.Arrange(account => account.Arena(10).Offers().EveryAvatar().EveryAchievementClaimed());
        Open("btn_achievements", "achievements-finished");
        Open("btn_avatar", "avatars-finished");

        // Closes the last popup, so that the toasts have a clear screen.
        game.Strike(Key.Escape);
        ui.popupMissionsInformer.Show(new(MissionType.MatchColorBlue, goal: 10, progression: 6), 1);
        // Both toasts are asked for at once and shown in turn: after 2 seconds the first is up,
        // with 6 of 10, and after 5 the second, with 40 of 40.
        ui.popupMissionsInformer.Show(new(MissionType.MatchColorBlue, goal: 40, progression: 40), 31);
        game.Wait(2);
        shoot.Picture("mission-usual");
        game.Wait(3);
        shoot.Picture("mission-finished");

        void Open(string button, string name)
        {
            game.OpenFromHome(button);
            game.Wait(1);
            shoot.Picture(name);
        }
    }
}
