using Velmora.Client;

namespace Velmora.Tools;

/// <summary>A fight against a bot on the server, from the side that moves second.</summary>
sealed class OnlinePage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Arena(3).Base(3));
        game.StartFight(new(IsBottom: false));
        game.Wait(1);
        shoot.Picture("start");

        game.WaitForOwnTurn();
        game.WaitFor(() => GameController.Instance.RemainingSecondsInTurn < 15, seconds: 60);
        shoot.Picture("clock");

        game.Network.Next(Fault.DropRequest, FightRoutes.Turn.Path);
        game.Play(BattleDriver.BestMove());
        game.Wait(2.5);
        shoot.Picture("slow");
    }
}
