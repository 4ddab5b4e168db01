using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Onetwo Tam's Follow-Up.</summary>
sealed class AbilityFxAdditionalMatchDamage : AbilityFx
{
    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityRandomMatch;

    public void PlayAdditionalMatchDamageFx(Move move, ShotData shotData) { }
}
