using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Jinglejax's Mayhem.</summary>
sealed class AbilityFxAnarchy : AbilityFx
{
    public void PlayAnarchyFx(TokenData tok) { }
}
