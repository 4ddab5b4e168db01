namespace Velmora.Client;

/// <summary>A chest that breathes while it waits and springs open when told. One model serves any kind.</summary>
sealed class ChestModel(float size = Sizes.Picture) : Component
{
    /// <summary>Seconds from <see cref="PlayOpen"/> to the moment at which the lid flies back.</summary>
    public const float WindUp = 0.1f;

    const string Idle = "Idle";

    /// <summary>Where the art meets the floor.</summary>
    static readonly Vector2 Foot = new(0.5f, 0.08f);

    readonly Picture body = new();
    readonly Picture lid = new();
    readonly Picture openLid = new();
    readonly ClipPlayer anim = new();
    int lastOpening;

    public ChestKind Kind
    {
        get;
        set
        {
            var look = ChestLook.Of(field = value);
            (body.Sprite, lid.Sprite, openLid.Sprite) = (look.Body, look.Lid, look.OpenLid);
        }
    }

    /// <summary>1 is the lively pace of a chest that is on offer.</summary>
    public float IdleSpeed { get; set; } = 1;

    public void StartAnim() => anim.Enabled = true;

    /// <summary>Freezes it in its pose.</summary>
    public void StopAnim() => anim.Enabled = false;

    public void SetEnabled() => (anim.Enabled, Node.Look) = (true, null);

    /// <summary>Still and grey: a chest that cannot be had.</summary>
    public void SetDisabled() => (anim.Enabled, Node.Look) = (false, Look.Grey());

    /// <summary>Begins anywhere in the loop, so that chests side by side do not move in step.</summary>
    public void PlayIdle()
    {
        anim.Stop();
        anim[Idle].Time = Chance.Between(0, anim[Idle].Length);
        anim.Play(Idle);
    }

    /// <summary>Ducks and springs open, never in the same way twice running, and stays open.</summary>
    public void PlayOpen()
    {
        int openings = anim.Clips.Count - 1;
        lastOpening = (lastOpening + Chance.Below(0, openings - 1)) % openings + 1;
        anim.Restart($"Open{lastOpening}");
    }

    protected override Node Layout()
    {
        foreach (var clip in (Clip[])[Breathing(), Opening(1, lean: 0), Opening(2, lean: 5), Opening(3, lean: -5)])
            anim.Add(clip);
        var figure = new Node(body.Fill(), lid.Fill(), openLid.Fill().Hidden()).Pivoted(Foot).Fill();
        return new Node(figure.With(anim)).Sized(size);
    }

    protected override void OnEnable() => PlayIdle();

    protected override void OnUpdate() => anim[Idle].Speed = IdleSpeed;

    Clip Breathing() =>
        Clip.Named(Idle)
            .Scale(Vector2.One, new(0.985f, 1.025f), 1.2f, Ease.ThereAndBack)
            .Turn(0, 0, 0)
            .At(1.2f)
            .Scale(Vector2.One, new(1.04f, 0.95f), 0.25f, Ease.ThereAndBack)
            .At(1.35f)
            .Turn(0, 3, 0.6f, Ease.Shake)
            .On(lid)
            .Move(Vector2.Zero, new(0, size * 0.03f), 0.3f, Ease.ThereAndBack)
            .At(0)
            .Show()
            .On(openLid)
            .Hide()
            .At(2.2f)
            .Loop();

    Clip Opening(int number, float lean) =>
        Clip.Named($"Open{number}")
            .Scale(Vector2.One, new(1.14f, 0.8f), WindUp)
            .At(WindUp)
            .Scale(new Vector2(0.86f, 1.22f), Vector2.One, 0.6f, Ease.OutElastic)
            .Turn(0, lean, 0.35f, Ease.ThereAndBack)
            .On(lid)
            .Hide()
            .On(openLid)
            .Show();
}
