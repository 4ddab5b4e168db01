/*
 * Fills the arena popup for one arena. Show writes the title and the gold, then goes through the
 * cells made from Kinds. It hides the kinds that this arena is too low for and writes how many
 * cards each kind holds.
 */
namespace Velmora.Client;

/// <summary>Tells what an arena pays for a win, and how many cards each of its chests holds.</summary>
sealed partial class UIPopupArenaInfo : UIPopup
{
    /// <summary>
    /// This order is also the order in the grid.
    /// </summary>
    static readonly ChestKind[] Kinds =
    [
        ChestKind.Wooden,
        ChestKind.Silver,
        ChestKind.Golden,
        ChestKind.Giant,
        ChestKind.Magic,
        ChestKind.Supermagic,
        ChestKind.Legendary,
        ChestKind.Crown,
    ];

    public void Show(int arenaNum, MetaArenaLevel arena)
    {
        Show();
        lbl_title.Format(Texts.PppArenaInfo.Title, arenaNum);
        lbl_gold.text = Numbers.Show(arena.Gold);
        // The minimum arena itself already counts, and the five other kinds are shown at any
        // arena.
        bool hasGrandChests = arenaNum >= UIScreenShop.SHOP_CHEST_2_MIN_ARENA;
        foreach (var (kind, cell, lbl_cards) in chests)
        {
            cell.Active =
                hasGrandChests || kind is not (ChestKind.Magic or ChestKind.Supermagic or ChestKind.Legendary);
            // Hidden cells are filled too, so the drop table needs an entry at this arena for
            // every kind in the list.
            lbl_cards.text = $"x{Meta.ChestDrop[kind][arenaNum].Cards.Total}";
        }
    }
}
