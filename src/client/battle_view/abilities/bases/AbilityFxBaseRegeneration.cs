using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Firbuck's Evergreen.</summary>
sealed class AbilityFxBaseRegeneration : AbilityFx
{
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityHeal;

    public void BaseRegenActivated(bool isBot, int count) { }

    public void BaseRegenUsed(bool isBot, int healHp) { }
}
