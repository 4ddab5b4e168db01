using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Fizzwick's Short Fuse.</summary>
sealed class AbilityFxTerrorist : AbilityFx
{
    public void PlayTerroristFx(TokenData tok) { }
}
