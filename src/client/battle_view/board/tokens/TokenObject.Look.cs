namespace Velmora.Client;

// How a token appears, answers the pointer, lands and bursts.
partial class TokenObject
{
    const string Idle = "TokenIdle";
    const string Chosen = "TokenChose";
    const string Matched = "TokenMatch";
    const string Appearing = "TokenAppear";
    const string Bumped = "TokenBump";
    const string LandDown = "LandDown";
    const string LandUp = "LandUp";

    const float ChosenScale = 1.16f;
    const float Darkness = 0.62f;

    /// <summary>Of the whole way from bright to dark, a second.</summary>
    const float DarkeningSpeed = 9;

    const float GatherSeconds = 0.26f;

    static readonly Clip[] Poses =
    [
        Clip.Named(Idle).Scale(ChosenScale, 1, 0.12f),
        Clip.Named(Chosen).Scale(1.42f, ChosenScale, 0.2f, Ease.OutBack),
        Clip.Named(Matched).Scale(ChosenScale, 1.3f, 0.05f).Then().ScaleTo(0, GatherSeconds - 0.05f, Ease.In),
        Clip.Named(Appearing).Scale(0, 1, 0.32f, Ease.OutBack),
        Clip.Named(Bumped).Scale(1, 1.25f, 0.35f, Ease.ThereAndBack),
    ];

    static readonly Clip[] Landings = [Landing(LandDown, -1), Landing(LandUp, 1)];

    /// <summary>Holds the look itself: the gem, or a unit's model.</summary>
    protected readonly Node visualContainer = new("Look");

    readonly ClipPlayer anim = new(Poses);
    readonly ClipPlayer landing = new(Landings);
    readonly Picture halo = new(Art.Get("fx/glow")) { Blend = Blend.Additive };
    readonly Look shade = Look.Silhouette(Palette.Ink, 0);
    Gem? gem;
    long matchFrame;

    /// <summary>The path that is being drawn may take it. Any other token is darkened.</summary>
    public bool isAllowed { get; set; } = true;

    /// <summary>It lies on the path that is being drawn or shown.</summary>
    public bool IsChosed { get; private set; }

    public bool WasJustMatched => IsMatched && matchFrame == Clock.Frame;

    /// <summary>Lights it up as a path's token; its place on the path, from 1, gives the pitch.</summary>
    public void Chosed(int numInSelection)
    {
        IsChosed = halo.Node.Active = true;
        halo.Tint = Gem.ToneOf(viewColor).Light;
        anim.Restart(Chosen);
        PlaySelectionSfx(numInSelection);
    }

    /// <summary>Lets it go from a path, silently unless given its place on the path.</summary>
    public void Unchose(int? soundAt = null)
    {
        if (IsChosed && !IsMatched)
            anim.Restart(Idle);
        IsChosed = halo.Node.Active = false;
        if (soundAt is { } numInSelection && Node.IsActiveInTree)
            PlaySelectionSfx(numInSelection);
    }

    /// <summary>Draws the eye to it, unless the player has it on a path already.</summary>
    public void Bump()
    {
        if (!IsChosed)
            anim.Restart(Bumped);
    }

    public static void PlaySelectionSfx(int numInSelection)
    {
        var scale = SfxController.choseChipClips;
        SfxController.PlaySound(scale[Math.Clamp(numInSelection - 1, 0, scale.Length - 1)]);
    }

    /// <summary>Springs up from nothing.</summary>
    public void Appear(float delay = 0)
    {
        anim[Appearing].Time = -delay;
        anim.Play(Appearing);
    }

    /// <summary>Lets it slide into a point as it shrinks away.</summary>
    public void FlyInto(Vector3 point) => Run(Flying((point - Node.Position).XY()));

    protected void MatchAnimation()
    {
        matchFrame = Clock.Frame;
        Unchose();
        anim.Restart(Matched);
        if (!DontPlayMatchFx)
            GemBurst.Play(FxContainer, Gem.ToneOf(viewColor));
    }

    protected override Node Layout() =>
        new(
            halo.Sized(1.9f).Depth(0.5f).Hidden(),
            boardWindow.Holding(
                Visual.Holding(anim.Holding(visualContainer.With(landing), SpecialTankFxContainer.Depth(-0.3f)))
            ),
            FxContainer.Depth(-0.5f)
        );

    protected override void OnUpdate()
    {
        shade.Amount = Maths.MoveTowards(
            shade.Amount,
            isAllowed ? 0 : Darkness,
            DarkeningSpeed * Darkness * Clock.RealDelta
        );
        Visual.Look = shade.Amount > 0 ? shade : null;
    }

    static Clip Landing(string name, float way) =>
        Clip.Named(name)
            .Scale(Vector2.One, new(1.14f, 0.82f), 0.13f, Ease.ThereAndBack)
            .Move(default, new(0, 0.1f * way), 0.13f, Ease.ThereAndBack)
            .Then()
            .Move(default, new(0, -0.07f * way), 0.14f, Ease.ThereAndBack);

    void ResetLook()
    {
        Unchose();
        anim.SkipToEnd(Idle);
        landing.SkipToEnd(LandDown);
        (isAllowed, shade.Amount) = (true, 0);
        (Visual.Active, Visual.Alpha, Visual.Nudge, Visual.Look) = (true, 1, default, null);
    }

    IEnumerator<Wait> Flying(Vector2 way)
    {
        for (float time = 0; time < GatherSeconds; time += Clock.Delta)
        {
            Visual.Nudge = way * Ease.InOut.At(time / GatherSeconds);
            yield return Wait.Frame;
        }
    }
}
