using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bellowyn's Red-Hot Steel.</summary>
sealed class AbilityFxFireDamage : AbilityFx
{
    public void FireDamageAdd(TokenData token) { }
}
