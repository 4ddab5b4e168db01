/*
 * Shows a home screen with four chests, then the popups reached from them or opened directly.
 * OpenLocks closes what is open, opens a slot's popup and taps the given locks; Settled waits
 * before each picture. The prize lock is read from the running client, so the taps fit whatever
 * the chest holds.
 */
using Velmora.Client;

namespace Velmora.Tools;

/// <summary>The chests' slots and popups, from the fewest locks to the most.</summary>
sealed class ChestsPage : IGalleryPage
{
    /// <summary>
    /// Looked up at each use, and so usable only once BootOnline has created the screens.
    /// </summary>
    static UIScreensContainer Screens => UIScreensContainer.Instance;

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.BootOnline(account =>
            account
                .Keys(5)
                .Gems(40)
                .Chest("Battle_1", "Silver")
                .Chest("Battle_2", "Golden")
                .Chest("Battle_3", "Legendary")
                .Chest("Battle_4", "Magic", unlocked: true)
        );
        game.Wait(1);
        shoot.Picture("slots");

        OpenLocks(shoot, slot: 0, "unlocked", 1, 2, 3);
        // Taps the prize lock itself, so that the picture shows it found.
        OpenLocks(shoot, slot: 1, "usual", Screens.scrMain.chestSlots[1].chest.Unlock.PrizeLock);
        // Avoids ending on the prize: if that is lock 24, the taps are 9 and 1, otherwise 9 and
        // 24.
        int last = Screens.scrMain.chestSlots[2].chest.Unlock.PrizeLock == 24 ? 1 : 24;
        OpenLocks(shoot, slot: 2, "fullest-without-keys", 9, last);

        Screens.popupChestDrop.Show(
            ChestKind.Wooden,
            Meta.ChestDrop[ChestKind.Wooden][1],
            1,
            Texting.Get(Texts.ChestTitle.Wooden)
        );
        Settled(shoot, "contents-least");
        Screens.popupChestDrop.Show(
            ChestKind.ShopThree,
            Meta.ChestDrop[ChestKind.ShopThree][10],
            10,
            Texting.Get(Texts.ChestTitle.ShopThree)
        );
        Settled(shoot, "contents-most");
        // Arenas 1 and 10 are opened from the tables directly, whatever arena the account is in.
        foreach (int arena in (int[])[1, 10])
        {
            Screens.popupArenaInfo.Show(arena, Meta.ArenaLevel[arena]);
            Settled(shoot, $"arena-{arena}");
        }

        UIPopup.ClosePopups();
        Screens.Node.Add(new UIFxArenaKeysFillUp()).Node.Active = true;
        // Together with the wait in Settled, the effect runs for 1.7 before its picture.
        game.Wait(1);
        Settled(shoot, "keys-fill-up");
    }

    /// <summary>
    /// The locks are tapped in the order given. Popups are closed first, since the last slot's
    /// popup would otherwise still be open when the next slot is pressed.
    /// </summary>
    static void OpenLocks(Shoot shoot, int slot, string name, params int[] locks)
    {
        UIPopup.ClosePopups();
        shoot.Game.Press(Screens.scrMain.chestSlots[slot]);
        foreach (int number in locks)
            shoot.Game.Tap($"lock_{number}");
        Settled(shoot, $"locks-{name}");
    }

    static void Settled(Shoot shoot, string name)
    {
        shoot.Game.Wait(0.7);
        shoot.Picture(name);
    }
}
