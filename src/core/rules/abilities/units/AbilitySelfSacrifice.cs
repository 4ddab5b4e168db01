namespace Velmora.GameEngineM3;

/// <summary>After the fight, hurls the mover's weakest unit at the opponent's base.</summary>
public sealed class AbilitySelfSacrifice : AbstractAbility
{
    /// <summary>As a share of the base's maximum.</summary>
    public const float DamageAmount = 0.25f;

    internal override void RunAfterFightAction()
    {
        if (MostExpendableUnit() is not { } unit)
            return;
        var shot = StrikeEnemyBase(DamageAmount);
        BoardView?.WaitMovingEnd();
        View?.DisableMatchFx(unit, instant: false);
        View?.PlaySelfSacrificeFx(unit, shot);
        Fight.KillTank(unit);
        Fight.AfterFight();
    }
}
