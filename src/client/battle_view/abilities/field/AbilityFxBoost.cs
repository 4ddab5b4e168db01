using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Thrumble's War Drum.</summary>
sealed class AbilityFxBoost : AbilityFx
{
    public void PlayBoostFx(TokenData tok) { }
}
