/*
 * Plays a single timed clip in which a key count drains from the middle of the screen into a
 * counter above it. Activation resets both counters through OnEnable, and the clip starts the
 * count and the stream of keys together at 0.8 seconds. It fades out at 3.4 seconds and then
 * deactivates the node, which readies it for the next activation.
 */
namespace Velmora.Client;

/// <summary>Shows a new arena's keys running into the key counter. Activating it plays it, and it hides itself.</summary>
sealed class UIFxArenaKeysFillUp : Component
{
    const float CountSeconds = 2;
    const float CounterHeight = 760;

    /// <summary>
    /// Speed is the distance to the counter divided by the lifetime, 760 / 0.5 = 1520, so a key
    /// expires as it gets there. Emission stops 0.4 seconds before the count does, because the last
    /// keys still need 0.5 seconds to rise.
    /// </summary>
    static readonly Spray RisingKeys = new(Art.Get("icons/key"))
    {
        Rate = 7,
        Duration = CountSeconds - 0.4f,
        Life = 0.5f,
        Heading = (86, 94),
        Speed = CounterHeight / 0.5f,
        Size = Sizes.Icon,
        Spin = (-300, 300),
        Blend = Blend.Normal,
    };

    readonly UILabelCounter lbl_keysCenter = Kit.Number(TextSize.Giant, "+{0}");
    readonly UILabelCounter lbl_keysTop = Kit.Counter("key");
    readonly Particles keys = new(RisingKeys) { PlaysOnEnable = false };

    static int Capacity => MetaController.Instance.inventory.KeysCapacity;

    protected override Node Layout()
    {
        Node prize = new(Kit.Rays(1100), keys, Kit.Icon("key", Sizes.PictureLarge), lbl_keysCenter.At(0, -380));
        var clip = Clip.Named("FillUp")
            .FadeIn(0.2f)
            .At(0.8f)
            .Call(OnStartLabelsCounting)
            .At(1.4f + CountSeconds)
            .FadeOut(0.3f)
            .Then()
            .Call(() => Node.Active = false)
            .At(0)
            .On(prize)
            .Scale(0.2f, 1, 0.45f, Ease.OutBack);
        return new Node(Kit.Dimmer(), prize, lbl_keysTop.At(0, CounterHeight).Scaled(1.5f))
            .Fill()
            .With(ClipPlayer.Auto(clip))
            .Hidden();
    }

    protected override void OnEnable()
    {
        lbl_keysTop.SetValue(0);
        lbl_keysCenter.SetValue(Capacity);
    }

    void OnStartLabelsCounting()
    {
        lbl_keysTop.CountTo(Capacity, CountSeconds);
        lbl_keysCenter.CountTo(0, CountSeconds);
        keys.Play();
    }
}
