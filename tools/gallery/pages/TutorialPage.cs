/*
 * Plays a newcomer's first run through Newcomer, which hands back a name for each picture. In
 * between, it draws a refused path, stops the server for a while, and rearranges the account so
 * that later hints come up. PlayUntil leads up to a named step and Pass goes through it, which
 * leaves room to change something between the two.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>Every step of a newcomer's first run, each remark of the coach, and then every hint.</summary>
sealed class TutorialPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        int count = 0;
        // The count goes up before use, so names begin at 01, and the 00 pictures taken directly
        // stay ahead of them. The no-connection picture below draws on the same count.
        Newcomer player = new(game, name => shoot.Picture($"{++count:00}-{name}"));
        Newcomer.Arrive(game);
        var shown = player.WatchHand(() => shoot.Picture("00-welcome"));
        // A path drawn backwards is refused, and answered at once by the hand and the coach, while the pointer is still
        // held, and again once it is let go.
        var backwards = Enumerable.Reverse(shown).ToList();
        game.Hold(backwards[0]);
        // Half the path is drawn before the first five frames and the rest after them: of 5
        // places, 2 and then 3.
        foreach (var place in backwards.Take(backwards.Count / 2))
            game.MoveTo(place);
        for (int frame = 0; frame < 5; frame++)
        {
            game.Step(3);
            shoot.Frame();
        }
        foreach (var place in backwards.Skip(backwards.Count / 2))
            game.MoveTo(place);
        game.Release(backwards[^1]);
        for (int frame = 0; frame < 5; frame++)
        {
            game.Step(3);
            shoot.Frame();
        }
        shoot.Sheet("00-refused", columns: 5);
        player.Draw(player.WatchHand());
        game.WaitFor("panel_tutorialResponse", seconds: 30);
        game.Wait(1.5);
        shoot.Picture("00-remark");
        player.PlayUntil("tutorual-5-2");
        // Stopped only once the step is reached, so that passing it is what meets the missing
        // connection.
        game.Server.Stop();
        player.Pass("tutorual-5-2");
        game.WaitFor("TutorialOverlay/lbl_noConnection");
        game.Wait(1);
        shoot.Picture($"{++count:00}-no-connection");
        game.Server.Start();
        player.Pass("scrMissions-1");

        game.Arrange(account =>
            account
                .Keys(MetaController.Instance.inventory.KeysCapacity)
                .Chest("Battle_2", "Silver")
                .Chest("Battle_3", "Golden")
                .Chest("Battle_4", "Silver")
        );
        Revisit();
        player.PlayUntil("scrPopupChest-4");
        player.Pass("scrPopupChest-4");

        // The chest has to be opening before the account is changed under it.
        game.WaitFor(() => UIScreensContainer.Instance.scrChestOpen.IsRunning);
        game.Arrange(account => account.Keys(0).Arena(2));
        Revisit();
        player.PlayUntil("scrBase-3");
        player.Pass("scrBase-3");
        Revisit();
        player.PlayUntil("scrShop-buy-chest");
        player.Pass("scrShop-buy-chest");
    }

    static void Revisit()
    {
        // Leaves the main screen and comes back, so that it is entered anew with the account as
        // just arranged.
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrHeroes);
        UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrMain);
    }
}
