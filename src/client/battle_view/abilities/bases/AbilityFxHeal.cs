using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Clovermae's Mend.</summary>
sealed class AbilityFxHeal : AbilityFx
{
    public void PlayBaseHealFx(bool isBot) { }
}
