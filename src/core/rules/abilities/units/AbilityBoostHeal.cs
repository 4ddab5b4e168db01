namespace Velmora.GameEngineM3;

/// <summary>Heals the mover's base, and all the mover's units gain hit points.</summary>
public sealed class AbilityBoostHeal : AbstractAbilityBoost
{
    /// <summary>Hit points gained for each point of power.</summary>
    public const int BoostRatio = 1;

    /// <summary>As a share of the base's maximum.</summary>
    public const float HealAmount = 0.15f;

    internal override void RunAfterMovingAndSpawnAction()
    {
        HealOwnBase(HealAmount, playFx: false);
        View?.PlayBoostHealHealFx(MoverIsBottom);
        Boost(BoostRatio * abilPower, (view, unit) => view.PlayBoostHealFx(unit));
    }
}
