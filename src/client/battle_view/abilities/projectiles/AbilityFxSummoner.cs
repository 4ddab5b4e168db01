using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Hivelyn's Swarm.</summary>
sealed class AbilityFxSummoner : AbilityFx
{
    public void PlaySummonFx(TokenData fromTank, TokenData toToken) { }
}
