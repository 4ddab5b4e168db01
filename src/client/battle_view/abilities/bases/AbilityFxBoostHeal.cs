using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Tonic-9's Pick-Me-Up.</summary>
sealed class AbilityFxBoostHeal : AbilityFx
{
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    public void PlayBoostHealFx(TokenData tank) { }

    public void PlayBoostHealHealFx(bool isBot) { }
}
