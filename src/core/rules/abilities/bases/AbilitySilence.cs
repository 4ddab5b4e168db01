namespace Velmora.GameEngineM3;

/// <summary>The next time that the opponent matches specials, none of them does anything.</summary>
public sealed class AbilitySilence : AbstractAbility
{
    internal override bool Stacks => false;

    internal override void RunOnMatchAction(TokenData specialToken) => ArmBase<BaseEffectSilence>(OpponentIsBottom);
}

/// <summary>Silences each of its owner's turns, up to and including the first that fires a special.</summary>
public sealed class BaseEffectSilence : AbstractBaseEffect
{
    internal override void OnTurnStart() => game.abilsManager.SkipUsedAbils = true;

    internal override void OnAbilityUsed() => usagesLeft = 0;
}
