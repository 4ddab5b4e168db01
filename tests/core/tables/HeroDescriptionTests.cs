/*
 * Checks that hero descriptions quote the same figures as the ability classes. Figures is built
 * once by Says, which pairs an ability's class name with a phrase made from its constants by
 * Share, Percent or Power. The second test turns each name into an enum value, finds the hero with
 * that number and looks for the phrase in its description. The first test secures that lookup by
 * requiring a hero for each ability.
 */
using Velmora.GameEngineM3;

namespace Velmora.Tests;

/// <summary>Descriptions spell their figures out, so retuning an ability must not leave its text behind.</summary>
public sealed class HeroDescriptionTests
{
    /// <summary>
    /// An ability with several figures has several rows, and one without a row is not checked. The
    /// phrases include neighbouring words so that a bare number cannot match some other figure in
    /// the text. Boost powers are split because the text lists the steps and then says "always" for
    /// the last.
    /// </summary>
    static readonly (string Ability, string Words)[] Figures =
    [
        Says<AbilityAdditionalMatch>($"3 to {AbilityAdditionalMatch.MAX_MATCH_LENGTH} tokens"),
        Says<AbilityAdditionalMatchDamage>($"3 or {AbilityAdditionalMatchDamage.MAX_MATCH_LENGTH} of"),
        Says<AbilityAnarchy>($"own base at {Share(AbilityAnarchy.ShotBaseDamageMultiplier)} strength"),
        Says<AbilityBaseRegeneration>($"by {Power(AbilityBaseRegeneration.HealRatio)}"),
        Says<AbilityBoostHeal>($"by {Share(AbilityBoostHeal.HealAmount)}"),
        Says<AbilityBoostHeal>($"gains {Power(AbilityBoostHeal.BoostRatio)}"),
        Says<AbilityBoostTanks>($"gains {Power(AbilityBoostTanks.BoostRatio)}"),
        Says<AbilityBoostUnit>(string.Join(", then ", AbilityBoostUnit.BoostPowers[..^1])),
        Says<AbilityBoostUnit>($"always {Power(AbilityBoostUnit.BoostPowers[^1])}"),
        Says<AbilityBurn>($"take {Power(AbilityBurn.DamageMultiplier)}"),
        Says<AbilityDestroyAllUnits>($"for {Share(AbilityDestroyAllUnits.BaseDamageAmount)}"),
        Says<AbilityEmoDot>($"for {Power(AbilityEmoDot.DamageMultiplier)} in each of your next {AbilityEmoDot.Ticks}"),
        Says<AbilityFireDamage>($"{Percent(AbilityFireDamage.DamageIncreaseRatio - 1)} more"),
        Says<AbilityFog>($"for {AbilityFog.Duration} of"),
        Says<AbilityHeal>($"by {Share(AbilityHeal.HealAmount)}"),
        Says<AbilityHulk>($"with {Power(AbilityHulk.HpRatio)}"),
        Says<AbilityMultiShot>($"{AbilityMultiShot.ShotsCount} shots"),
        Says<AbilityMultiShot>($"for {Power(AbilityMultiShot.PowerMultiplier)}"),
        Says<AbilityPhoenix>($"with {Power(AbilityPhoenix.NewHPModifier)}"),
        Says<AbilityRadiation>($"{AbilityRadiation.Count} enemy tokens"),
        Says<AbilityRadiation>($"for {Power(AbilityRadiation.DamageRatio)}"),
        Says<AbilityRandomMatch>($"{AbilityRandomMatch.MatchesCount} random matches"),
        Says<AbilityReduceDamage>($"{Share(AbilityReduceDamage.DamageReduceRatio)} damage"),
        Says<AbilityReflectShield>($"{Share(AbilityReflectShield.DamageReflectRatio)} the damage"),
        Says<AbilityReinforcement>($"{AbilityReinforcement.Count} of your tokens"),
        Says<AbilityRicochet>($"at {Share(AbilityRicochet.DamageRatio)}"),
        Says<AbilitySabotage>($"takes {Power(AbilitySabotage.DamageRatio)}"),
        Says<AbilitySacrifice>($"by {Share(AbilitySacrifice.HealAmount)}"),
        Says<AbilitySelfSacrifice>($"for {Share(AbilitySelfSacrifice.DamageAmount)}"),
        Says<AbilityShieldSWAT>($"{Share(AbilityShieldSWAT.DamageReduction)} damage"),
        Says<AbilityShieldUnits>($"{Share(AbilityShieldUnits.DamageReductionRatio)} damage"),
        Says<AbilityShot>($"for {Share(AbilityShot.DamageAmount)}"),
        Says<AbilityShotUnits>($"for {Power(AbilityShotUnits.DamageRatio)}"),
        Says<AbilitySpawnWilds>($"{AbilitySpawnWilds.Count} of your tokens"),
        Says<AbilityStealHealth>($"Drains {Power(AbilityStealHealth.PowerDamageMultiplier)}"),
        Says<AbilitySummoner>($"with {Power(AbilitySummoner.NewUnitMultiplier)}"),
        Says<AbilityTokenPowerUp>($"{AbilityTokenPowerUp.PowerUpCount} tokens"),
        Says<AbilityTokenPowerUp>($"adds {Power(AbilityTokenPowerUp.PowerRatio)}"),
    ];

    /// <summary>
    /// The hero's id is the ability's number. Skip(1) drops the lowest enum value, which has no
    /// hero, and comparing whole sequences catches a surplus row as well as a missing one.
    /// </summary>
    [Fact]
    public void Every_ability_has_its_hero() =>
        Assert.Equal(Enum.GetValues<AbilitiesEnum>().Skip(1).Cast<int>(), Meta.Hero.Keys.Order());

    /// <summary>
    /// The search is case-sensitive. A class whose name is not also an enum member makes Enum.Parse
    /// throw.
    /// </summary>
    [Fact]
    public void A_description_gives_the_figures_that_the_rules_use() =>
        Assert.All(
            Figures,
            figure =>
                Assert.Contains(figure.Words, Meta.Hero[(int)Enum.Parse<AbilitiesEnum>(figure.Ability)].Description)
        );

    static (string, string) Says<TAbility>(string words) => (typeof(TAbility).Name, words);

    /// <summary>
    /// Takes a fraction and rounds to whole percents: 0.25 gives "25%". A ratio that includes the
    /// original amount needs 1 taken off first, so 1.5 is passed as 0.5 and reads "50%".
    /// </summary>
    static string Percent(float share) => $"{share * 100:0}%";

    /// <summary>
    /// The exact comparison works because 0.5 has an exact float form; 0.3 falls through to "30%".
    /// </summary>
    static string Share(float share) => share == 0.5f ? "half" : Percent(share);

    /// <summary>
    /// The apostrophe is the curly one and must match the character used in the table; 3 gives "3
    /// times this hero’s power".
    /// </summary>
    static string Power(int times) =>
        times switch
        {
            1 => "this hero’s power",
            2 => "twice this hero’s power",
            _ => $"{times} times this hero’s power",
        };
}
