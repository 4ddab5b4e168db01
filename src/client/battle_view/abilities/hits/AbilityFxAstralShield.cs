using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Orbelle's Star Armour.</summary>
sealed class AbilityFxAstralShield : AbilityFx
{
    public void RemoveAstralEffect(TokenData tok) { }
}
