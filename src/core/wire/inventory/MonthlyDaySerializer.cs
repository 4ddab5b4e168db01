/*
 * Reads and writes one calendar day in the inventory stream. Can tells InventoryReader which tags
 * belong here, ReadMonthlyDay builds a voucher or a claimed day from the tag it is handed, and
 * Write does the reverse, choosing the tag by the day's type and prize. The tag itself is consumed
 * before ReadMonthlyDay is called.
 */
using static Velmora.InventorySerialization;

namespace Velmora;

/// <summary>A calendar day as an item of the inventory stream: a tag for its kind, its id, then its prize.</summary>
static class MonthlyDaySerializer
{
    /// <summary>
    /// Keep this list in step with ReadPrize, whose last arm reads any tag it does not name as a
    /// chest.
    /// </summary>
    public static bool Can(InventorySerialization tag) =>
        tag is mn_voucher or drp_cards or drp_chest or drp_color or drp_gold;

    public static MonthlyDay ReadMonthlyDay(this WireReader wire, InventorySerialization tag)
    {
        // The id comes first in both kinds of day, so it is read before the tag is examined.
        var id = wire.ReadByte();
        return tag == mn_voucher
            ? new MonthlyDayVoucher(id, wire.ReadEnum<MonthlyDayState>(), wire.ReadEnum<WeekDay>(), wire.ReadByte())
            : new MonthlyDayClaimed(id, wire.ReadPrize(tag));
    }

    public static WireWriter Write(this WireWriter wire, MonthlyDay day)
    {
        // A day that fits no arm throws before a byte of it is written, because the tag is written
        // inside the arms.
        return day switch
        {
            MonthlyDayVoucher voucher => Item(mn_voucher).Enum(voucher.State).Enum(voucher.Day).Byte(voucher.Level),
            MonthlyDayClaimed { Prize: GoldDrop gold } => Item(drp_gold).Int(gold.Quantity),
            MonthlyDayClaimed { Prize: ColorDrop color } => Item(drp_color).Int(color.Quantity).Enum(color.Color),
            MonthlyDayClaimed { Prize: CardsDrop cards } => Item(drp_cards).Int(cards.Quantity).Byte(cards.HeroId),
            MonthlyDayClaimed { Prize: ChestDrop chest } => Item(drp_chest)
                .Byte(chest.Level)
                .Int(chest.Gold)
                .Int(chest.Gems)
                .Byte(chest.Cards.Count)
                .WriteCards(chest.Cards),
            _ => throw new ArgumentException($"The calendar has no item for {day}."),
        };

        // Starts the item and returns the writer, so that the arm can chain its fields after the
        // id.
        WireWriter Item(InventorySerialization tag) => wire.Enum(tag).Byte(day.DayId);
    }

    /// <summary>
    /// Arguments are read left to right, so their order must match the chains in Write. A chest's
    /// card count is read just before its cards.
    /// </summary>
    static ResourcesDrop ReadPrize(this WireReader wire, InventorySerialization tag) =>
        tag switch
        {
            drp_gold => new GoldDrop(wire.ReadInt()),
            drp_color => new ColorDrop(wire.ReadInt(), wire.ReadEnum<CardColor>()),
            drp_cards => new CardsDrop(wire.ReadInt(), wire.ReadByte()),
            _ => new ChestDrop(
                wire.ReadByte(),
                wire.ReadInt(),
                wire.ReadInt(),
                wire.ReadCards(wire.ReadByte(), new CardsDictionary())
            ),
        };
}
