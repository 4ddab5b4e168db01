/*
 * Lays out the level-up celebration and composes its single clip. The castle grows in, then the
 * clip calls OnUpdateBaseLevel to change the number on the medal, and the stats append their
 * count-up. Init restarts the player once the old values are in place.
 */
namespace Velmora.Client;

sealed partial class UIScreenBaseLevelUp
{
    readonly BaseStats stats = new(Sizes.Content - 2 * Space.Large);
    readonly UIText lbl_level = Kit.Label("", TextSize.Display);
    readonly Node effects = new();
    readonly ClipPlayer anim = new();
    Button btn_ok = null!;

    protected override Node Layout()
    {
        Node medal = Kit.Disc(Tone.Yellow, 230, lbl_level).At(0, -330);
        Node castle = new(Kit.Rays(1300), effects, Kit.Picture(Art.Get("base/castle"), 760), medal);
        // Added here because the clip needs the castle and the medal, which exist only from this
        // point.
        anim.Add(Ceremony(castle, medal));
        return new Node(
            Kit.Backdrop(),
            castle.At(0, 590),
            Kit.Ribbon(Kit.Label(Texts.ScrBaseLevelUp.Title, TextSize.Heading)).Pin(Anchor.Top, 0, -Space.Huge),
            Kit.Box(stats).At(0, -390),
            btn_ok = Kit.Button(Texts.ScrChestLoot.Ok, Tone.Confirm, OnOkClick)
                .Named("btn_ok")
                .Pin(Anchor.Bottom, 0, 2 * Space.Huge)
        ).With(anim);
    }

    Clip Ceremony(Node castle, Node medal)
    {
        // The castle has finished growing at 0.45 seconds, so the new number at 0.7 arrives on a
        // still picture.
        var clip = Clip.Named("ui_scrBaseLevelUp")
            .On(castle)
            .Scale(0.3f, 1, 0.45f, Ease.OutBack)
            .At(0.7f)
            .Call(OnUpdateBaseLevel)
            .On(medal)
            .Scale(1, 1.5f, 0.35f, Ease.ThereAndBack);
        return stats.CountAfter(clip);
    }
}
