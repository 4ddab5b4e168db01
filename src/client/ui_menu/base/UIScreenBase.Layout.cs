/*
 * Lays out the land over a picture of the ground: the castle panel at the top, the mystic house to
 * the right, the mine to the left and the deals panel at the bottom. The castle, mine and deals
 * are components that Init fills in, while the house is only a picture to press. Castle and house
 * each open a popup.
 */
namespace Velmora.Client;

sealed partial class UIScreenBase
{
    /// <summary>
    /// Castle and level share one handler, so both open the same popup.
    /// </summary>
    public UIBuildingBase panelBase { get; } =
        new()
        {
            OnCastleClick = OnCastleClick,
            OnLevelClick = OnCastleClick,
            ShowsStats = true,
        };
    public UIBuildingMine mine { get; } = new();
    /// <summary>
    /// Allows the hand on a cheap keys deal, which is otherwise off.
    /// </summary>
    public UIBuildingMysticHouse mysticHouse { get; } = new(Sizes.Content) { PointsOutKeys = true };

    protected override Node Layout() =>
        new Node(
            Kit.Picture(Art.Get("base/ground"))
                .Sized(Display.Width, Display.Height)
                .Pin(Anchor.Top, 0, UIScreenScroller.HeaderHeight),
            panelBase.Pin(Anchor.Top),
            House().At(390, 20),
            mine.At(-385, 0),
            mysticHouse.Pin(Anchor.Bottom, 0, Space.Large)
        ).Cropping();

    /// <summary>
    /// Picture, bubbles and sign form one node, so a press on it opens the popup.
    /// </summary>
    static Node House()
    {
        Spray fumes = new(Art.Get("fx/bubble"))
        {
            Rate = 2.5f,
            Loops = true,
            Life = (1.4f, 2.2f),
            Heading = (75, 105),
            Speed = (60, 110),
            Size = (24, 46),
            Color = Tone.Green.Light,
        };
        Node house = Kit.Picture(Art.Get("base/mystic-house"), 640)
            .Holding(
                new Node(fumes).At(190, -150),
                Kit.Panel(Kit.Label(Texts.ScrBase.House, TextSize.Large).Fill(Space.Small))
                    .Sized(500, Sizes.Control)
                    .At(0, -320)
            );
        return Kit.Pressable(house, OnHouseClick).Named("btn_house");
    }
}
