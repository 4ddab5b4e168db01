/*
 * Shows the castle with its level star and experience bar, and health and storage signs if asked
 * for. Layout builds the nodes and hands Init to an inventory watcher; Init copies the base's
 * current row into the labels and bar.
 */
namespace Velmora.Client;

/// <summary>The castle over its level and the experience gathered towards the next.</summary>
sealed class UIBuildingBase : Component
{
    const float CastleSize = 620;
    const float BarWidth = 560;

    readonly UIText lbl_level = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_hp = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_capacity = Kit.Label("", TextSize.Heading);
    readonly UIProgressBar bar_exp = Kit.Bar(Tone.Blue, BarWidth, Kit.OutOf, height: 84);
    readonly Node lbl_max = Kit.Label(Texts.ScrBase.Max, TextSize.Large);

    public Action? OnCastleClick { get; init; }
    public Action? OnLevelClick { get; init; }

    /// <summary>Health and storage stand on either side of the castle.</summary>
    public bool ShowsStats { get; init; }

    public void Init()
    {
        // Without a base or its current row, the labels and bar stay as they were.
        if (MetaController.Instance.inventory.vmInventory.Base is not { Current: { } row } home)
            return;
        (lbl_level.text, lbl_hp.text, lbl_capacity.text) = ($"{home.Level}", $"{row.HP}", $"{row.Capacity.Colors}");
        (lbl_max.Active, bar_exp.Label!.Node.Active) = (home.IsMaximumLevel, !home.IsMaximumLevel);
        // Missing values count as 0: with no experience yet and 200 needed, the bar is given 0 and
        // 200. At the top level lbl_max stands in for the bar's own label.
        bar_exp.Show(home.Exp ?? 0, home.Next?.LevelUp.Exp ?? 0);
    }

    protected override Node Layout()
    {
        Node castle = Kit.Picture(Art.Get("base/castle"), CastleSize);
        Node level = Kit.LevelStar(lbl_level);
        Node building = new(
            Answering(castle, OnCastleClick, "btn_castle").Pin(Anchor.Top),
            bar_exp.Holding(lbl_max).Pin(Anchor.Bottom, 50, Space.Medium),
            Answering(level, OnLevelClick, "btn_level").Pin(Anchor.Bottom, -BarWidth / 2 + Space.Small, 0)
        );
        // Layout reads this flag and the two click handlers once, while building, which is why
        // they are set at construction.
        if (ShowsStats)
        {
            building.Holding(
                Sign(Texts.ScrBaseLevelUp.Hp, Kit.Icon("heart"), lbl_hp).At(-530, -110),
                Sign(Texts.ScrBaseLevelUp.Capacity, Colors(), lbl_capacity).At(530, -110)
            );
        }
        return building.Sized(CastleSize, 720).With(new InventoryWatcher("Base", Init));
    }

    /// <summary>
    /// With no handler the picture is returned bare, neither pressable nor given the button name.
    /// </summary>
    static Node Answering(Node picture, Action? onClick, string name) =>
        onClick is null ? picture : Kit.Pressable(picture, onClick).Named(name);

    static Node Sign(string caption, Node icon, UIText value) =>
        Kit.Panel(
                Kit.Label(caption, TextSize.Small, Palette.Muted).Within(340).At(0, 58),
                Kit.Row(Space.Tiny, icon, value).At(0, -26)
            )
            .Sized(390, 210);

    /// <summary>
    /// Cells and pictures are both 56 with no gap, so four colours would make a square of 112.
    /// </summary>
    static Node Colors() =>
        new Grid(2, new(56), Vector2.Zero) { Fit = Fit.Both }.Holding([
            .. ResourceColors.AllColors.Select(color => Kit.Picture(ResourceArt.Of(color), 56).Node),
        ]);
}
