namespace Velmora.GameEngineM3;

/// <summary>The two bases of a battle, and all damage, healing and death in it. It draws no random numbers.</summary>
public sealed partial class Fight(Gameplay game)
{
    readonly BaseState bottom = new();
    readonly BaseState top = new();
    bool tankDied;

    public ref int BottomHP => ref bottom.HP;
    public ref int TopHP => ref top.HP;
    public ref int MaxHPBottom => ref bottom.MaxHP;
    public ref int MaxHPTop => ref top.MaxHP;
    public IReadOnlyList<AbstractBaseEffect> botBaseEffects => bottom.Effects;
    public IReadOnlyList<AbstractBaseEffect> topBaseEffects => top.Effects;

    /// <summary>Once a base has fallen, the side with more hit points wins.</summary>
    public GameResultType Result =>
        BottomHP > 0 && TopHP > 0 ? GameResultType.None
        : BottomHP > TopHP ? GameResultType.WinBottom
        : BottomHP < TopHP ? GameResultType.WinTop
        : GameResultType.Draw;

    /// <summary>Units of either side.</summary>
    internal int KillsThisTurn { get; private set; }

    internal BaseState MoverBase => Base(game.isBottomTurn);
    internal BaseState OpponentBase => Base(!game.isBottomTurn);

    public BaseState Base(bool isBottom) => isBottom ? bottom : top;

    public void AddBaseEffect(AbstractBaseEffect baseEffect, bool isBottom)
    {
        baseEffect.isBottom = isBottom;
        Base(isBottom).Effects.Add(baseEffect);
    }

    public AbstractBaseEffect? GetBaseEffect(AbilitiesEnum abil, bool isBottom)
    {
        foreach (var effect in Base(isBottom).Effects)
            if (effect.abil == abil)
                return effect;
        return null;
    }

    public bool HasBaseEffect(bool isBottomBase, AbilitiesEnum abil) => GetBaseEffect(abil, isBottomBase) is not null;

    public int GetActiveBaseEffectsCount(AbilitiesEnum abil, bool isBottom)
    {
        int count = 0;
        foreach (var effect in Base(isBottom).Effects)
            if (effect.abil == abil && effect.usagesLeft != 0)
                count++;
        return count;
    }

    internal void Init()
    {
        bottom.Reset(game.playerBot.BaseHP, game.playerBot.BaseHP);
        top.Reset(game.playerTop.BaseHP, game.playerTop.BaseHP);
    }

    internal void CopyFrom(Fight from)
    {
        Copy(from.bottom, bottom);
        Copy(from.top, top);
    }

    internal void TurnStart()
    {
        KillsThisTurn = 0;
        foreach (var effect in MoverBase.Effects)
            effect.OnTurnStart();
    }

    internal void OnTurnEnded()
    {
        EndTurn(MoverBase.Effects);
        EndTurn(OpponentBase.Effects);
    }

    /// <summary>Hits a unit, armour first and past all its effects. Gives the damage beyond what killed it.</summary>
    internal int DealDamageToTank(TokenData tank, int dmg, ShotData shotData, bool doViewHit)
    {
        // Negative damage would mend the armour.
        if (dmg < 0)
        {
            RulesLog.Error($"DealDamageToTank dmg <0 {dmg}");
            dmg = 0;
        }
        var (hpBefore, armorBefore) = (tank.healthPoints, tank.armor);
        int absorbed = Math.Min(dmg, armorBefore);
        int hpLeft = hpBefore - (dmg - absorbed);
        tank.armor -= absorbed;
        tank.healthPoints = Math.Max(0, hpLeft);
        if (tank.IsDead)
        {
            game.FightView?.KillTank(tank, now: false);
            // A critical hit strikes again at a unit that its first blow killed.
            if (hpBefore > 0)
                KillTank(tank);
        }

        shotData.hasTargetTank = shotData.hasTankHit = true;
        shotData.targetTank = new()
        {
            token = tank,
            hpBefore = hpBefore,
            hpAfter = tank.healthPoints,
            armorBefore = armorBefore,
            armorAfter = tank.armor,
        };
        shotData.tankHit.dealtDamage = dmg;
        shotData.tankHit.dealtDamageToArmor = absorbed;
        shotData.tankHit.isTargetKilled = tank.IsDead;
        if (doViewHit)
            game.FightView?.HitTank(shotData);
        return Math.Max(0, -hpLeft);
    }

    /// <summary>Hits a unit with damage that no unit fired, and shows the hit.</summary>
    internal ShotData HitTank(TokenData tank, int damage)
    {
        var shot = NewShot();
        DealDamageToTank(tank, damage, shot, doViewHit: true);
        return shot;
    }

    /// <summary>Hits a base through its effects. The caller shows the hit.</summary>
    internal ShotData ApplyDmgToBase(int dmg, bool isBot, ShotData shotData)
    {
        var target = Base(isBot);
        shotData.hasBaseHit = true;
        shotData.baseHit.isBottomBase = isBot;
        shotData.baseHit.baseHpBefore = target.HP;
        foreach (var effect in target.Effects)
            dmg = effect.OnBeforeApplyDamageToBase(dmg, shotData);

        target.HP -= dmg;
        game.stats.Side(isBot).MyBase.Damage += dmg;
        game.stats.Side(!isBot).EnemyBase.Damage += dmg;
        shotData.baseHit.damage = dmg;
        shotData.baseHit.baseHpAfter = target.HP;
        return shotData;
    }

    /// <summary>Hits a unit if there is one, and otherwise the opponent's base. The caller shows the hit.</summary>
    internal ShotData HitTankOrBase(TokenData? tank, int damage, ShotData shotData)
    {
        if (tank is null)
            return ApplyDmgToBase(damage, !game.isBottomTurn, shotData);
        DealDamageToTank(tank, damage, shotData, doViewHit: false);
        return shotData;
    }

    /// <summary>Heals the mover's base.</summary>
    internal void HealBase(int amount, bool playFx)
    {
        if (amount <= 0)
            return;
        MoverBase.HP += amount;
        game.FightView?.UpdateBaseHP(game.isBottomTurn, -amount);
        if (playFx)
            game.AbilsView?.PlayBaseHealFx(game.isBottomTurn);
        game.currentPlayerStats.BaseHeals++;
    }

    /// <summary>Kills a unit outright and shows it dying.</summary>
    internal void Execute(TokenData tank)
    {
        game.FightView?.KillTank(tank, now: true);
        KillTank(tank);
    }

    /// <summary>Kills a living unit. It leaves a hole unless an effect keeps its body on the board.</summary>
    internal void KillTank(TokenData tank)
    {
        tankDied = true;
        tank.healthPoints = tank.armor = 0;
        if (!tank.DontMatchAfterDeath)
            game.MatchToken(tank);

        tank.RecordSquadLife();
        if (!tank.IsInMoverHalf)
            game.currentPlayerStats.Kills = game.currentPlayerStats.Kills.AddColor(tank.color, 1);
        KillsThisTurn++;
    }

    /// <summary>
    /// Closes a round of damage: tells the view whether anybody died, and may fill the holes they left.
    /// </summary>
    internal void AfterFight(bool replaceTokens = true)
    {
        if (!tankDied)
        {
            game.FightView?.WaitTankFightEnd();
            return;
        }
        game.FightView?.TankDied();
        if (replaceTokens)
            game.ReplaceTokens();
        tankDied = false;
    }

    static void EndTurn(List<AbstractBaseEffect> effects)
    {
        foreach (var effect in effects)
            effect.OnTurnEnd();
        effects.RemoveAll(static effect => effect.usagesLeft == 0);
    }

    void Copy(BaseState from, BaseState to)
    {
        to.Reset(from.HP, from.MaxHP);
        foreach (var effect in from.Effects)
            to.Effects.Add(effect.Clone(game));
    }
}
