using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Stoptock's Time Out.</summary>
sealed class AbilityFxDisableUnit : AbilityFx
{
    public void PlayDisableUnitAdd(TokenData tok) { }
}
