using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Daubin's Wild Paint.</summary>
sealed class AbilityFxSpawnWilds : AbilityFx
{
    public void PlaySpawnWildsFx(IReadOnlyList<TokenData> targetToks) { }
}
