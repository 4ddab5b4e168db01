namespace Velmora.Client;

/// <summary>A unit's model: a hero's figure with its weapon and its sounds.</summary>
sealed class TankVisual : Component
{
    /// <summary>In cells.</summary>
    const float HeroSize = 0.98f;
    const float GiantSize = 1.2f;

    /// <summary>Below the middle of the cell; the hit-point bar takes the room beneath the feet.</summary>
    const float Ground = -0.36f;

    const float RiseSpeed = 1.5f;

    public const float RiseSeconds = HeroFigure.DeathSeconds / RiseSpeed;

    static readonly Dictionary<HeroLook, Template<TankVisual>> templates = HeroLook.All.ToDictionary(
        look => look,
        look => new Template<TankVisual>(look.Name, () => new(look))
    );

    /// <summary>The shooter swells, so that the eye finds it.</summary>
    static readonly Clip Limelight = Clip.Named("Limelight")
        .Scale(1, 1.3f, 0.14f, Ease.OutBack)
        .At(HeroFigure.AttackSeconds - 0.2f)
        .ScaleTo(1, 0.2f);

    readonly ClipPlayer limelight = new(Limelight);

    /// <summary>Sets a unit off from the gems, and tells with which colour it matches.</summary>
    readonly Picture plinth = new();
    ShotDataWrapper? currentShot;

    TankVisual(HeroLook look)
    {
        float size = look == HeroLook.Giant ? GiantSize : HeroSize;
        Attack = HeroAttack.Of(look);
        Figure = new HeroFigure(look, size).At(0, Ground + size / 2);
        Weapon = Attack.CreateWeapon(this);
        Figure.Fired += OnFire;
        Figure.Died += OnDeathEnd;
    }

    public HeroAttack Attack { get; }

    public HeroFigure Figure { get; }

    public TankWeapon Weapon { get; }

    /// <summary>Holds the figure but not its shots: the place for a <see cref="Look"/>.</summary>
    /// <remarks>The figure's shadow, tinted, draws from the same page as the figure.</remarks>
    public Node visual { get; } = new("Visual") { Batches = true };

    public TokenTank tokenTank { get; private set; } = null!;

    /// <summary>Leaves the impact sound of the current shot out, for a shield that has a sound of its own.</summary>
    public bool skipHitSfxOnce { get; set; }

    public static Template<TankVisual> Of(HeroLook look) => templates[look];

    /// <param name="idlePhase">Where in its breathing it begins, from 0 to 1.</param>
    public void Init(TokenTank owner, float idlePhase)
    {
        (tokenTank, currentShot, visual.Look) = (owner, null, null);
        skipHitSfxOnce = false;
        UnpauseIdle();
        limelight.SkipToEnd(Limelight.Name);
        plinth.Sprite = Art.Get("tokens/plinth", Gem.ToneOf(owner.color).Name);
        Figure.Reset(idlePhase);
    }

    public void PauseIdle() => Figure.IdleSpeed = 0;

    public void UnpauseIdle() => Figure.IdleSpeed = 1;

    public void PlaySpawn()
    {
        Figure.Spawn();
        SfxController.PlaySound(Attack.SpawnSound);
    }

    public void Fire(ShotDataWrapper shot)
    {
        (currentShot, skipHitSfxOnce) = (shot, false);
        limelight.Restart();
        Weapon.TakeAim(shot.Aim);
        Figure.Attack((shot.Aim - Node.WorldPosition).XY());
    }

    public void PlayHit() => Figure.Hit();

    public void PlayDeath()
    {
        if (Figure.IsDead)
            return;
        Figure.Hit();
        Figure.Die();
        // A hidden figure plays no clip, and the fight would wait in vain for its end.
        if (IsRunning)
            SfxController.PlaySound(Attack.DeathSound);
        else
            OnDeathEnd();
    }

    /// <summary>Stands up again, and then has the unit rebuild its look.</summary>
    public void PlayDeathReversed()
    {
        Figure.Rise(RiseSpeed);
        Run(Timer.Start(RiseSeconds, () => tokenTank.UpdateVisual(instant: true)));
    }

    protected override Node Layout() =>
        new(plinth.Sized(0.96f).Depth(0.2f), visual.Holding(Figure).With(limelight).Depth(-0.1f), Weapon);

    void OnFire()
    {
        Weapon.Fire(currentShot!);
        SfxController.PlaySound(Attack.AttackSound);
    }

    void OnDeathEnd() => tokenTank.OnDeathAnimEnded();
}
