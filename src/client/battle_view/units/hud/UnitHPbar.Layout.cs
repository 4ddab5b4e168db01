namespace Velmora.Client;

sealed partial class UnitHPbar
{
    const string IdleClip = "HPBarIdle";
    const string ChangeClip = "HPBarChange";
    const string SpawnClip = "HPBarSpawn";

    const float Height = 66;
    const float Rim = 6;

    /// <summary>How long each term of a new unit's sum stays.</summary>
    const float TermSeconds = 0.48f;

    /// <summary>How far a change floats up while it shows: it stays over its own unit, between the unit's bars and those of the row above.</summary>
    const float ChangeRise = 30;

    static readonly Color DamageColor = Tone.Red.Light;
    static readonly Color HealColor = Tone.Green.Light;

    readonly UILabelCounter lbl_hp = Kit.Number(TextSize.Large);
    readonly UIText lbl_damage = Kit.Label("", TextSize.Heading);
    readonly UIText lbl_spawn = Kit.Label("", TextSize.Title, Tone.Yellow.Light);
    readonly Picture img_bg = new();
    readonly Picture capsule;
    readonly ClipPlayer anim;

    /// <param name="tone">The capsule's colour.</param>
    /// <param name="changePlace">The middle of the way that a change floats up.</param>
    /// <param name="icon">Stands at the capsule's left end.</param>
    public UnitHPbar(Tone tone, Vector2 changePlace, string? icon = null)
    {
        Tone = tone;
        lbl_damage.Node.Offset = changePlace;
        capsule = Kit.Pill(img_bg.Fill(Rim), lbl_hp).Sized(WidthFor(0), Height);
        if (icon is not null)
            capsule.Holding(Kit.Icon(icon, Height).Pin(Anchor.Left, -Height * 0.6f));
        anim = new(Resting(), Changing(), Spawning());
    }

    public Tone Tone
    {
        get;
        set
        {
            if (field != value)
                img_bg.Sprite = Kit.Skin("fill", field = value);
        }
    }

    /// <summary>The capsule with its number.</summary>
    public Node Capsule => capsule.Node;

    /// <summary>The last change, while it floats.</summary>
    public Node Change => lbl_damage.Node;

    /// <summary>Holds the terms that appear above the capsule.</summary>
    public Node Floating { get; } = new("Floating");

    protected override Node Layout() => new(capsule, Floating.Holding(lbl_spawn.At(0, 215)), lbl_damage, anim);

    static float WidthFor(int hp) =>
        hp switch
        {
            < 100 => 124,
            < 1000 => 150,
            _ => 182,
        };

    Clip Resting() =>
        Clip.Named(IdleClip).On(capsule).Scale(1, 1, 0).On(lbl_damage).Fade(0, 0, 0).On(lbl_spawn).Fade(0, 0, 0);

    Clip Changing() =>
        Clip.Named(ChangeClip)
            .On(capsule)
            .Scale(1.4f, 1, CountSeconds)
            .On(lbl_damage)
            .Scale(0.4f, 1, 0.22f, Ease.OutBack)
            .Move(new(0, -ChangeRise / 2), new(0, ChangeRise / 2), 0.85f)
            .FadeIn(0.04f)
            .At(CountSeconds + 0.05f)
            .Call(OnSpawnAnimEnded)
            .At(0.65f)
            .FadeOut(0.2f);

    Clip Spawning()
    {
        var clip = Clip.Named(SpawnClip)
            .Call(() => SfxController.PlaySound(SfxController.hpbarHpMultiplier))
            .On(capsule)
            .Scale(0.3f, 1, 0.14f, Ease.OutBack);
        Term(clip, 0, OnSpawnAnimStartCount).At(TermSeconds).Call(OnSpawnSetMatchedUnitHp);
        return Term(clip, TermSeconds, OnSpawnAnimStartCount2);
    }

    /// <summary>The term pops up, the number counts, and the term sinks into the capsule.</summary>
    Clip Term(Clip clip, float start, Action count) =>
        clip.At(start)
            .On(lbl_spawn)
            .Scale(0.4f, 1, 0.16f, Ease.OutBack)
            .Move(default, default, 0)
            .FadeIn(0.04f)
            .At(start + 0.16f)
            .Call(count)
            .On(capsule)
            .Scale(1, 1.35f, TermSeconds - 0.16f, Ease.ThereAndBack)
            .At(start + TermSeconds - 0.12f)
            .On(lbl_spawn)
            .MoveTo(0, -190, 0.12f, Ease.In)
            .FadeOut(0.12f);
}
