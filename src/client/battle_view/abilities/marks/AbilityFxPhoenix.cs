using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Pyrelle's Rebirth.</summary>
sealed class AbilityFxPhoenix : AbilityFx
{
    public void PlayPhoenixFx(TokenData tok) { }
}
