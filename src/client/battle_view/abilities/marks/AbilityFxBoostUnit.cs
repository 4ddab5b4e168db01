using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Prickleby's Growth Spurt.</summary>
sealed class AbilityFxBoostUnit : AbilityFx
{
    public void PlayBoostUnitFx(TokenData tok) { }
}
