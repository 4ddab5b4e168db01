/*
 * Builds the level-up popup and the clip that Show restarts: sparks and the growing building
 * first, then the stats counting up in turn.
 */
namespace Velmora.Client;

sealed partial class UIPopupBaseLevelUp
{
    readonly UIBuildingBase panelBase = new();
    readonly BaseStats stats = new(Sizes.PopupContent);
    readonly LocalizedText lbl_title = Kit.Label("", TextSize.Heading);
    Button btn_ok = null!;
    ClipPlayer anim = null!;

    protected override Node Layout()
    {
        Particles sparks = new(Celebration.Stars with { Speed = (900, 2000) }) { PlaysOnEnable = false };
        anim = new(
            stats.CountAfter(
                Clip.Named("UIPopupBaseLvlup").Call(sparks.Play).On(panelBase).Scale(0.5f, 1, 0.6f, Ease.OutBack)
            )
        );
        // The popup's closing goes through Dismiss, which refuses while btn_ok is locked; the
        // button itself can call OnClose directly, as it does not react then.
        return Kit.Popup(
                lbl_title,
                Dismiss,
                new Node(Kit.Rays(800), sparks, panelBase).Sized(panelBase.Node.Height),
                stats,
                btn_ok = Kit.Button(Texts.ScrChestLoot.Ok, Tone.Confirm, OnClose)
            )
            .With(anim);
    }
}
