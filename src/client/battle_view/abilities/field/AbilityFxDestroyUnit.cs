using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Talonby's Swoop.</summary>
sealed class AbilityFxDestroyUnit : AbilityFx
{
    public void PlayDestroyUnitFx(TokenData tok) { }
}
