using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Fletchen's Arrow Rain.</summary>
sealed class AbilityFxShotUnits : AbilityFx
{
    public void PlayShotUnitsFx(bool isBot) { }
}
