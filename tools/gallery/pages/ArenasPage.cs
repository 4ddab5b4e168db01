/*
 * Photographs the arena screens of one booted client as its account changes. Show goes from the
 * empty account to a usual one, films the promotion, and ends with a finished road and the
 * separate list screen. Enter changes the account and reopens the road; Take waits before each
 * picture.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The trophy road from its foot to its top, a promotion, and the plain list of arenas.</summary>
sealed class ArenasPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline();
        var ui = UIScreensContainer.Instance;
        game.OpenFromHome("btn_arena");
        game.Press(game.ScrollTo("trophy_90/btn"));
        Take("empty");

        // The edits run in order: the rating climbs to 530, trophies up to 300 are claimed, and
        // then it drops to 330.
        Enter(account => account.Rating(530).TrophiesClaimed(upTo: 300).Rating(330));
        Take("usual");
        ui.scrArenas.ShowArenaProgress(1);
        // Eight frames, 0.35 apart, fill two rows of four.
        for (int frame = 0; frame < 8; frame++)
        {
            game.Wait(0.35);
            shoot.Frame();
        }
        shoot.Sheet("promotion", columns: 4);
        Take("card");
        game.Wheel("UIScreenArenasTrophy", 22);
        Take("strayed");

        Enter(account => account.Rating(5020).TrophiesClaimed(upTo: 5020));
        Take("finished");
        UIController.Instance.ChangeScreen(ui.Node.Add(new UIScreenArenas().Fill().Hidden()));
        Take("list");

        void Enter(Action<Server.AccountEditor> edit)
        {
            UIController.Instance.ChangeScreen(ui.scrMain);
            game.Arrange(edit);
            game.OpenFromHome("btn_arena");
        }

        void Take(string name)
        {
            game.Wait(1);
            shoot.Picture(name);
        }
    }
}
