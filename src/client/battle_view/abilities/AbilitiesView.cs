using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The effects of the abilities that are in play.</summary>
sealed class AbilitiesView : SceneSingleton<AbilitiesView>, IAbilitiesView
{
    public Dictionary<AbilitiesEnum, AbilityFx> AbilsFxByEnum { get; } = [];
    public Node spawnedFxContainer { get; } = new("Fx");

    public void Init() { }

    public void CleanUp() => ObjectsPool.RemoveAllChildren(spawnedFxContainer);

    public void OnTurnEnded() { }

    public void HandleShotTankEffects(ShotDataWrapper shotDataWrapper) { }

    public void ShowAbilityName(AbilitiesEnum abil, bool isBot) { }

    public void SilenceBlockedAbils(bool isBot, IReadOnlyList<AbilitiesEnum> abils) { }

    public void DisableMatchFx(TokenData tok, bool instant) { }

    public void DisableSpawnFx(TokenData tok) { }

    public void ShowRandomMatch(Move move) { }

    public void ActivateBaseEffect(AbstractBaseEffect baseEffect) { }

    public void DeactivateBaseEffect(AbstractBaseEffect baseEffect) { }

    public void PlayBaseHealFx(bool isBot) { }

    public void PlayBaseShotFx(TokenData tok, ShotData shotData) { }

    public void PlayShieldActivatedFx(bool isBot, int shieldsCount) { }

    public void PlayEquilibriumFx(int newHp) { }

    public void EquilibriumWaitEnd() { }

    public void BaseRegenActivated(bool isBot, int count) { }

    public void BaseRegenUsed(bool isBot, int healHp) { }

    public void PlayEmoDotDamage(ShotData shotData) { }

    public void PlayKillStolen(TokenData token) { }

    public void PlayToJailFx(TokenData tok) { }

    public void PlayOutJailFx(TokenData tok) { }

    public void PlayLightningFx(TokenData tok) { }

    public void PlayRetreatFx(bool isBot) { }

    public void PlayReinforcementFxStart(TokenData abilTok) { }

    public void PlayReinforcementFxSpawn(TokenData abilTok, IReadOnlyList<TokenData> targetToks) { }

    public void PlayStealSpecialsFx(IReadOnlyList<TokenData> abilToks, IReadOnlyList<TokenData> targetToks) { }

    public void PlayAdditionalMatchFx(TokenData targetTok) { }

    public void PlayAdditionalMatchDamage(Move move, ShotData shotData) { }

    public void PlaySabotageFx(TokenData abilToken, IReadOnlyList<TokenData> targets) { }

    public void PlaySpawnWilds(IReadOnlyList<TokenData> targetToks) { }

    public void PlayRubickFx(TokenData targetSpecial, TokenData fromSpecial) { }

    public void RadiationAddEffect(TokenData token) { }

    public void RadiationDamage(TokenData token) { }

    public void TokenPowerUpAdd(TokenData token) { }

    public void TokenPowerUpPlay(TokenData token) { }

    public void PlayAnarchyFx(TokenData tok) { }

    public void PlayDestroyAllFx() { }

    public void PlayDestroyUnitFx(TokenData tok) { }

    public void PlaySacrificeFx(TokenData tok) { }

    public void PlaySelfSacrificeFx(TokenData tok, ShotData shotData) { }

    public void PlayShotUnitsFx(bool isBot) { }

    public void PlayMultiShotFx(ShotData shotData) { }

    public void PlayBoostFx(TokenData tok) { }

    public void PlayBoostHealFx(TokenData tank) { }

    public void PlayBoostHealHealFx(bool isBot) { }

    public void PlayStealHealthStealFx(TokenData tok) { }

    public void PlayStealHealthHealFx(IReadOnlyList<TokenData> toksList) { }

    public void PlayStealUnitFx(TokenData stolenTok, TokenData targetTok) { }

    public void PlaySwapUnitsFx(TokenData enemyTank, TokenData myTank) { }

    public void PlayPhoenixFx(TokenData tok) { }

    public void PlayHulkResFx(TokenData token) { }

    public void PlayTerroristFx(TokenData tok) { }

    public void ShieldUnitsAdd(TokenData token) { }

    public void ReflectShieldAdd(TokenData token) { }

    public void RemoveAstralEffect(TokenData tok) { }

    public void PlayFreezeUsedFx(bool isBot) { }

    public void FreezeUnitAdd(TokenData token) { }

    public void PlayDisableUnitAdd(TokenData tok) { }

    public void PlayBoostUnitUsed(TokenData tok) { }

    public void PlaySummonFx(TokenData fromTank, TokenData toToken) { }

    public void PlayReduceDamageFx(TokenData tank, int damage) { }

    public void FireDamageAdd(TokenData token) { }

    public void BurnEffectAdd(TokenData tok) { }

    public void BurnDamage(TokenData tok) { }

    protected override Node Layout() => new(spawnedFxContainer);
}
