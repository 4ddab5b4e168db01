/*
 * Lists the inventory's single numbers as rows of a table, each with its tag, its section and the
 * two functions that get and set it, so that code can treat them alike without a case for each.
 * Get may give null, but Set takes a plain int, so an absent number cannot be put back through a
 * row. Several rows can share a section, as the four colours do, while a tag belongs to one row.
 * All gives the order for writing and ByTag finds the row for a tag that was read.
 */
using static Velmora.InventorySerialization;

namespace Velmora;

/// <summary>A number that travels as an item of its own: its tag, then four bytes.</summary>
sealed record InventoryQuantity(
    InventorySerialization Tag,
    InventorySections Section,
    Func<Inventory, int?> Get,
    Action<Inventory, int> Set
)
{
    /// <summary>In the order in which they are written.</summary>
    public static readonly InventoryQuantity[] All =
    [
        new(gold, InventorySections.Gold, i => i.Gold, (i, n) => i.Gold = n),
        new(gems, InventorySections.Gems, i => i.Gems, (i, n) => i.Gems = n),
        new(chestkeys, InventorySections.ChestKeys, i => i.ChestKeys, (i, n) => i.ChestKeys = n),
        new(cl_red, InventorySections.Colors, i => i.Colors.Red, (i, n) => i.Colors.Red = n),
        new(cl_green, InventorySections.Colors, i => i.Colors.Green, (i, n) => i.Colors.Green = n),
        new(cl_blue, InventorySections.Colors, i => i.Colors.Blue, (i, n) => i.Colors.Blue = n),
        new(cl_yellow, InventorySections.Colors, i => i.Colors.Yellow, (i, n) => i.Colors.Yellow = n),
        new(bs_level, InventorySections.Base, i => i.Base.Level, (i, n) => i.Base.Level = n),
        new(bs_exp, InventorySections.Base, i => i.Base.Exp, (i, n) => i.Base.Exp = n),
        new(bt_arena, InventorySections.Battle, i => i.Battle.Arena, (i, n) => i.Battle.Arena = n),
        new(bt_rating, InventorySections.Battle, i => i.Battle.Rating, (i, n) => i.Battle.Rating = n),
        new(tm_mhconversion, InventorySections.Timers, i => i.Timers.mhConversion, (i, n) => i.Timers.mhConversion = n),
        new(tm_mhnewdeals, InventorySections.Timers, i => i.Timers.mhNewDeals, (i, n) => i.Timers.mhNewDeals = n),
        new(tm_newday, InventorySections.Timers, i => i.Timers.NewDay, (i, n) => i.Timers.NewDay = n),
        new(tm_chestkey, InventorySections.Timers, i => i.Timers.ChestKey, (i, n) => i.Timers.ChestKey = n),
        new(tm_woodenchest, InventorySections.Timers, i => i.Timers.WoodenChest, (i, n) => i.Timers.WoodenChest = n),
        new(gm_level, InventorySections.GoldMine, i => i.GoldMine.Level, (i, n) => i.GoldMine.Level = n),
        new(gm_gold, InventorySections.GoldMine, i => i.GoldMine.Gold, (i, n) => i.GoldMine.Gold = n),
        new(
            gm_timer,
            InventorySections.GoldMine,
            i => i.GoldMine.TimerNextDrop,
            (i, n) => i.GoldMine.TimerNextDrop = n
        ),
    ];

    /// <summary>
    /// Must stay below All: static initializers run in textual order, and All would still be null
    /// if this came first. ToDictionary throws on a repeated tag, so a duplicate row fails as soon
    /// as the type is initialized.
    /// </summary>
    public static readonly Dictionary<InventorySerialization, InventoryQuantity> ByTag = All.ToDictionary(q => q.Tag);
}
