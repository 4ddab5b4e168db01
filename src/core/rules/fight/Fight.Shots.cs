namespace Velmora.GameEngineM3;

// The units' own shooting, and the hooks through which their effects take part in it.
public sealed partial class Fight
{
    /// <summary>The mover's living units in scan order, as of the last <see cref="UpdateTanksList"/>.</summary>
    internal readonly List<TokenData> myTanks = [];

    /// <summary>The opponent's. An entry may since have died or fallen into the other half.</summary>
    internal readonly List<TokenData> enemyTanks = [];

    /// <summary>Without a view nobody keeps a shot's record, and the rules read only what that shot wrote.</summary>
    readonly ShotData unseenShot = new();

    /// <summary>The record of a hit that no unit fired, in a battle without a view.</summary>
    readonly ShotData unseenHit = new();

    /// <summary>The living unit of <see cref="enemyTanks"/> with the most hit points; the first on a tie.</summary>
    internal TokenData? StrongestEnemy(Func<TokenData, bool>? where = null)
    {
        TokenData? best = null;
        foreach (var unit in enemyTanks)
            if (unit.healthPoints > (best?.healthPoints ?? 0) && where?.Invoke(unit) != false)
                best = unit;
        return best;
    }

    /// <summary>Whether either unit list holds the token.</summary>
    internal bool Lists(TokenData token) => myTanks.Contains(token) || enemyTanks.Contains(token);

    internal void UpdateTanksList()
    {
        myTanks.Clear();
        enemyTanks.Clear();
        foreach (var column in game.board)
        foreach (var token in column)
            if (token is { IsLivingUnit: true })
                (token.IsInMoverHalf ? myTanks : enemyTanks).Add(token);
    }

    /// <summary>Each of the mover's units fires once, at the strongest enemy or, with none left, at the base.</summary>
    internal void DoFight()
    {
        UpdateTanksList();
        if (bottom.Effects.Count + top.Effects.Count > 0)
        {
            bottom.Effects.ForEach(static effect => effect.OnBeforeFight());
            top.Effects.ForEach(static effect => effect.OnBeforeFight());
            UpdateTanksList();
        }

        foreach (var unit in myTanks)
        {
            if (unit.IsDead || unit.CannotShot)
                continue;
            if (StrongestEnemy(static enemy => enemy.CanBeTargeted) is { } target)
                DoShot(unit, target, baseDamageMultiplier: 1);
            else
                ShootBase(unit, shotOwnBase: false, damageMultiplier: 1);
        }
        AfterFight();
    }

    /// <summary>
    /// One living unit shoots another. What is left of a killing shot carries on into the opponent's base.
    /// </summary>
    internal void DoShot(TokenData shooter, TokenData target, float baseDamageMultiplier)
    {
        var shot = ShotBy(shooter);
        int damage = shooter.attackDamage;
        foreach (var effect in target.Effects)
            if (effect is AbstractTankEffect defence)
                damage = defence.OnBeforeDamageReceived(damage, shot);
        foreach (var effect in shooter.Effects)
            if (effect is AbstractTankEffect attack)
                damage = attack.OnBeforeDealDamage(target, damage, shot);

        int overflow = Fraction.Of(DealDamageToTank(target, damage, shot, doViewHit: false), baseDamageMultiplier);
        if (overflow > 0)
            ApplyDmgToBase(overflow, !game.isBottomTurn, shot);

        foreach (var effect in shooter.Effects)
            (effect as AbstractTankEffect)?.OnDealtDamage(target, shot);
        foreach (var effect in target.Effects)
            (effect as AbstractTankEffect)?.OnDamageReceived(shooter, damage, shot);

        shot.fromTank.hpAfter = shooter.healthPoints;
        shot.fromTank.armorAfter = shooter.armor;
        game.FightView?.TankShotTank(shot);
        if (shooter.IsDead)
            game.FightView?.KillTank(shooter, now: false);
    }

    /// <summary>A living unit shoots the base across the board from it, or the one behind it.</summary>
    internal void ShootBase(TokenData shooter, bool shotOwnBase, float damageMultiplier)
    {
        var shot = ShotBy(shooter);
        int damage = Fraction.Of(shooter.attackDamage, damageMultiplier);
        foreach (var effect in shooter.Effects)
            if (effect is AbstractTankEffect attack)
                damage = attack.OnBeforeDealDamageToBase(damage, shot);

        ApplyDmgToBase(damage, isBot: game.IsBottomRow(shooter) == shotOwnBase, shot);
        shot.fromTank.hpAfter = shooter.healthPoints;
        game.FightView?.TankShotAtBase(shot);

        foreach (var effect in shooter.Effects)
            (effect as AbstractTankEffect)?.OnDealtDamageToBase(shot);
    }

    /// <summary>A blank record for a hit that no unit fired. Only a view keeps it beyond the hit.</summary>
    internal ShotData NewShot() => game.gameView is null ? unseenHit.Clear() : new();

    ShotData ShotBy(TokenData shooter)
    {
        var shot = game.gameView is null ? unseenShot : new();
        shot.hasFromTank = true;
        shot.fromTank = new() { token = shooter, hpBefore = shooter.healthPoints };
        return shot;
    }
}
