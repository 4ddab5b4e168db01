/*
 * Play takes a burst from the pool, hangs it below the parent, tints it and starts its splinters.
 * The two sprays are static settings that all bursts share, while each burst has its own particles
 * and tints.
 */
namespace Velmora.Client;

/// <summary>The flash and the splinters of a matched token.</summary>
sealed class GemBurst : Component
{
    static readonly Template<GemBurst> Template = new("GemBurst", () => new()) { PoolInitialCount = 8 };

    static readonly Spray Splinters = new(Art.Get("fx/shard"))
    {
        Burst = 7,
        Life = (0.3f, 0.48f),
        Radius = 0.15f,
        Speed = (1.8f, 3.6f),
        Drag = 3,
        Gravity = new(0, -5),
        Size = (0.3f, 0.46f),
        Growth = 0.4f,
        Angle = (0, 360),
        Spin = (-500, 500),
        Blend = Blend.Normal,
    };

    static readonly Spray Flash = new(Art.Get("fx/ring"))
    {
        Burst = 1,
        Life = 0.26f,
        Size = 0.55f,
        Growth = 2.3f,
        GrowthEase = Ease.Out,
        FadeOut = 0.8f,
    };

    /// <summary>
    /// With PlaysOnEnable off, Play has to start the splinters itself, which it does once their
    /// tint is set.
    /// </summary>
    readonly Particles splinters = new(Splinters) { PlaysOnEnable = false };
    readonly Particles flash = new(Flash);

    /// <summary>It stays below <paramref name="parent"/>, unseen once it is over, until that gives it back.</summary>
    public static void Play(Node parent, Tone tone)
    {
        // Both tints are set at every call, since a pooled burst may still carry the tone of an
        // earlier token.
        var burst = parent.Add(ObjectsPool.Spawn(Template));
        (burst.splinters.Tint, burst.flash.Tint) = (Color.Lerp(tone.Base, tone.Light, 0.45f), tone.Light);
        burst.splinters.Play();
    }

    protected override Node Layout() => new(flash, splinters);
}
