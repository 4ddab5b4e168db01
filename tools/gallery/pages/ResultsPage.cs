/*
 * Pictures the screens around an online fight without playing one: a search is begun, left once an
 * opponent is found, and the results are then staged. Settle puts a fought fight on the account
 * and asks for its drop, and Take waits before each picture. Every result is closed with btn_ok
 * before the next is arranged.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The screens around an online fight: the search, and the rewards of a victory and of a defeat.</summary>
sealed class ResultsPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Name("Rowan").Rating(470));
        GameController.Instance.FindMatch();
        Take("searching", 1);
        Take("estimate", 1.5);
        game.WaitFor("lbl_mmatched", 30);
        Take("found", 0.3);
        GameController.Instance.LeaveGame();

        game.Arrange(account => account.Booster("DoubleColor", 60));
        Settle(won: true);
        // Ten frames 0.35 s apart follow the first 3.5 s, in two rows of five.
        for (int frame = 0; frame < 10; frame++)
        {
            game.Wait(0.35);
            shoot.Frame();
        }
        shoot.Sheet("win-frames", columns: 5);
        Take("win-doubled", 0.5);
        game.Press("btn_ok");

        game.Minimise(TimeSpan.FromMinutes(2));
        game.Arrange(account => account.Fought(true).Fought(true).Fought(true));
        Settle(won: true);
        Take("win-no-slot", 3);
        game.Press("btn_ok");

        Settle(won: false);
        Take("lose", 3);
        game.Press("btn_ok");

        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrWin);
        Take("win-keys", 4);

        void Settle(bool won)
        {
            // The fight must be on the account before its drop is asked for.
            game.Arrange(account => account.Fought(won, eachColor: 14));
            MetaController.Instance.GetFightDrop();
        }

        void Take(string name, double seconds)
        {
            game.Wait(seconds);
            shoot.Picture(name);
        }
    }
}
