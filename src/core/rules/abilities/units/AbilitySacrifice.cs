namespace Velmora.GameEngineM3;

/// <summary>After the fight, gives up the mover's weakest unit to heal the base.</summary>
public sealed class AbilitySacrifice : AbstractAbility
{
    /// <summary>As a share of the base's maximum.</summary>
    public const float HealAmount = 0.3f;

    internal override void RunAfterFightAction()
    {
        if (MostExpendableUnit() is not { } unit)
            return;
        BoardView?.WaitMovingEnd();
        View?.PlaySacrificeFx(unit);
        Fight.Execute(unit);
        HealOwnBase(HealAmount, playFx: true);
        Fight.AfterFight();
    }
}
