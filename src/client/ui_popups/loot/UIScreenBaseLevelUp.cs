/*
 * Compares the base's current level with the one before and prepares every counter with the old
 * value and the gain. Init does this before it restarts the animation, so the counters hold the
 * old numbers when it begins. OnUpdateBaseLevel then swaps in the new level with sound and sprays,
 * and each Stat can run its gain over into its value.
 */
namespace Velmora.Client;

/// <summary>Celebrates a new level of the base: its health and its storage count up from the level before.</summary>
sealed partial class UIScreenBaseLevelUp : UIScreen
{
    const float CountSeconds = 1;

    int level;

    public override void Init()
    {
        base.Init();
        level = MetaController.Instance.inventory.BaseLevel;
        // Level 5 is compared with level 4. Level 1 is compared with itself, so its gains are 0.
        var (before, now) = (Meta.BaseLevel[Math.Max(1, level - 1)], Meta.BaseLevel[level]);
        // The old level stays on the label until OnUpdateBaseLevel replaces it.
        lbl_level.text = $"{level - 1}";
        hp.Prepare(before.HP, now.HP);
        foreach (var capacity in capacities)
            capacity.Prepare(before.Capacity.Colors, now.Capacity.Colors);
        anim.Restart();
    }

    static void OnOkClick() => UIController.Instance.ChangeScreen(UIScreensContainer.Instance.scrHeroes);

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

    /// <summary>A number, and beside it the gain that runs over into it.</summary>
    sealed class Stat(string icon, TextSize size) : Component
    {
        readonly UILabelCounter lbl_value = Kit.Number(size);
        readonly UILabelCounter lbl_plus = Kit.Number(TextSize.Large, "+{0}", Tone.Green.Light);
        int target;

        /// <summary>
        /// Going from 100 to 120 shows 100 and +20. It must come before StartCounting, which counts
        /// to the target stored here.
        /// </summary>
        public void Prepare(int before, int now)
        {
            target = now;
            lbl_value.SetValue(before);
            lbl_plus.SetValue(now - before);
            lbl_plus.Node.Active = true;
        }

        public void StartCounting()
        {
            lbl_value.CountTo(target, CountSeconds);
            lbl_plus.CountTo(0, CountSeconds);
            // Hides the gain once it has run down, so that no +0 stays behind; Prepare shows it
            // again.
            Run(Timer.Start(CountSeconds, () => lbl_plus.Node.Active = false));
        }

        protected override Node Layout() =>
            Kit.Well(
                    Kit.Row(Kit.Picture(Art.Get(icon), Sizes.Control), lbl_value).Pin(Anchor.Left, Space.Medium),
                    lbl_plus.Pin(Anchor.Right, -Space.Medium)
                )
                .Sized(StatSize.X, StatSize.Y);
    }
}
