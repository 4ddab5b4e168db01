using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Nuggit's Rich Vein.</summary>
sealed class AbilityFxTokenPowerUp : AbilityFx
{
    public void TokenPowerUpAdd(TokenData token) { }

    public void TokenPowerUpPlay(TokenData token) { }
}
