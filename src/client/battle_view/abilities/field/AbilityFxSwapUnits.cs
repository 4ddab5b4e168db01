using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Switchet's Switcheroo.</summary>
sealed class AbilityFxSwapUnits : AbilityFx
{
    public void PlaySwapUnitsFx(TokenData enemyTank, TokenData myTank) { }
}
