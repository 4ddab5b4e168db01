using System.Collections.Immutable;

namespace Velmora.GameEngineM3;

/// <summary>The new unit grows in each of its owner's turns, beginning with this one.</summary>
public sealed class AbilityBoostUnit() : AbstractAbilityTankEffect<TankEffectBoostUnit>(stacks: true)
{
    /// <summary>Hit points gained for each point of power, turn by turn; the last figure repeats.</summary>
    public static readonly ImmutableArray<int> BoostPowers = [2, 3, 5];
}

/// <summary>
/// Grows its unit. It counts its owner's turns in the uses, from -1 downward, so that a snapshot keeps them.
/// </summary>
public sealed class TankEffectBoostUnit : AbstractTankEffect
{
    internal override void OnAfterMovingAndSpawn()
    {
        if (!token.IsInMoverHalf)
            return;
        var powers = AbilityBoostUnit.BoostPowers;
        token.healthPoints += abilityPower * powers[Math.Clamp(Permanent - usagesLeft, 0, powers.Length - 1)];
        game.AbilsView?.PlayBoostUnitUsed(token);
    }

    internal override void OnTurnEnded()
    {
        if (token.IsInMoverHalf)
            usagesLeft--;
    }
}
