namespace Velmora.GameEngineM3;

/// <summary>The new unit rises again at the end of every turn in which it dies.</summary>
public sealed class AbilityPhoenix : AbstractAbilityTankEffect<TankEffectPhoenix>
{
    /// <summary>Hit points that it rises with, for each point of power.</summary>
    public const int NewHPModifier = 3;
}

/// <summary>Keeps its unit's body on the board and raises it.</summary>
public sealed class TankEffectPhoenix : AbstractTankEffect
{
    public override bool DontMatchAfterDeath => true;

    internal override void OnTurnEnded()
    {
        base.OnTurnEnded();
        if (token.IsAlive)
            return;
        int risen = AbilityPhoenix.NewHPModifier * abilityPower;
        if (risen <= 0)
        {
            RulesLog.Error($"ERROR: phoenix token.healthPoints <= 0 {risen}");
            risen = 1;
        }
        token.healthPoints = risen;
        game.AbilsView?.PlayPhoenixFx(token);
    }
}
