using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Parasolle's Shelter.</summary>
sealed class AbilityFxShieldUnits : AbilityFx
{
    public void ShieldUnitsAdd(TokenData token) { }
}
