namespace Velmora.GameEngineM3;

/// <summary>Heals the mover's base.</summary>
public sealed class AbilityHeal : AbstractAbility
{
    /// <summary>As a share of the base's maximum.</summary>
    public const float HealAmount = 0.15f;

    internal override int Priority => 1;

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) =>
        HealOwnBase(HealAmount, playFx: true);
}
