namespace Velmora.GameEngineM3;

/// <summary>The part of a <see cref="IGameView"/> that hears of what abilities and their effects do.</summary>
public interface IAbilitiesView
{
    /// <summary>Announces an ability on the path, before anything is matched.</summary>
    void ShowAbilityName(AbilitiesEnum abil, bool isBot);

    /// <summary>Takes the place of the announcements when the mover is silenced.</summary>
    void SilenceBlockedAbils(bool isBot, IReadOnlyList<AbilitiesEnum> abils);

    /// <summary>The token is to leave without the usual burst.</summary>
    void DisableMatchFx(TokenData tok, bool instant);

    /// <summary>The unit is to appear without the usual flourish.</summary>
    void DisableSpawnFx(TokenData tok);

    /// <summary>An ability is about to match this path for the mover.</summary>
    void ShowRandomMatch(Move move);

    // Bases.
    void ActivateBaseEffect(AbstractBaseEffect baseEffect);
    void DeactivateBaseEffect(AbstractBaseEffect baseEffect);
    void PlayBaseHealFx(bool isBot);
    void PlayBaseShotFx(TokenData tok, ShotData shotData);
    void PlayShieldActivatedFx(bool isBot, int shieldsCount);
    void PlayEquilibriumFx(int newHp);
    void EquilibriumWaitEnd();
    void BaseRegenActivated(bool isBot, int count);
    void BaseRegenUsed(bool isBot, int healHp);
    void PlayEmoDotDamage(ShotData shotData);
    void PlayKillStolen(TokenData token);
    void PlayToJailFx(TokenData tok);
    void PlayOutJailFx(TokenData tok);

    // The board and extra matches.
    void PlayLightningFx(TokenData tok);
    void PlayRetreatFx(bool isBot);
    void PlayReinforcementFxStart(TokenData abilTok);
    void PlayReinforcementFxSpawn(TokenData abilTok, IReadOnlyList<TokenData> targetToks);
    void PlayStealSpecialsFx(IReadOnlyList<TokenData> abilToks, IReadOnlyList<TokenData> targetToks);
    void PlayAdditionalMatchFx(TokenData targetTok);
    void PlayAdditionalMatchDamage(Move move, ShotData shotData);
    void PlaySabotageFx(TokenData abilToken, IReadOnlyList<TokenData> targets);
    void PlaySpawnWilds(IReadOnlyList<TokenData> targetToks);
    void PlayRubickFx(TokenData targetSpecial, TokenData fromSpecial);

    // Marks on tokens.
    void RadiationAddEffect(TokenData token);
    void RadiationDamage(TokenData token);
    void TokenPowerUpAdd(TokenData token);
    void TokenPowerUpPlay(TokenData token);

    // Strikes at units, and help for them.
    void PlayAnarchyFx(TokenData tok);
    void PlayDestroyAllFx();
    void PlayDestroyUnitFx(TokenData tok);
    void PlaySacrificeFx(TokenData tok);
    void PlaySelfSacrificeFx(TokenData tok, ShotData shotData);
    void PlayShotUnitsFx(bool isBot);
    void PlayMultiShotFx(ShotData shotData);
    void PlayBoostFx(TokenData tok);
    void PlayBoostHealFx(TokenData tank);
    void PlayBoostHealHealFx(bool isBot);
    void PlayStealHealthStealFx(TokenData tok);
    void PlayStealHealthHealFx(IReadOnlyList<TokenData> toksList);
    void PlayStealUnitFx(TokenData stolenTok, TokenData targetTok);

    /// <summary>Each unit is named for the half in which it stands after the swap.</summary>
    void PlaySwapUnitsFx(TokenData enemyTank, TokenData myTank);

    // Lasting effects on units.
    void PlayPhoenixFx(TokenData tok);
    void PlayHulkResFx(TokenData token);
    void PlayTerroristFx(TokenData tok);
    void ShieldUnitsAdd(TokenData token);
    void ReflectShieldAdd(TokenData token);
    void RemoveAstralEffect(TokenData tok);
    void PlayFreezeUsedFx(bool isBot);
    void FreezeUnitAdd(TokenData token);
    void PlayDisableUnitAdd(TokenData tok);
    void PlayBoostUnitUsed(TokenData tok);
    void PlaySummonFx(TokenData fromTank, TokenData toToken);
    void PlayReduceDamageFx(TokenData tank, int damage);
    void FireDamageAdd(TokenData token);
    void BurnEffectAdd(TokenData tok);
    void BurnDamage(TokenData tok);
}
