using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Rimelda's Deep Freeze.</summary>
sealed class AbilityFxFreeze : AbilityFx
{
    public void PlayFreezeUsedFx(bool isBot) { }

    public void FreezeUnitAdd(TokenData token) { }
}
