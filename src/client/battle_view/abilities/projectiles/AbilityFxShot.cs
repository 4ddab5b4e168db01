using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Gunnabel's Cannonball.</summary>
sealed class AbilityFxShot : AbilityFx
{
    public void PlayBaseShotFx(TokenData tok, ShotData shotData) { }
}
