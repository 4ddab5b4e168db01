using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Scorchlet's Wildfire.</summary>
sealed class AbilityFxBurn : AbilityFx
{
    public void BurnEffectAdd(TokenData tok) { }

    public void BurnDamage(TokenData tok) { }
}
