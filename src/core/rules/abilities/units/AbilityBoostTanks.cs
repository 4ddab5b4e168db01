namespace Velmora.GameEngineM3;

/// <summary>All the mover's units gain hit points.</summary>
public sealed class AbilityBoostTanks : AbstractAbilityBoost
{
    /// <summary>Hit points gained for each point of power.</summary>
    public const int BoostRatio = 2;

    internal override void RunAfterMovingAndSpawnAction() =>
        Boost(BoostRatio * abilPower, (view, unit) => view.PlayBoostFx(unit));
}
