namespace Velmora.GameEngineM3;

/// <summary>
/// The mover's base takes no damage through the opponent's next turn; each further shield adds a turn.
/// </summary>
public sealed class AbilityShield : AbstractAbility
{
    internal override void RunOnMatchAction(TokenData specialToken)
    {
        var shield = ExtendOwnBaseEffect<BaseEffectShield>(usages: 1);
        View?.PlayShieldActivatedFx(MoverIsBottom, shield.usagesLeft);
    }
}

/// <summary>Stops all damage to its base.</summary>
public sealed class BaseEffectShield : AbstractBaseEffect
{
    internal override int OnBeforeApplyDamageToBase(int damage, ShotData shotData)
    {
        shotData.baseHit.effects.triggeredShieldBase = true;
        return 0;
    }

    internal override void OnTurnEnd()
    {
        if (!IsOwnersTurn)
            usagesLeft--;
    }
}
