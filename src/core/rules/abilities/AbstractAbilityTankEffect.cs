using static Velmora.GameEngineM3.TokenData;

namespace Velmora.GameEngineM3;

/// <summary>An ability that gives the move's new unit an effect.</summary>
/// <param name="stacks">Whether a unit can gather several; otherwise it keeps the one that it has.</param>
public abstract class AbstractAbilityTankEffect<T>(int usages = AbstractTokenEffect.Permanent, bool stacks = false)
    : AbstractAbility
    where T : AbstractTankEffect, new()
{
    internal sealed override bool Stacks => stacks;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) =>
        AddEffect<T>(spawnedTank, usages, stacks ? SameEffectAction.Add : SameEffectAction.DoNotAdd);
}
