/*
 * Maps an ability to a new instance of the class that carries its lasting effect, through one
 * switch for effects held by a token and another for effects held by a base. The two tables are
 * independent: AbilityReduceDamage has an entry in both, so the caller must choose by where the
 * effect is to live. For a base effect, Init then supplies the battle, power and uses, and
 * Fight.AddBaseEffect sets the side.
 */
namespace Velmora.GameEngineM3;

/// <summary>
/// Makes the lasting effect that belongs to an ability, blank and ready for its <c>Init</c>; none if it has none.
/// </summary>
public static class AbilityDeserializeHelper
{
    /// <summary>
    /// An ability without an arm gives null instead of throwing, so a token effect left out of this
    /// table raises no error here. AbilityShield, for example, gives null here but a
    /// BaseEffectShield from CreateBaseEffect.
    /// </summary>
    public static AbstractTokenEffect? CreateTokenEffect(AbilitiesEnum abil) =>
        abil switch
        {
            AbilitiesEnum.AbilityAstralShield => new TankEffectAstralShield(),
            AbilitiesEnum.AbilityBoostUnit => new TankEffectBoostUnit(),
            AbilitiesEnum.AbilityBurn => new TankEffectBurn(),
            AbilitiesEnum.AbilityCriticalShot => new TankEffectCriticalHit(),
            AbilitiesEnum.AbilityDisableUnit => new TankEffectDisableUnit(),
            AbilitiesEnum.AbilityFireDamage => new TankEffectFireDamage(),
            AbilitiesEnum.AbilityFreeze => new TankEffectFreeze(),
            AbilitiesEnum.AbilityHulk => new TankEffectHulk(),
            AbilitiesEnum.AbilityKiller => new TankEffectKiller(),
            AbilitiesEnum.AbilityPhoenix => new TankEffectPhoenix(),
            AbilitiesEnum.AbilityRadiation => new TokenEffectRadiation(),
            AbilitiesEnum.AbilityReduceDamage => new TankEffectReduceDamage(),
            AbilitiesEnum.AbilityReflectShield => new TankEffectReflection(),
            AbilitiesEnum.AbilityRicochet => new TankEffectRicochet(),
            AbilitiesEnum.AbilityShieldSWAT => new TankEffectShieldSWAT(),
            AbilitiesEnum.AbilityShieldUnits => new TankEffectShield(),
            AbilitiesEnum.AbilitySummoner => new TankEffectSummoner(),
            AbilitiesEnum.AbilityTerrorist => new TankEffectTerrorist(),
            AbilitiesEnum.AbilityTokenPowerUp => new TokenEffectPowerUp(),
            AbilitiesEnum.AbilityVampire => new TankEffectVampire(),
            AbilitiesEnum.AbilityZone => new TokenEffectZone(),
            _ => null,
        };

    /// <summary>
    /// The result has no game until Init runs, so hooks that read IsOwnersTurn would fail before
    /// then. Fight.EndTurn drops a base effect whose usagesLeft is 0, so Init must pass another
    /// value for it to last. Copying a battle uses Clone instead, which keeps the remaining uses.
    /// </summary>
    public static AbstractBaseEffect? CreateBaseEffect(AbilitiesEnum abil) =>
        abil switch
        {
            AbilitiesEnum.AbilityBaseRegeneration => new BaseEffectRegeneration(),
            AbilitiesEnum.AbilityEmoDot => new BaseEffectEmoDot(),
            AbilitiesEnum.AbilityFog => new BaseEffectFog(),
            AbilitiesEnum.AbilityJail => new BaseEffectJail(),
            AbilitiesEnum.AbilityKillStolen => new BaseEffectKillStolen(),
            AbilitiesEnum.AbilityReduceDamage => new BaseEffectReduceDamage(),
            AbilitiesEnum.AbilityShield => new BaseEffectShield(),
            AbilitiesEnum.AbilitySilence => new BaseEffectSilence(),
            _ => null,
        };
}
