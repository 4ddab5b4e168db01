/*
 * Draws the piggy bank and plays one of two looping clips on it. Show stores the state, changes
 * picture and rays to match and starts the clip; OnEnable starts the clip again from the stored
 * state.
 */
namespace Velmora.Client;

/// <summary>The piggy bank's figure: it breathes while it fills, and hops in a light once it is full.</summary>
sealed class PiggyModel(float size = Sizes.Picture) : Component
{
    /// <summary>
    /// The Move and Turn of no length put the figure back at rest, should the other clip stop in
    /// the middle of a hop.
    /// </summary>
    static readonly Clip Idle = Clip.Named("Idle")
        .Scale(Vector2.One, new(0.98f, 1.04f), 2, Ease.ThereAndBack)
        .Move(Vector2.Zero, Vector2.Zero, 0)
        .Turn(0, 0, 0)
        .Loop();

    readonly Picture figure = Kit.Picture(size: size);
    readonly Picture rays = Kit.Rays(size * 1.2f);
    readonly ClipPlayer anim = new(Idle, ReadyToOpen(size));

    public bool IsReady { get; private set; }

    public void Show(bool isReady)
    {
        rays.Node.Active = IsReady = isReady;
        figure.Sprite = Art.Get(isReady ? "shop/piggy-full" : "shop/piggy-empty");
        Move();
    }

    protected override Node Layout() => new Node(rays, figure.With(anim)).Sized(size, size * 0.8f);

    protected override void OnEnable() => Move();

    static Clip ReadyToOpen(float size) =>
        Clip.Named("PiggyBankReadyToOpen")
            .Scale(Vector2.One, new(1.08f, 0.9f), 0.25f, Ease.ThereAndBack)
            .At(0.2f)
            .Move(Vector2.Zero, new(0, size * 0.07f), 0.35f, Ease.ThereAndBack)
            .Turn(0, 6, 0.7f, Ease.Shake)
            .At(1.6f)
            .Loop();

    /// <summary>
    /// The index follows the order in which anim was given its clips: 0 is Idle, 1 is ReadyToOpen.
    /// </summary>
    void Move() => anim.Play(anim.Clips[IsReady ? 1 : 0].Clip.Name);
}
