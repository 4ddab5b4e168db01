namespace Velmora.GameEngineM3;

// What a position is worth to the side that is choosing. The weights are what the bots tool tunes.
public sealed partial class AIPlayerHard
{
    /// <summary>A lead in base health below this share counts as none.</summary>
    const float NegligibleLead = 0.06f;

    /// <summary>A base below this share of its maximum is in danger.</summary>
    const float LowHealth = 0.3f;

    // The three terms.
    public float k_boardScore = 1;
    public float k_baseScore = 1;
    public float k_specialsScore = 1;

    // Units. Hit points and armour are counted in multiples of the weakest hero's multiplier.
    public float k_tanksCount = 0.25f;
    public float k_tanksHP = 1;
    public float k_tanksArmor = 0.5f;
    public float k_tanksEffectsScore = 1;

    /// <summary>Stands for the depth of an own unit that the opponent can take.</summary>
    public float k_tanksTheftProtection = -5;

    // Bases.
    public float k_BaseHPDiff = 10;
    public float k_BaseHPLowHpPenalty = -5;
    public float k_BaseShieldActive = 5;
    public float k_baseSilenceScore = -1;
    public float k_baseReduceDamageScore = -1;
    public float k_baseFogScore = 1;

    public float k_specialsCount = 1;

    /// <summary>The worth of <paramref name="position"/> to the side that is to move in the bound battle.</summary>
    internal float Evaluate(Gameplay position)
    {
        int weakestHero = Math.Min(game.playerBot.heroMultipliers.Min(), game.playerTop.heroMultipliers.Min());
        float units = 0;
        int specials = 0;
        foreach (var column in position.board)
        foreach (var token in column)
        {
            if (token!.isTank)
                units += UnitScore(token, column, weakestHero);
            if (token.isSpecial)
                specials += IsOwn(token) ? 1 : -1;
        }
        return k_boardScore * units + k_baseScore * BaseScore(position) + k_specialsScore * k_specialsCount * specials;
    }

    bool IsOwn(TokenData token) => game.IsBottomRow(token) == game.isBottomTurn;

    float UnitScore(TokenData unit, TokenData?[] column, int weakestHero)
    {
        int depth = Depth(unit.row);
        float effects = k_tanksEffectsScore * unit.Effects.Sum(EffectScore);
        // An enemy's good effects lower its weight instead of raising it; the other weights were tuned against that.
        float weight =
            !IsOwn(unit) ? depth - effects
            : depth == 0 || IsThreatened(column) ? k_tanksTheftProtection + effects
            : depth + effects;
        float score = (k_tanksHP * weight * unit.healthPoints + k_tanksArmor * unit.armor) / weakestHero + k_tanksCount;
        return IsOwn(unit) ? score : -score;
    }

    /// <summary>Whether the opponent holds something that clears the column and so pulls its units across.</summary>
    bool IsThreatened(TokenData?[] column)
    {
        foreach (var token in column)
            if (token!.isSpecial && !IsOwn(token))
                if (
                    token.specialAbility
                    == (token.isTank ? AbilitiesEnum.AbilityTerrorist : AbilitiesEnum.AbilityLightning)
                )
                    return true;
        return false;
    }

    float BaseScore(Gameplay position)
    {
        static float Health(BaseState side) => Math.Clamp((float)side.HP / side.MaxHP, 0, 1);

        float own = Health(position.tankFight.Base(game.isBottomTurn));
        float lead = own - Health(position.tankFight.Base(!game.isBottomTurn));
        bool isLow = own < LowHealth;
        float score = (Math.Abs(lead) < NegligibleLead ? 0 : k_BaseHPDiff * lead) + (isLow ? k_BaseHPLowHpPenalty : 0);

        // The effects are those before the move, so casting one earns nothing here.
        foreach (var effect in game.tankFight.MoverBase.Effects)
            score += effect switch
            {
                BaseEffectRegeneration regeneration => HealScore(regeneration) / 2,
                BaseEffectSilence => k_baseSilenceScore,
                BaseEffectShield => k_BaseShieldActive * (isLow ? 2 : 1),
                BaseEffectFog => k_baseFogScore,
                _ => 0,
            };
        foreach (var effect in game.tankFight.OpponentBase.Effects)
            score -= effect switch
            {
                BaseEffectRegeneration regeneration => HealScore(regeneration) / 4,
                BaseEffectSilence => k_baseSilenceScore,
                BaseEffectReduceDamage => k_baseReduceDamageScore,
                _ => 0,
            };
        return score;
    }

    float HealScore(BaseEffectRegeneration regeneration) =>
        k_BaseHPDiff * regeneration.CalcHeal() / game.tankFight.MoverBase.MaxHP;

    static int EffectScore(AbstractTokenEffect effect) =>
        effect switch
        {
            { usagesLeft: 0 } or TankEffectAstralShield or TankEffectFireDamage => 0,
            TankEffectFreeze or TankEffectDisableUnit or TankEffectReduceDamage or TankEffectBurn => -1,
            TokenEffectZone or TokenEffectRadiation => -1,
            _ => 1,
        };
}
