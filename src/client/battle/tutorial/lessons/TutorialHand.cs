using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The hand that traces, over and over, the path which a new player is to draw.</summary>
sealed class TutorialHand : Component
{
    const string StartClip = "tutorialHandStart";
    const string StopClip = "tutorialHandStop";
    const string ShakeClip = "tutorialHandShake";
    const float CellsPerSecond = 2.4f;

    /// <summary>The share of the way to a token at which that token answers.</summary>
    const float BumpAt = 0.7f;

    const float HandSize = 1.15f;
    const float HandDepth = -5;

    /// <summary>The ring around the token where the path begins, in cells, and how long one of its pulses takes.</summary>
    const float MarkSize = 1.45f;
    const float MarkPulseSeconds = 0.7f;

    readonly PathLine trail = new();
    readonly List<TokenObject> passed = [];
    readonly ClipPlayer anim = new();
    readonly ClipPlayer shake = new(
        Clip.Named(ShakeClip)
            .Move(default, new(0.12f, 0), 0.07f, Ease.ThereAndBack)
            .Then()
            .Move(default, new(-0.12f, 0), 0.07f, Ease.ThereAndBack)
            .Then()
            .Move(default, new(0.06f, 0), 0.06f, Ease.ThereAndBack)
    );
    readonly Picture mark = new(Art.Get("fx/ring")) { Blend = Blend.Additive, Tint = Tone.Yellow.Light };
    Move path = new();

    /// <summary>The player is drawing the path: the hand has stepped aside, to start over once the pointer is let go.</summary>
    bool isStandingAside;

    /// <summary>Its origin is the fingertip.</summary>
    public Node Finger { get; } = new("Finger");

    static BoardView Board => BoardView.Instance;

    /// <summary>A hand whose pivot is its fingertip, which points up.</summary>
    public static Picture Glove(float size) => Kit.Icon("hand", size).Pivoted(new(0.39f, 0.94f));

    public void SetMove(Move move)
    {
        StopRoutines();
        (path, Node.Active, mark.Node.Active) = (move, true, false);
        StartOver();
    }

    public void Hide() => Node.Active = false;

    public bool IsShaking => shake.IsPlaying;

    /// <summary>The ring around the token where the path begins is shown.</summary>
    public bool IsMarking => mark.Node.Active;

    /// <summary>
    /// A short "no", at once, even while the pointer is still held on a drag that took nothing: the hand shows the path
    /// again from its start, shaking there, and a ring marks the token where it begins until the player takes that one.
    /// </summary>
    public void Shake()
    {
        mark.Node.Offset = PlaceOf(path[0]);
        mark.Node.Active = true;
        StepIn();
        shake.Restart(ShakeClip);
    }

    protected override Node Layout()
    {
        Vector2 lifted = new(0.25f, -0.35f);
        anim.Add(
            Clip.Named(StartClip)
                .Move(lifted, default, 0.35f)
                .Scale(1.35f, 1, 0.4f, Ease.In)
                .FadeIn(0.15f)
                .Then(0.1f)
                .Call(OnStartAnimDone)
        );
        anim.Add(
            Clip.Named(StopClip)
                .At(0.25f)
                .Move(default, lifted, 0.3f)
                .Scale(1, 1.35f, 0.3f)
                .FadeOut(0.3f)
                .Then(0.15f)
                .Call(OnStopAnimDone)
        );
        var pulse = Clip.Named("Pulse").Scale(1, 1.18f, MarkPulseSeconds, Ease.ThereAndBack).Loop();
        return new(
            trail.Faded(0.55f),
            mark.Sized(MarkSize).Depth(BoardGeometry.PathDepth).With(ClipPlayer.Auto(pulse)).Hidden(),
            Finger.Depth(HandDepth).Holding(anim.Holding(shake.Holding(Glove(HandSize).Turned(24))))
        );
    }

    protected override void OnUpdate()
    {
        if (IsPathBegun)
            mark.Node.Active = false;
        // A hand that went on moving would pull the eye away from the player's own drag. A press that took nothing
        // is no drag of the path: there the hand goes on showing the way.
        bool isDrawing = Pointer.IsHeld && IsPathBegun;
        if (isDrawing == isStandingAside)
            return;
        if (isDrawing)
        {
            isStandingAside = true;
            StopRoutines();
            Finger.Active = false;
            passed.Clear();
        }
        else
            StepIn();
    }

    bool IsPathBegun => Board[path[0]] is { IsChosed: true };

    /// <summary>Shows the path again from its start.</summary>
    void StepIn()
    {
        isStandingAside = false;
        Finger.Active = true;
        StopRoutines();
        StartOver();
    }

    // The player's own band takes the place of the trail.
    protected override void OnLateUpdate() => trail.Show(IsPathBegun ? [] : passed, Finger.Offset);

    static Vector2 PlaceOf(Point cell) => BoardGeometry.PositionOf(cell.x, cell.y).XY();

    void StartOver()
    {
        passed.Clear();
        Finger.Offset = PlaceOf(path[0]);
        anim.Restart(StartClip);
    }

    void OnStartAnimDone() => Run(Glide());

    void OnStopAnimDone() => Run(Timer.NextFrame(StartOver));

    IEnumerator<Wait> Glide()
    {
        Board[path[0]]?.Bump();
        foreach (var (from, to) in path.points.Zip(path.points.Skip(1)))
        {
            Pass(from);
            for (float share = 0; share < 1; )
            {
                yield return Wait.Frame;
                float before = share;
                share = MathF.Min(1, share + Clock.Delta * CellsPerSecond);
                Finger.Offset = Vector2.Lerp(PlaceOf(from), PlaceOf(to), share);
                if (before < BumpAt && share >= BumpAt)
                    Board[to]?.Bump();
            }
        }
        Pass(path.Last);
        anim.Restart(StopClip);
    }

    void Pass(Point cell)
    {
        if (Board[cell] is { } token)
            passed.Add(token);
    }
}
