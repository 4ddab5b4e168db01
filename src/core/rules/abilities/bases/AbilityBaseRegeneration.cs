namespace Velmora.GameEngineM3;

/// <summary>Heals the mover's base after the fight, and again at the end of the mover's next turn.</summary>
public sealed class AbilityBaseRegeneration : AbstractAbility
{
    /// <summary>How many times it heals.</summary>
    public const int Turns = 2;

    /// <summary>Hit points of a heal, for each point of power.</summary>
    public const int HealRatio = 3;

    internal override void RunAfterFightAction()
    {
        AddBaseEffect<BaseEffectRegeneration>(MoverIsBottom, Turns).Heal();
        View?.BaseRegenActivated(MoverIsBottom, Turns - 1);
    }
}

/// <summary>Heals its base once in each of the owner's turns.</summary>
public sealed class BaseEffectRegeneration : AbstractBaseEffect
{
    bool hasHealedThisTurn;

    public int CalcHeal() => AbilityBaseRegeneration.HealRatio * abilPower;

    internal void Heal()
    {
        hasHealedThisTurn = true;
        game.tankFight.HealBase(CalcHeal(), playFx: false);
    }

    internal override void OnTurnStart() => hasHealedThisTurn = false;

    internal override void OnTurnEnd()
    {
        if (!IsOwnersTurn)
            return;
        if (!hasHealedThisTurn)
        {
            Heal();
            game.AbilsView?.BaseRegenUsed(isBottom, CalcHeal());
        }
        usagesLeft--;
    }
}
