namespace Velmora.GameEngineM3;

/// <summary>The next unit that the opponent takes from the mover dies.</summary>
public sealed class AbilityKillStolen : AbstractAbility
{
    internal override bool Stacks => false;

    internal override void RunOnMatchAction(TokenData specialToken) => ArmBase<BaseEffectKillStolen>(MoverIsBottom);
}

/// <summary>Waits for a theft. It looks twice in a turn, and may catch a unit each time.</summary>
public sealed class BaseEffectKillStolen : AbstractBaseEffect
{
    internal override void OnBeforeFight() => KillStolenUnit();

    internal override void OnTurnEnd() => KillStolenUnit();

    void KillStolenUnit()
    {
        if (IsOwnersTurn || FirstStolenUnit() is not { } unit)
            return;
        game.AbilsView?.PlayKillStolen(unit);
        game.FightView?.KillTank(unit, now: true);
        game.AbilsView?.DeactivateBaseEffect(this);
        game.tankFight.KillTank(unit);
        game.tankFight.AfterFight();
        usagesLeft = 0;
    }

    TokenData? FirstStolenUnit()
    {
        foreach (var token in game.Tokens(game.MoverRows))
            if (token.IsLivingUnit && token.WasStolenThisTurn())
                return token;
        return null;
    }
}
