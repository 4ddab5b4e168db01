using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Encorio's Encore.</summary>
sealed class AbilityFxAdditionalMatch : AbilityFx
{
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityRandomMatch;

    public void PlayAdditionalMatchFx(TokenData targetTok) { }
}
