using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sporrin's Spore Cloud.</summary>
sealed class AbilityFxRadiation : AbilityFx
{
    public void RadiationAdd(TokenData token) { }

    public void RadiationDamage(TokenData token) { }
}
