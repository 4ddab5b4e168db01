using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Judge Evenly's Balance.</summary>
sealed class AbilityFxEquilibrium : AbilityFx
{
    public void PlayEquilibriumFx(int newHp) { }

    public void EquilibriumWaitEnd() { }
}
