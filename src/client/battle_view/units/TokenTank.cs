using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A unit on the board: a token that is shown as a hero's model, has bars, fights and dies.</summary>
sealed partial class TokenTank : TokenObject
{
    public static readonly Template<TokenObject> Template = new("Unit", () => new TokenTank()) { PoolInitialCount = 6 };

    /// <summary>From the first sparks of a birth to the model.</summary>
    const float SpawnDelay = 0.4f;

    const float MatchSeconds = 0.2f;

    /// <summary>Successive models of a colour breathe this share of a cycle apart.</summary>
    const float IdleStagger = 0.25f;

    static readonly int[] activeModelsCounter = new int[GameConfig.ColorsCount];

    readonly UnitBirth birth = new(SpawnDelay);

    /// <summary>Its look was built hidden, and has yet to be shown.</summary>
    bool spawnPending;

    /// <summary>Null until its look is first built, and while it rests in its pool.</summary>
    public TankVisual tankVisual { get; private set; } = null!;

    /// <inheritdoc cref="tankVisual"/>
    public TankHUD hud { get; private set; } = null!;

    public TankEffects tankEffects => (TankEffects)tokenEffects;

    /// <summary>Set for the unit that the move has made, whose bar then shows how its strength adds up.</summary>
    public BoardView.MatchDetails? spawnDetails { get; set; }

    public bool DontPlaySpawnFx { get; set; }

    /// <summary>It stands in the lower half of the screen at this point of the playback.</summary>
    public bool IsShownLow => Node.Position.Y < BoardGeometry.Center.Y;

    public override void ResetToInitialState()
    {
        IsDead = IsDying = IsShooting = DontPlaySpawnFx = spawnPending = false;
        spawnDetails = null;
        base.ResetToInitialState();
    }

    public override void OnRemovedToPool()
    {
        base.OnRemovedToPool();
        ObjectsPool.Remove(tankVisual);
        ObjectsPool.Remove(hud);
        (tankVisual, hud) = (null!, null!);
    }

    public override void UpdateVisual(bool instant)
    {
        hud ??= BoardView.hpbarsContainer.Add(ObjectsPool.Spawn(TankHUD.Template, activated: false));
        hud.UpdateTarget(this);
        spawnPending = !instant;
        SetShown(instant);
        base.UpdateVisual(instant);

        if (spawnPending && spawnDetails is { power: > 1 } born)
            hud.Spawn(born.hp, data.armor, born.length, born.power, born.matchedUnitsHp);
        else
            hud.UpdateInfo(data.healthPoints, data.armor, isSpawn: true);
    }

    public void UpdateInfo(int hp, int armor) => hud?.UpdateInfo(hp, armor, isSpawn: false);

    public void UpdateInfo(TankHudData values) => UpdateInfo(values.hp, values.armor);

    public void ShowVisuals() => SetShown(true);

    public void HideVisuals() => SetShown(false);

    /// <summary>A dying unit is left to finish; the fight view clears its body away.</summary>
    public override void Match()
    {
        if (IsMatched || IsDestroyed)
            return;
        IsMatched = true;
        if (IsDying)
            return;
        if (!Node.IsActiveInTree || ForceInstantMatch)
        {
            if (!ForceInstantMatch)
                Log.Warning($"MATCHING INACTIVE TANK {data.Position}");
            Remove();
            return;
        }
        spawnPending = false;
        hud.Node.Active = false;
        MatchAnimation();
        Run(Timer.Start(MatchSeconds, Remove));
    }

    public void Remove() => Destroy();

    public override void OnTurnEnded()
    {
        base.OnTurnEnded();
        if (!Node.IsActiveInTree || data.IsAlive)
            return;
        Log.Warning($"The tank is dead and still active {data}");
        Remove();
    }

    public override bool CheckView(TokenData gameData) => base.CheckView(gameData) & hud?.CheckView() != false;

    protected override TokenEffects CreateEffects() => new TankEffects(this);

    protected override Node Layout() => base.Layout().Holding(birth);

    protected override void BuildVisual(bool instant)
    {
        var before = tankVisual?.Figure.Hero;
        ObjectsPool.Remove(tankVisual);
        var model = tankEffects.CustomModel ?? TankVisual.Of(BoardView.HeroOf(data));
        tankVisual = visualContainer.Add(ObjectsPool.Spawn(model));
        tankVisual.Init(this, idlePhase: activeModelsCounter[color]++ * IdleStagger % 1);
        if (before is not null && before != tankVisual.Figure.Hero)
            tankVisual.PlaySpawn();
    }

    protected override void OnEnable()
    {
        if (!spawnPending)
            return;
        SfxController.PlaySound(SfxController.unitSpawnGeneralClip);
        tankEffects.OnSpawned();
        if (DontPlaySpawnFx)
        {
            FinishSpawn();
            return;
        }
        birth.Play(Gem.ToneOf(color));
        Run(Timer.Start(SpawnDelay, FinishSpawn));
    }

    void FinishSpawn()
    {
        if (!spawnPending)
            return;
        spawnPending = false;
        ShowVisuals();
        if (!DontPlaySpawnFx)
            tankVisual.PlaySpawn();
    }

    void SetShown(bool shown) => Visual.Active = hud.Node.Active = shown;
}
