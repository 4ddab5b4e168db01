using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sir Bulwick's Bulwark.</summary>
sealed class AbilityFxShield : AbilityFx
{
    public void PlayShieldActivatedFx(bool isBot, int shieldsCount) { }
}
