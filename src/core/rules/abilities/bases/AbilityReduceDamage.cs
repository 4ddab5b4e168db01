using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>The opponent's units shoot weaker in their next fight.</summary>
public sealed class AbilityReduceDamage : AbstractAbility
{
    /// <summary>The share of a shot that is left.</summary>
    public const float DamageReduceRatio = 0.5f;

    internal override bool Stacks => false;

    internal override void RunOnMatchAction(TokenData specialToken) =>
        ArmBase<BaseEffectReduceDamage>(OpponentIsBottom);
}

/// <summary>Waits for its owner's next fight, so that it also catches the units made until then.</summary>
public sealed class BaseEffectReduceDamage : AbstractBaseEffect
{
    internal override void OnBeforeFight()
    {
        if (!IsOwnersTurn)
            return;
        foreach (var unit in game.tankFight.myTanks.Where(unit => unit.IsAlive))
        {
            TankEffectReduceDamage effect = new();
            effect.Init(AbstractTokenEffect.ThisTurn, unit, abilPower, abil);
            unit.AddEffect(effect, SameEffectAction.DoNotAdd);
        }
        usagesLeft = 0;
    }
}

/// <summary>Weakens its unit's shots.</summary>
public sealed class TankEffectReduceDamage : AbstractTankEffect
{
    internal override int OnBeforeDealDamage(TokenData target, int damage, ShotData shotData) => Reduce(damage);

    internal override int OnBeforeDealDamageToBase(int damage, ShotData shotData) => Reduce(damage);

    int Reduce(int damage)
    {
        int reduced = Fraction.AtLeastOne(damage, AbilityReduceDamage.DamageReduceRatio);
        game.AbilsView?.PlayReduceDamageFx(token, reduced);
        return reduced;
    }
}
