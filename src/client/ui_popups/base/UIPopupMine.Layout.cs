/*
 * Builds the mine popup's node tree and holds the labels, stats and panels that OnInventoryChanged
 * and ShowCost fill. Fields declared as null! get their nodes inside Layout and Upgrade, so they
 * can be used only after Layout has run. Layout also ties OnInventoryChanged to the mine and the
 * gold through an InventoryWatcher.
 */
namespace Velmora.Client;

sealed partial class UIPopupMine
{
    readonly LocalizedText lbl_level = Kit.Label("", TextSize.Large);
    readonly LocalizedText lbl_restricted = Kit.Label("", TextSize.Large);
    readonly GrowingStat income = new(Art.Get("icons/gold"), TextSize.Heading);
    readonly GrowingStat capacity = new(Art.Get("icons/gold"), TextSize.Heading);
    readonly UIText lbl_cost_gold = Kit.Label("", TextSize.Large);
    /// <summary>
    /// ShowCost walks this dictionary, so a colour gets a price label only if it is in AllColors.
    /// </summary>
    readonly Dictionary<CardColor, UIText> lbl_cost_colors = ResourceColors.AllColors.ToDictionary(
        color => color,
        UIText (_) => Kit.Label("", TextSize.Large)
    );
    Button btn_update = null!;
    ClipPlayer anim = null!;
    Node panel_updateInfo = null!;
    Node panel_maxlvl = null!;
    Node panel_update_restricted = null!;

    protected override Node Layout()
    {
        // Silent on opening: the upgrade clip below fires the sparks through its Call.
        Particles sparks = new(Celebration.Stars with { Speed = (900, 2000) }) { PlaysOnEnable = false };
        Node hill = Kit.Picture(Art.Get("base/gold-mine"), 620);
        // The hill settles from 1.3 times its size to normal in 0.8 seconds. OnMineUpdated
        // restarts this clip after an upgrade.
        anim = new(Clip.Named("popupMineUpgrade").Call(sparks.Play).On(hill).Scale(1.3f, 1, 0.8f, Ease.OutElastic));
        return Kit.Popup(
                Texts.ScrBase.Mine,
                OnClose,
                new Node(
                    Kit.Glow(760),
                    hill.At(0, Space.Medium),
                    sparks,
                    Kit.Tag(lbl_level, Tone.Blue).Pin(Anchor.Bottom)
                ).Sized(600),
                Kit.Row(Captioned(Texts.PppMine.Income, income), Captioned(Texts.PppMine.Capacity, capacity)),
                panel_updateInfo = Upgrade(),
                panel_maxlvl = Kit.TopLevel(Texts.PppMine.MaxLevel)
            )
            .With(anim, new InventoryWatcher("GoldMine, Gold", OnInventoryChanged));
    }

    static Node Captioned(string caption, GrowingStat stat)
    {
        // Two captioned stats share the row, so each takes half of what the one gap leaves.
        const float Width = (Sizes.PopupContent - Space.Small) / 2;
        return Kit.Column(Kit.Label(caption, TextSize.Large).Within(Width), stat.Sized(Width, GrowingStat.Height));
    }

    Node Upgrade()
    {
        // The query is lazy and runs when the row below spreads it. Enumerating it again would
        // wrap the same labels in a second set of rows.
        var colors = lbl_cost_colors.Select(cost =>
            Kit.Row(Space.Tiny, Kit.Picture(ResourceArt.Of(cost.Key), 84), cost.Value).Node
        );
        return Kit.Column(
            Space.Medium,
            Kit.Inset(
                Kit.Label(Texts.PppMine.Cost, color: Palette.Muted),
                Kit.Row(Space.Medium, [Kit.Amount("gold", lbl_cost_gold), .. colors]).With(new ShrinkToFit(Space.Small))
            ),
            btn_update = Kit.Button(Texts.PppMine.Upgrade, Tone.Confirm, OnUpdateClick),
            panel_update_restricted = Kit.Amount("lock", lbl_restricted.Within(1000))
        );
    }
}
