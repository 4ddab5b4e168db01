namespace Velmora.GameEngineM3;

/// <summary>
/// The opponent's base takes damage before each of the mover's next fights, beginning with this turn's.
/// </summary>
public sealed class AbilityEmoDot : AbstractAbility
{
    public const int Ticks = 3;

    /// <summary>Damage of a tick, for each point of power.</summary>
    public const int DamageMultiplier = 2;

    internal override void RunAfterMovingAndSpawnAction()
    {
        var effect = AddBaseEffect<BaseEffectEmoDot>(OpponentIsBottom, Ticks);
        View?.ActivateBaseEffect(effect);
    }
}

/// <summary>Wears its own base down.</summary>
public sealed class BaseEffectEmoDot : AbstractBaseEffect
{
    internal override void OnBeforeFight()
    {
        if (IsOwnersTurn)
            return;
        usagesLeft--;
        var shot = game.tankFight.ApplyDmgToBase(
            abilPower * AbilityEmoDot.DamageMultiplier,
            isBottom,
            game.tankFight.NewShot()
        );
        game.AbilsView?.PlayEmoDotDamage(shot);
        if (usagesLeft == 0)
            game.AbilsView?.DeactivateBaseEffect(this);
    }
}
