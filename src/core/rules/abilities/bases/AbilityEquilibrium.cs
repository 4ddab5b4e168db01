namespace Velmora.GameEngineM3;

/// <summary>
/// Sets both bases to the mean of their hit points. That is neither damage nor healing: no shield stops it.
/// </summary>
public sealed class AbilityEquilibrium : AbstractAbility
{
    internal override int Priority => 10;
    internal override bool Stacks => false;

    internal override void RunOnMatchAction(TokenData specialToken)
    {
        Fight.BottomHP = Fight.TopHP = (Fight.BottomHP + Fight.TopHP) / 2;
        View?.PlayEquilibriumFx(Fight.TopHP);
    }

    internal override void RunAfterMovingAction() => View?.EquilibriumWaitEnd();
}
