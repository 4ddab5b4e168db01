namespace Velmora.GameEngineM3;

/// <summary>Hides the mover's half from the opponent.</summary>
public sealed class AbilityFog : AbstractAbility
{
    /// <summary>In turns of the opponent.</summary>
    public const int Duration = 2;

    internal override void RunOnMatchAction(TokenData specialToken)
    {
        var fog = ExtendOwnBaseEffect<BaseEffectFog>(Duration);
        View?.ActivateBaseEffect(fog);
    }
}

/// <summary>Changes no rule: only the view and the hard AI heed it.</summary>
public sealed class BaseEffectFog : AbstractBaseEffect
{
    internal override void OnTurnEnd()
    {
        if (!IsOwnersTurn)
            usagesLeft--;
    }
}
