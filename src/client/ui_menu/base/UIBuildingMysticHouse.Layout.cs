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
    readonly UILabelTimer lbl_time = Kit.CountdownPill();
    readonly ClipPlayer panelHintNotEnoughRes = new(
        Clip.Named("Hint").FadeIn(0.1f).Scale(0.7f, 1, 0.25f, Ease.OutBack).Then(1.5f).FadeOut(0.3f)
    );
    readonly Node lbl_none = Kit.Paragraph(Texts.ScrBase.NoDeals, 1000, color: Palette.Muted);
    Button btn_refresh = null!;

    protected override Node Layout()
    {
        float dealWidth = (width - 4 * Space.Small) / slots.Length;
        btn_refresh = Kit.IconButton("refresh", Tone.Neutral, OnRefreshClick);
        return Kit.Panel(
                Kit.Label(Texts.ScrBase.Deals, TextSize.Large)
                    .Within(width - 600)
                    .Pin(Anchor.TopLeft, Space.Medium, -52),
                Kit.Row(lbl_time, btn_refresh).Pin(Anchor.TopRight, -Space.Small, -18),
                Kit.Row([.. slots.Select(bar => bar.Sized(dealWidth, UIMysticHouseBar.Height).Node)])
                    .Pin(Anchor.Bottom, 0, Space.Small),
                lbl_none.At(0, -Space.Large),
                Kit.Panel(Tone.Danger, Kit.Label(Texts.ScrBase.NotEnough, TextSize.Large).Fill(Space.Small))
                    .Sized(1100, 170)
                    .With(panelHintNotEnoughRes)
            )
            .Sized(width, Height)
            .With(new InventoryWatcher("MysticHouse, ChestKeys, Gold, Gems, Colors", Init));
    }
}
