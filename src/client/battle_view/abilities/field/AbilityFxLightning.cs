using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Zappolo's Thunderbolt.</summary>
sealed class AbilityFxLightning : AbilityFx
{
    public void PlayLightningFx(TokenData tok) { }
}
