using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Old Tallow's Offering.</summary>
sealed class AbilityFxSacrifice : AbilityFx
{
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    public void PlaySacrificeFx(TokenData tok) { }
}
