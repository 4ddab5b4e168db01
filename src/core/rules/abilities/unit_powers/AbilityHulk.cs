namespace Velmora.GameEngineM3;

/// <summary>The new unit rises once after its death, far stronger.</summary>
public sealed class AbilityHulk() : AbstractAbilityTankEffect<TankEffectHulk>(usages: 1)
{
    /// <summary>Hit points that it rises with, for each point of power.</summary>
    public const int HpRatio = 7;
}

/// <summary>Holds its one use until its unit dies, and afterwards only marks the unit as risen.</summary>
public sealed class TankEffectHulk : AbstractTankEffect
{
    public override bool DontMatchAfterDeath => usagesLeft > 0;

    internal override void OnTurnEnded()
    {
        if (usagesLeft < 0 || token.IsAlive)
            return;
        token.healthPoints = AbilityHulk.HpRatio * abilityPower;
        game.AbilsView?.PlayHulkResFx(token);
        usagesLeft = Permanent;
    }
}
