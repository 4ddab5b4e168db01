using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Tuckabout's Fall Back.</summary>
sealed class AbilityFxRetreat : AbilityFx
{
    public void PlayRetreatFx(bool isBot) { }
}
