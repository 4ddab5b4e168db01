/*
 * Turns an ability into a newly built effect object, through one switch from enum value to class.
 * HeroCardDescriptor.GetAbilityFxTemplate wraps the call in a template's factory, so the switch
 * runs when that factory is invoked and not when the template is requested. The chosen object is
 * then stamped with the ability it was made for, which shared code such as AbilityFxBase and
 * AbilityFxMark reads to find icons, rules and marks. The class itself holds no state.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Which effect shows which ability.</summary>
static class AbilityFxCatalogue
{
    /// <summary>
    /// Every successful call builds a new object, so an effect's own nodes and flags are not shared
    /// with the result of another call. A value without an arm throws KeyNotFoundException instead
    /// of returning null, so a new ability needs its arm here before its template can build
    /// anything.
    /// </summary>
    public static AbilityFx Create(AbilitiesEnum ability)
    {
        // The pairs are spelled out because class names do not always follow the enum:
        // AbilityBoostTanks gives AbilityFxBoost, AbilityCriticalShot gives AbilityFxCriticalHit
        // and AbilityDestroyAllUnits gives AbilityFxDestroyAll. Building the class name from the
        // enum name would miss these.
        AbilityFx fx = ability switch
        {
            AbilitiesEnum.AbilityAdditionalMatch => new AbilityFxAdditionalMatch(),
            AbilitiesEnum.AbilityAdditionalMatchDamage => new AbilityFxAdditionalMatchDamage(),
            AbilitiesEnum.AbilityAnarchy => new AbilityFxAnarchy(),
            AbilitiesEnum.AbilityAstralShield => new AbilityFxAstralShield(),
            AbilitiesEnum.AbilityBaseRegeneration => new AbilityFxBaseRegeneration(),
            AbilitiesEnum.AbilityBoostHeal => new AbilityFxBoostHeal(),
            AbilitiesEnum.AbilityBoostTanks => new AbilityFxBoost(),
            AbilitiesEnum.AbilityBoostUnit => new AbilityFxBoostUnit(),
            AbilitiesEnum.AbilityBurn => new AbilityFxBurn(),
            AbilitiesEnum.AbilityCriticalShot => new AbilityFxCriticalHit(),
            AbilitiesEnum.AbilityDestroyAllUnits => new AbilityFxDestroyAll(),
            AbilitiesEnum.AbilityDestroyUnit => new AbilityFxDestroyUnit(),
            AbilitiesEnum.AbilityDisableUnit => new AbilityFxDisableUnit(),
            AbilitiesEnum.AbilityEmoDot => new AbilityFxEmoDot(),
            AbilitiesEnum.AbilityEquilibrium => new AbilityFxEquilibrium(),
            AbilitiesEnum.AbilityFireDamage => new AbilityFxFireDamage(),
            AbilitiesEnum.AbilityFog => new AbilityFxFog(),
            AbilitiesEnum.AbilityFreeze => new AbilityFxFreeze(),
            AbilitiesEnum.AbilityHeal => new AbilityFxHeal(),
            AbilitiesEnum.AbilityHulk => new AbilityFxHulk(),
            AbilitiesEnum.AbilityJail => new AbilityFxJail(),
            AbilitiesEnum.AbilityKillStolen => new AbilityFxKillStolen(),
            AbilitiesEnum.AbilityKiller => new AbilityFxKiller(),
            AbilitiesEnum.AbilityLightning => new AbilityFxLightning(),
            AbilitiesEnum.AbilityMultiShot => new AbilityFxMultiShot(),
            AbilitiesEnum.AbilityPhoenix => new AbilityFxPhoenix(),
            AbilitiesEnum.AbilityRadiation => new AbilityFxRadiation(),
            AbilitiesEnum.AbilityRandomMatch => new AbilityFxRandomMatch(),
            AbilitiesEnum.AbilityReduceDamage => new AbilityFxReduceDamage(),
            AbilitiesEnum.AbilityReflectShield => new AbilityFxReflectShield(),
            AbilitiesEnum.AbilityReinforcement => new AbilityFxReinforcement(),
            AbilitiesEnum.AbilityRetreat => new AbilityFxRetreat(),
            AbilitiesEnum.AbilityRicochet => new AbilityFxRicochet(),
            AbilitiesEnum.AbilityRubick => new AbilityFxRubick(),
            AbilitiesEnum.AbilitySabotage => new AbilityFxSabotage(),
            AbilitiesEnum.AbilitySacrifice => new AbilityFxSacrifice(),
            AbilitiesEnum.AbilitySelfSacrifice => new AbilityFxSelfSacrifice(),
            AbilitiesEnum.AbilityShield => new AbilityFxShield(),
            AbilitiesEnum.AbilityShieldSWAT => new AbilityFxShieldSWAT(),
            AbilitiesEnum.AbilityShieldUnits => new AbilityFxShieldUnits(),
            AbilitiesEnum.AbilityShot => new AbilityFxShot(),
            AbilitiesEnum.AbilityShotUnits => new AbilityFxShotUnits(),
            AbilitiesEnum.AbilitySilence => new AbilityFxSilence(),
            AbilitiesEnum.AbilitySpawnWilds => new AbilityFxSpawnWilds(),
            AbilitiesEnum.AbilityStealHealth => new AbilityFxStealHealth(),
            AbilitiesEnum.AbilityStealSpecials => new AbilityFxStealSpecials(),
            AbilitiesEnum.AbilityStealUnit => new AbilityFxStealUnit(),
            AbilitiesEnum.AbilitySummoner => new AbilityFxSummoner(),
            AbilitiesEnum.AbilitySwapUnits => new AbilityFxSwapUnits(),
            AbilitiesEnum.AbilityTerrorist => new AbilityFxTerrorist(),
            AbilitiesEnum.AbilityTokenPowerUp => new AbilityFxTokenPowerUp(),
            AbilitiesEnum.AbilityVampire => new AbilityFxVampire(),
            AbilitiesEnum.AbilityZone => new AbilityFxZone(),
            _ => throw new KeyNotFoundException($"No effect shows {ability}."),
        };
        // Set only after the constructor has run, so field initialisers and constructors of
        // effects cannot rely on Ability. Code that runs later can, such as
        // AbilityFxBase.BuildIcon, which passes it to Fx.BaseIcon, and the OnTurnEnded methods,
        // which ask the rules about it.
        fx.Ability = ability;
        return fx;
    }
}
