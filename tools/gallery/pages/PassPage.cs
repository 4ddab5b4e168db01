/*
 * Moves one account along the pass by editing its level and claims, and photographs the pass after
 * each edit. Enter closes and reopens the pass, so that it is built from the edited account.
 */
namespace Velmora.Tools;

/// <summary>The battle pass through a season, and into the next.</summary>
sealed class PassPage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Arena(3).Offers());
        game.OpenPass();
        Take("empty");
        game.Press("level_2/premiumPrize");
        Take("hints");

        Enter(account => account.Pass(8, wins: 2).PassClaimed(upTo: 6));
        Take("usual");
        Enter(account =>
            Enumerable.Range(0, 6).Aggregate(account, (each, _) => each.Fought(won: true)).Pass(20).PassClaimed(19)
        );
        game.Wait(8);
        Take("resting");
        Enter(account => account.Pass(30).PassClaimed(upTo: 29));
        // Lets the season run out while level 30 is still unclaimed.
        game.Minimise(TimeSpan.FromDays(29));
        game.Wait(4);
        Take("over");
        Enter(account => account.PassClaimed(upTo: 30));
        Take("second-season");
        Enter(account => account.Pass(30).PassClaimed(upTo: 30));
        Take("finished");

        void Enter(Action<Server.AccountEditor> edit)
        {
            game.Arrange(edit);
            game.Press("btn_close");
            game.OpenPass();
        }

        void Take(string name)
        {
            game.Wait(1);
            shoot.Picture(name);
        }
    }
}
