/*
 * Starts from an account without gold or colours, so that the upgrades fall short and their popups
 * offer gems instead. Most popups are shown directly; the two for changing a mission are reached
 * by pressing, because the first change affects the second.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The popups that sell a shortcut for gems.</summary>
sealed class PurchasesPage : IGalleryPage
{
    const int Bannerick = 5;

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        // Gems stand in for gold and colours, not for cards, so the hero holds what its next level takes.
        game.BootOnline(account =>
            account.Arena(5).Base(9).MineLevel(3).Gold(0).Colors(0).Gems(40).Hero(Bannerick, 1, cards: 9)
        );
        var ui = UIScreensContainer.Instance;
        var hub = MetaController.Instance;

        ui.popupBuyResources.ShowForHeroUpgrade(hub.inventory.FindCardByCardId(Bannerick)!);
        Take("hero");
        ui.popupBuyResources.ShowForMineUpgrade(hub.inventory.vmInventory.GoldMine);
        Take("mine");
        ui.popupBattlePassSkipLevel.Show();
        Take("pass-level");
        ui.popupChallengesBuy.Show(hub.inventory.vmInventory.BattleChallenges.Values.Last());
        Take("challenge");
        ui.popupMHRefresh.Show();
        Take("new-deals");

        // Closes the last popup, since the next presses are for the screen beneath.
        game.Strike(Key.Escape);
        game.Press("tab_missions");
        game.Press("mission_Medium/btn_change");
        Take("mission-free");
        // Uses up the free change, so that the next mission's popup asks for a price.
        game.Press("btn_refresh_free");
        game.Wait(1.5);
        game.Press("mission_Hard/btn_change");
        Take("mission-paid");

        // The popup sells the rest of a wait, so there has to be one: here, five hours.
        game.Arrange(account => account.NextMissionsIn(TimeSpan.FromHours(5)));
        ui.popupMissionsSkip.Show();
        Take("missions-skip");

        void Take(string name)
        {
            game.Wait(0.6);
            shoot.Picture(name);
        }
    }
}
