/*
 * Runs the celebration after the base has gained a level. Init shows the level before and restarts
 * the clip, whose callback OnUpdateBaseLevel brings in the new number with a sound and a burst.
 * The button and the escape key both lead to the heroes screen.
 */
namespace Velmora.Client;

/// <summary>Celebrates a new level of the base: its health and its storage count up from the level before.</summary>
sealed partial class UIScreenBaseLevelUp : UIScreen
{
    int level;

    public override void Init()
    {
        base.Init();
        level = MetaController.Instance.inventory.BaseLevel;
        // The inventory already holds the new level: at 5 the medal starts on 4 and turns to 5 in
        // the callback.
        lbl_level.text = $"{level - 1}";
        stats.PrepareArrival(level);
        anim.Restart();
    }

    static void OnOkClick() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrHeroes);

    protected override void OnUpdate()
    {
        if (EscapeTakes(btn_ok))
            OnOkClick();
    }

    void OnUpdateBaseLevel()
    {
        lbl_level.text = $"{level}";
        SfxController.PlaySound(SfxController.upgradeClip);
        LootEffects.Burst(
            effects,
            LootEffects.Ring(Tone.Yellow, Display.Width),
            LootEffects.Confetti(Tone.Yellow),
            LootEffects.Confetti(Tone.Blue)
        );
    }
}
