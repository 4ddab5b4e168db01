using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Records the shots, hits and deaths of a turn as steps of its playback, and shows each hit as it lands.</summary>
sealed class TankFightView : SceneSingleton<TankFightView>, IFightView
{
    const float ShotDelay = 0.1f;
    const float ShotLimit = 5;
    const float FightLimit = 10;
    const float PauseAfterDeath = 0.15f;

    readonly Node BaseTargetBottom = new("BaseTargetBottom") { Position = BoardGeometry.BaseTarget(isLow: true) };
    readonly Node BaseTargetTop = new("BaseTargetTop") { Position = BoardGeometry.BaseTarget(isLow: false) };
    readonly Particles psBodyGone = Impacts.Poof();

    /// <summary>Leads the eye from a slain unit to the base that takes the rest of the shot.</summary>
    readonly LaserBeam overflow = new(Tone.Red, width: 0.16f);

    static GameView View => GameView.Instance;

    IEnumerable<TokenTank> Units => Node.Below<TokenTank>(activeOnly: true);

    /// <summary>Where a shot at the base of a side of the rules lands.</summary>
    public Node BaseTarget(bool isBottom) => GameView.Flip(isBottom, BaseTargetBottom, BaseTargetTop);

    /// <summary>Finds what a hit is aimed at: the unit now in its target's cell or, with no such target, the base.</summary>
    public ShotDataWrapper Aimed(ShotData shotData, TokenTank? from = null) =>
        Aimed(shotData, from, shotData.hasTankHit ? UnitOf(shotData.targetTank.token) : null);

    /// <summary>For a hit whose target was found earlier.</summary>
    public ShotDataWrapper Aimed(ShotData shotData, TokenTank? from, TokenTank? target) =>
        new(from, target, target?.Node ?? BaseTarget(shotData.baseHit.isBottomBase), shotData);

    public void TankShotTank(ShotData shotData)
    {
        var bounce = shotData.tankHit.effects.ricochetShotData;
        var shot = Aimed(shotData, UnitOf(shotData.fromTank.token)) with
        {
            ricochetTarget = bounce is { hasTankHit: true } ? UnitOf(bounce.targetTank.token) : null,
        };
        if (shot.fromTank is not { } shooter)
        {
            View.AddAction(() => HandleShot(shot), ShotDelay);
            return;
        }
        View.AddAction(() => shooter.Fire(shot), ShotDelay);
        // One at a time, or hits land out of order and leave stale numbers on the bars.
        View.AddAction(WaitForUnits(unit => unit.IsRunning && unit.IsShooting, ShotLimit, "a shot to land"));
    }

    public void TankShotAtBase(ShotData shotData) => TankShotTank(shotData);

    public void HitTank(ShotData shotData)
    {
        var hit = Aimed(shotData);
        View.AddAction(() => HandleShot(hit));
    }

    public void KillTank(TokenData tank, bool now)
    {
        if (UnitOf(tank) is { } unit)
            View.AddAction(() => unit.Die(now));
    }

    public void UpdateBaseHP(bool isBot, int change)
    {
        int newHp = GameController.Instance.game.tankFight.Base(isBot).HP;
        View.AddAction(() => UIScreenIngame.Instance.UpdateBaseHP(isBot, newHp, change));
    }

    public void TankDied()
    {
        WaitTankFightEnd();
        View.AddDelay(PauseAfterDeath);
    }

    public void WaitTankFightEnd() =>
        View.AddAction(WaitForUnits(unit => unit.IsFighting, FightLimit, "the fight to end"));

    /// <summary>Shows a hit that has landed, on its target and on the base behind, and lets the abilities react.</summary>
    public void HandleShot(ShotDataWrapper shot)
    {
        shot.targetTank?.Hit(shot);
        if (shot is { targetTank: not null, shotData.baseHit: { damage: > 0 } rest })
            overflow.Emit(shot.Aim, BaseTarget(rest.isBottomBase).WorldPosition);
        ShowBaseDamageNow(shot.shotData);
        View.abilsView.HandleShotTankEffects(shot);
    }

    /// <summary>Clears the fallen away. A body that the rules have not matched stays, for an ability to raise or blow up.</summary>
    public void CleanUpKilledBodies() => RemoveBodies(unit => unit.IsDead);

    public void OnTurnEnded() => RemoveBodies(unit => unit.IsDead || unit.IsDying);

    public void CleanUp()
    {
        psBodyGone.Clear();
        overflow.Disable();
    }

    protected override Node Layout() => new(BaseTargetBottom, BaseTargetTop, psBodyGone, overflow);

    static void ShowBaseDamageNow(ShotData shotData)
    {
        if (shotData is { hasBaseHit: true, baseHit: { damage: > 0 } hit })
            UIScreenIngame.Instance.UpdateBaseHPDamage(hit.isBottomBase, hit.baseHpAfter, hit.damage);
    }

    static TokenTank? UnitOf(TokenData token)
    {
        var unit = View.boardView.TankAt(token);
        if (unit is null)
            Log.Warning($"No unit is shown for {token}");
        return unit;
    }

    IEnumerator<Wait> WaitForUnits(Predicate<TokenTank> isBusy, float limit, string what)
    {
        var units = Units.ToList();
        yield return Wait.For(GameView.WaitWhile(() => units.Exists(isBusy), limit, what));
    }

    void RemoveBodies(Func<TokenTank, bool> isReady)
    {
        foreach (var body in Units.Where(unit => unit.IsMatched && isReady(unit)).ToList())
        {
            if (body.Visual.Active)
                psBodyGone.PlayAt(body.Node.WorldPosition);
            body.Remove();
        }
    }
}
