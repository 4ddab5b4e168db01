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
        token.healthPoints = Math.Max(1, AbilityPhoenix.NewHPModifier * abilityPower);
        game.AbilsView?.PlayPhoenixFx(token);
    }
}
