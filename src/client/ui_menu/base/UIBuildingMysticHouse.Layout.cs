/*
 * Builds the nodes of the deals panel: a title, the countdown with its refresh button, one bar for
 * each slot, a text for when there are no deals, and a shortage hint. Refresh fills them in; it is
 * called by Init and by the watcher that Layout attaches, which names the inventory parts that the
 * panel depends on.
 */
namespace Velmora.Client;

sealed partial class UIBuildingMysticHouse
{
    const float Height = 590;

    readonly UIMysticHouseBar[] slots =
    [
        .. new[] { MysticHouseSlot.Slot1, MysticHouseSlot.Slot2, MysticHouseSlot.Slot3 }.Select(
            slot => new UIMysticHouseBar(slot)
        ),
    ];
    readonly UILabelTimer lbl_time = Kit.CountdownPill(width: 560, caption: Texts.ScrBase.NewDealsIn);
    readonly HintToast panelHintNotEnoughRes = new(Tone.Danger);
    readonly Node lbl_none = Kit.Paragraph(Texts.ScrBase.NoDeals, 1000, color: Palette.Muted);
    /// <summary>
    /// Null until Layout has run, so Refresh must not come before it.
    /// </summary>
    Button btn_refresh = null!;

    protected override Node Layout()
    {
        // The three bars share what is left of the width after four small spaces, so another slot
        // would narrow them all.
        float dealWidth = (width - 4 * Space.Small) / slots.Length;
        btn_refresh = Kit.IconButton("refresh", Tone.Neutral, OnRefreshClick);
        return Kit.Panel(
                Kit.Label(Texts.ScrBase.Deals, TextSize.Large)
                    .Within(width - 840)
                    .Pin(Anchor.TopLeft, Space.Medium, -52),
                Kit.Row(lbl_time, btn_refresh).Pin(Anchor.TopRight, -Space.Small, -18),
                Kit.Row([.. slots.Select(bar => bar.Sized(dealWidth, UIMysticHouseBar.Height).Node)])
                    .Pin(Anchor.Bottom, 0, Space.Small),
                lbl_none.At(0, -Space.Large),
                panelHintNotEnoughRes.Sized(width - 2 * Space.Small, 0).Pin(Anchor.Center)
            )
            .Sized(width, Height)
            .With(new InventoryWatcher("MysticHouse, ChestKeys, Gold, Gems, Colors", Refresh));
    }
}
