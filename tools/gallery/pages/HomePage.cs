/*
 * Takes one account through three stages, editing it between pictures and loading the player's
 * data again so that the client shows the edit. Popups are closed with Escape before the next
 * stage, as the following presses are meant for the main screen.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The main screen from a newcomer's to a veteran's, and the two popups on the way to a battle.</summary>
sealed class HomePage : IGalleryPage
{
    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account => account.Name("Player"));
        Take("empty");
        // The account still has the name "Player", and so the battle button leads to the nickname
        // popup first.
        game.Press("btn_battle");
        Take("nickname-first");
        game.Type("no-good");
        Take("nickname-refused");
        game.Strike(Key.Escape);

        game.Arrange(account =>
            account.Name("Rowan").Rating(470).Chest("Battle_1", "Silver", unlocked: true).Chest("Battle_2", "Golden")
        );
        PlayerNetController.Instance.LoadPlayerInfo();
        // The battle pass is not edited in the account: its late-game state is merged into a fresh
        // inventory, which goes straight to the client's change handler.
        Inventory allClaimed = new();
        allClaimed.BattlePass.Merge(LateGameInventory.Create().BattlePass);
        MetaController.Instance.onInventoryChanged(allClaimed);
        Take("usual");
        game.Press("btn_nickname");
        Take("nickname");
        game.Strike(Key.Escape);

        // Long values test the layout, such as twelve of the widest letter. The second rating is
        // the last one given, so the two calls must keep their order.
        game.Arrange(account =>
            account
                .Name("WWWWWWWWWWWW")
                .Rating(4650)
                .Rating(4300)
                .Pass(24)
                .Booster("DoubleColor", 3600)
                .Chest("Battle_3", "Magic")
                .Chest("Battle_4", "Legendary", unlocked: true)
                .Gold(900)
                .Colors(100)
                .Hero(5, level: 1, cards: 3)
                .Hero(3, level: 1, cards: 1)
        );
        PlayerNetController.Instance.LoadPlayerInfo();
        Take("fullest");
        game.Press("btn_battle");
        Take("upgrade-first");
        game.Strike(Key.Escape);

        game.Server.Running.Status.ScheduleMaintenance(TimeSpan.FromMinutes(9), TimeSpan.FromHours(1));
        PlayerNetController.Instance.GetServerInfo();
        Take("before-maintenance");

        void Take(string name)
        {
            game.Wait(1.5);
            shoot.Picture(name);
        }
    }
}
