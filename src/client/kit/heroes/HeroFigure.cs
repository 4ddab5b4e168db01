namespace Velmora.Client;

/// <summary>
/// A living hero, for the board and for menus alike. It breathes by itself. Attacks, hits and dying play side by side
/// on nodes of their own, so none cuts another short: a figure that is killed in mid-swing still fires.
/// </summary>
sealed partial class HeroFigure : Component
{
    /// <summary>A target further to the left than this share of its distance makes the figure turn round.</summary>
    const float TurnRoundShare = 0.25f;

    readonly HeroLook look;
    readonly float size;
    readonly Look flashLook = Look.Silhouette(Color.White, 0);
    readonly Look greyLook = Look.Grey(0);

    /// <summary>The direction of the current attack, of length 1.</summary>
    Vector2 aim = Vector2.UnitX;

    /// <param name="look">Whom it shows.</param>
    /// <param name="size">The side of its square, on whose lower edge it stands: a cell in the world, or canvas units.</param>
    public HeroFigure(HeroLook look, float size)
    {
        (this.look, this.size) = (look, size);
        idle = ClipPlayer.Auto(Breathing());
        attack = new(Attacking(look.Layers.Motion));
        hit = new(Flinching());
        life = new(Spawning(), Dying());
    }

    /// <summary>Once in every attack, at the moment when the shot should leave <see cref="Muzzle"/>.</summary>
    public event Action? Fired;

    /// <summary>The fall of <see cref="Die"/> is over. The body stays where it lies.</summary>
    public event Action? Died;

    public HeroLook Hero => look;

    /// <summary>From <see cref="Die"/> until it rises, spawns or is reset.</summary>
    public bool IsDead { get; private set; }

    public bool IsAttacking => attack.IsPlaying;

    /// <summary>0 holds its breath, and nothing else.</summary>
    public float IdleSpeed
    {
        get;
        set
        {
            field = value;
            RefreshBreath();
        }
    } = 1;

    /// <summary>Ends every motion without its events, and stands alive at rest.</summary>
    /// <param name="idlePhase">Where in the idle cycle to begin, from 0 to 1, so that neighbours do not breathe as one.</param>
    public void Reset(float idlePhase = 0)
    {
        SetDead(false);
        foreach (var player in (ClipPlayer[])[idle, attack, hit, life])
            player.Stop();
        RestStoppedClips();
        idle.Default.Time = idlePhase * idle.Default.Length;
        idle.Play();
    }

    /// <summary>Springs up out of the ground.</summary>
    public void Spawn()
    {
        SetDead(false);
        life.Sample(DeathClip, 0);
        life.Restart(SpawnClip);
    }

    /// <param name="direction">Towards the target, y up, of any length; without one it attacks to the right.</param>
    public void Attack(Vector2 direction = default)
    {
        aim = direction == default ? Vector2.UnitX : Vector2.Normalize(direction);
        attack.Restart();
    }

    public void Hit() => hit.Restart();

    public void Die()
    {
        if (IsDead)
            return;
        SetDead(true);
        life.SkipToEnd(SpawnClip);
        life[DeathClip].Speed = 1;
        life.Restart(DeathClip);
    }

    /// <summary>Plays the death backwards from its end, which takes <see cref="DeathSeconds"/> / speed.</summary>
    public void Rise(float speed = 1.5f)
    {
        SetDead(false);
        life.SkipToEnd(SpawnClip);
        var death = life[DeathClip];
        (death.Time, death.Speed) = (death.Length, -speed);
        life.Play(DeathClip);
    }

    // Hiding a node stops its clips wherever they are.
    protected override void OnEnable() => RestStoppedClips();

    void RestStoppedClips()
    {
        if (!attack.IsPlaying)
            attack.Sample(AttackClip, 0);
        if (!hit.IsPlaying)
            hit.SkipToEnd(HitClip);
        if (life.IsPlaying)
            return;
        life.SkipToEnd(SpawnClip);
        life.Sample(DeathClip, IsDead ? DeathSeconds : 0);
    }

    void SetDead(bool dead)
    {
        IsDead = dead;
        RefreshBreath();
    }

    void RefreshBreath() => idle.Default.Speed = IsDead ? 0 : IdleSpeed;

    void OnFire() => Fired?.Invoke();

    void OnDeathEnd() => Died?.Invoke();

    float Side => aim.X < -TurnRoundShare ? -1 : 1;

    void Face(float share) => turn.Scale = new(float.Lerp(1, Side, share), 1, 1);

    void Lunge(float reach) => turn.Nudge = aim * reach * Unit;

    /// <summary>Turns the weapon from its rest (0) until it points at the target (1).</summary>
    void Point(float share) =>
        arm.Angle = share * (Maths.AngleOf(FacedAim) - Maths.AngleOf(ToNode(look.Layers.Muzzle)));

    void Reach(float reach) => arm.Nudge = FacedAim * reach * Unit;

    Vector2 FacedAim => aim with { X = aim.X * Side };

    void Flash(float amount)
    {
        flashLook.Amount = amount;
        RefreshLook();
    }

    void Pale(float amount)
    {
        greyLook.Amount = amount;
        RefreshLook();
    }

    // Without a look of its own the figure shows its ancestors', such as a freeze's.
    void RefreshLook() =>
        fall.Look =
            flashLook.Amount > 0 ? flashLook
            : greyLook.Amount > 0 ? greyLook
            : null;
}
