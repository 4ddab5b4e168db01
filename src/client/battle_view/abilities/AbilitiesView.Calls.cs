/*
 * Receives the reports that the rules make while they compute a turn, and hands each to the effect
 * that shows it. Most go through Forward, which finds the effect by its class; the two base effect
 * calls find it by ability, and the two Disable calls set flags on the board's views instead.
 * Effects are there only if Init registered them, from the abilities in play and their
 * fxDependency. The effects look up views and record steps during the call, and the playback shows
 * those steps later.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

// What the rules report. Nothing here throws: a fault in an effect must not break off the turn that they are computing.
sealed partial class AbilitiesView
{
    /// <summary>An ability speaks through its effect; its name is not shown.</summary>
    public void ShowAbilityName(AbilitiesEnum abil, bool isBot) { }

    /// <summary>
    /// The view is looked up now, while the token still has its place in the turn, and a cell
    /// without a view is skipped. The match effect is switched off either way; instant sets only
    /// the second flag, and a later call with false clears it again.
    /// </summary>
    public void DisableMatchFx(TokenData tok, bool instant)
    {
        if (GameView.Instance.boardView[tok] is { } token)
            (token.DontPlayMatchFx, token.ForceInstantMatch) = (true, instant);
    }

    /// <summary>
    /// Only units have this flag, so the lookup is TankAt, and a token that is not shown as a unit
    /// is passed over.
    /// </summary>
    public void DisableSpawnFx(TokenData tok) => GameView.Instance.boardView.TankAt(tok)?.DontPlaySpawnFx = true;

    /// <summary>
    /// Found by the ability's key, because AbilityFxBase is a shared base class and a search by
    /// type could return another ability's effect. The lookup and the cast are inside the guard, so
    /// a missing or unsuitable effect ends there.
    /// </summary>
    public void ActivateBaseEffect(AbstractBaseEffect baseEffect) =>
        Log.Guard(() => ((AbilityFxBase)effects[baseEffect.abil]).ActivateBaseEffect(baseEffect));

    /// <summary>
    /// An effect of the wrong class is logged with its ability's name, while an ability that has no
    /// effect at all fails at the indexer and is left to the guard.
    /// </summary>
    public void DeactivateBaseEffect(AbstractBaseEffect baseEffect) =>
        Log.Guard(() =>
        {
            if (effects[baseEffect.abil] is AbilityFxBase fx)
                fx.DeactivateBaseEffect(baseEffect);
            else
                Log.Error($"DeactivateBaseEffect invalid base class {baseEffect.abil}");
        });

    public void SilenceBlockedAbils(bool isBot, IReadOnlyList<AbilitiesEnum> abils) =>
        Forward<AbilityFxSilence>(fx => fx.SilenceBlockedAbils(isBot, abils));

    public void ShowRandomMatch(Move move) => Forward<AbilityFxRandomMatch>(fx => fx.ShowRandomMatch(move));

    /// <summary>
    /// The side is the one the rules use, not where the screen draws it. An effect turns it into a
    /// place through helpers such as BaseOf, which ask GameView.IsShownLow.
    /// </summary>
    public void PlayBaseHealFx(bool isBot) => Forward<AbilityFxHeal>(fx => fx.PlayBaseHealFx(isBot));

    /// <summary>
    /// The token is the live object of the rules and may have moved by the time of playback, so the
    /// effect must take its view or place during this call.
    /// </summary>
    public void PlayBaseShotFx(TokenData tok, ShotData shotData) =>
        Forward<AbilityFxShot>(fx => fx.PlayBaseShotFx(tok, shotData));

    public void PlayShieldActivatedFx(bool isBot, int shieldsCount) =>
        Forward<AbilityFxShield>(fx => fx.PlayShieldActivatedFx(isBot, shieldsCount));

    public void PlayEquilibriumFx(int newHp) => Forward<AbilityFxEquilibrium>(fx => fx.PlayEquilibriumFx(newHp));

    /// <summary>
    /// Reaches the same effect object as PlayEquilibriumFx, since the search by type returns the
    /// same entry for the whole battle. The effect can therefore keep state between the two calls.
    /// </summary>
    public void EquilibriumWaitEnd() => Forward<AbilityFxEquilibrium>(fx => fx.EquilibriumWaitEnd());

    public void BaseRegenActivated(bool isBot, int count) =>
        Forward<AbilityFxBaseRegeneration>(fx => fx.BaseRegenActivated(isBot, count));

    public void BaseRegenUsed(bool isBot, int healHp) =>
        Forward<AbilityFxBaseRegeneration>(fx => fx.BaseRegenUsed(isBot, healHp));

    public void PlayEmoDotDamage(ShotData shotData) => Forward<AbilityFxEmoDot>(fx => fx.PlayEmoDotDamage(shotData));

    /// <summary>
    /// The effect's method has a slightly different name here, as it has in several calls below, so
    /// a search for the rules' name does not lead to it.
    /// </summary>
    public void PlayKillStolen(TokenData token) => Forward<AbilityFxKillStolen>(fx => fx.PlayKillStolenFx(token));

    public void PlayToJailFx(TokenData tok) => Forward<AbilityFxJail>(fx => fx.PlayToJailFx(tok));

    public void PlayOutJailFx(TokenData tok) => Forward<AbilityFxJail>(fx => fx.PlayOutJailFx(tok));

    public void PlayLightningFx(TokenData tok) => Forward<AbilityFxLightning>(fx => fx.PlayLightningFx(tok));

    public void PlayRetreatFx(bool isBot) => Forward<AbilityFxRetreat>(fx => fx.PlayRetreatFx(isBot));

    public void PlayReinforcementFxStart(TokenData abilTok) =>
        Forward<AbilityFxReinforcement>(fx => fx.PlayReinforcementFxStart(abilTok));

    public void PlayReinforcementFxSpawn(TokenData abilTok, IReadOnlyList<TokenData> targetToks) =>
        Forward<AbilityFxReinforcement>(fx => fx.PlayReinforcementFxSpawn(abilTok, targetToks));

    /// <summary>
    /// The lists are passed on without copying. An effect that needs them in a recorded step should
    /// take out the views and places first.
    /// </summary>
    public void PlayStealSpecialsFx(IReadOnlyList<TokenData> abilToks, IReadOnlyList<TokenData> targetToks) =>
        Forward<AbilityFxStealSpecials>(fx => fx.PlayStealSpecialsFx(abilToks, targetToks));

    public void PlayAdditionalMatchFx(TokenData targetTok) =>
        Forward<AbilityFxAdditionalMatch>(fx => fx.PlayAdditionalMatchFx(targetTok));

    /// <summary>
    /// Goes to a different class from PlayAdditionalMatchFx, so having that effect in play is not
    /// enough: this one must be registered too.
    /// </summary>
    public void PlayAdditionalMatchDamage(Move move, ShotData shotData) =>
        Forward<AbilityFxAdditionalMatchDamage>(fx => fx.PlayAdditionalMatchDamageFx(move, shotData));

    public void PlaySabotageFx(TokenData abilToken, IReadOnlyList<TokenData> targets) =>
        Forward<AbilityFxSabotage>(fx => fx.PlaySabotageFx(abilToken, targets));

    public void PlaySpawnWilds(IReadOnlyList<TokenData> targetToks) =>
        Forward<AbilityFxSpawnWilds>(fx => fx.PlaySpawnWildsFx(targetToks));

    public void PlayRubickFx(TokenData targetSpecial, TokenData fromSpecial) =>
        Forward<AbilityFxRubick>(fx => fx.PlayRubickFx(targetSpecial, fromSpecial));

    public void RadiationAddEffect(TokenData token) => Forward<AbilityFxRadiation>(fx => fx.RadiationAdd(token));

    public void RadiationDamage(TokenData token) => Forward<AbilityFxRadiation>(fx => fx.RadiationDamage(token));

    public void TokenPowerUpAdd(TokenData token) => Forward<AbilityFxTokenPowerUp>(fx => fx.TokenPowerUpAdd(token));

    public void TokenPowerUpPlay(TokenData token) => Forward<AbilityFxTokenPowerUp>(fx => fx.TokenPowerUpPlay(token));

    public void PlayAnarchyFx(TokenData tok) => Forward<AbilityFxAnarchy>(fx => fx.PlayAnarchyFx(tok));

    public void PlayDestroyAllFx() => Forward<AbilityFxDestroyAll>(fx => fx.PlayDestroyAllFx());

    public void PlayDestroyUnitFx(TokenData tok) => Forward<AbilityFxDestroyUnit>(fx => fx.PlayDestroyUnitFx(tok));

    public void PlaySacrificeFx(TokenData tok) => Forward<AbilityFxSacrifice>(fx => fx.PlaySacrificeFx(tok));

    public void PlaySelfSacrificeFx(TokenData tok, ShotData shotData) =>
        Forward<AbilityFxSelfSacrifice>(fx => fx.PlaySelfSacrificeFx(tok, shotData));

    public void PlayShotUnitsFx(bool isBot) => Forward<AbilityFxShotUnits>(fx => fx.PlayShotUnitsFx(isBot));

    public void PlayMultiShotFx(ShotData shotData) => Forward<AbilityFxMultiShot>(fx => fx.PlayMultiShotFx(shotData));

    public void PlayBoostFx(TokenData tok) => Forward<AbilityFxBoost>(fx => fx.PlayBoostFx(tok));

    public void PlayBoostHealFx(TokenData tank) => Forward<AbilityFxBoostHeal>(fx => fx.PlayBoostHealFx(tank));

    /// <summary>
    /// Takes a side where PlayBoostHealFx takes a unit, but both parts are shown by one effect.
    /// </summary>
    public void PlayBoostHealHealFx(bool isBot) => Forward<AbilityFxBoostHeal>(fx => fx.PlayBoostHealHealFx(isBot));

    public void PlayStealHealthStealFx(TokenData tok) =>
        Forward<AbilityFxStealHealth>(fx => fx.PlayStealHealthStealFx(tok));

    public void PlayStealHealthHealFx(IReadOnlyList<TokenData> toksList) =>
        Forward<AbilityFxStealHealth>(fx => fx.PlayStealHealthHealFx(toksList));

    public void PlayStealUnitFx(TokenData stolenTok, TokenData targetTok) =>
        Forward<AbilityFxStealUnit>(fx => fx.PlayStealUnitFx(stolenTok, targetTok));

    public void PlaySwapUnitsFx(TokenData enemyTank, TokenData myTank) =>
        Forward<AbilityFxSwapUnits>(fx => fx.PlaySwapUnitsFx(enemyTank, myTank));

    public void PlayPhoenixFx(TokenData tok) => Forward<AbilityFxPhoenix>(fx => fx.PlayPhoenixFx(tok));

    public void PlayHulkResFx(TokenData token) => Forward<AbilityFxHulk>(fx => fx.PlayHulkResFx(token));

    public void PlayTerroristFx(TokenData tok) => Forward<AbilityFxTerrorist>(fx => fx.PlayTerroristFx(tok));

    public void ShieldUnitsAdd(TokenData token) => Forward<AbilityFxShieldUnits>(fx => fx.ShieldUnitsAdd(token));

    public void ReflectShieldAdd(TokenData token) => Forward<AbilityFxReflectShield>(fx => fx.ReflectShieldAdd(token));

    public void RemoveAstralEffect(TokenData tok) => Forward<AbilityFxAstralShield>(fx => fx.RemoveAstralEffect(tok));

    /// <summary>
    /// Concerns a whole side, while FreezeUnitAdd marks a single unit; both end in the same effect.
    /// </summary>
    public void PlayFreezeUsedFx(bool isBot) => Forward<AbilityFxFreeze>(fx => fx.PlayFreezeUsedFx(isBot));

    public void FreezeUnitAdd(TokenData token) => Forward<AbilityFxFreeze>(fx => fx.FreezeUnitAdd(token));

    public void PlayDisableUnitAdd(TokenData tok) => Forward<AbilityFxDisableUnit>(fx => fx.PlayDisableUnitAdd(tok));

    public void PlayBoostUnitUsed(TokenData tok) => Forward<AbilityFxBoostUnit>(fx => fx.PlayBoostUnitFx(tok));

    public void PlaySummonFx(TokenData fromTank, TokenData toToken) =>
        Forward<AbilityFxSummoner>(fx => fx.PlaySummonFx(fromTank, toToken));

    /// <summary>
    /// The damage travels as a number, so the step can show this hit's value even if the rules have
    /// since gone on.
    /// </summary>
    public void PlayReduceDamageFx(TokenData tank, int damage) =>
        Forward<AbilityFxReduceDamage>(fx => fx.PlayReduceDamageFx(tank, damage));

    public void FireDamageAdd(TokenData token) => Forward<AbilityFxFireDamage>(fx => fx.FireDamageAdd(token));

    public void BurnEffectAdd(TokenData tok) => Forward<AbilityFxBurn>(fx => fx.BurnEffectAdd(tok));

    public void BurnDamage(TokenData tok) => Forward<AbilityFxBurn>(fx => fx.BurnDamage(tok));

    /// <summary>
    /// The effect is looked up inside the guarded call, because abilFx throws when no effect of the
    /// class is in play. If BurnDamage is reported in a battle without AbilityFxBurn, the
    /// KeyNotFoundException stops at the guard, nothing is shown and the rules go on; a lookup
    /// before the guard would break off their turn. Searching on each call also avoids holding an
    /// effect that Init has since dropped.
    /// </summary>
    void Forward<T>(Action<T> call)
        where T : AbilityFx => Log.Guard(() => call(abilFx<T>()));
}
