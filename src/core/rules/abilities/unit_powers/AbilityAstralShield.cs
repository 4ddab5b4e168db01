namespace Velmora.GameEngineM3;

/// <summary>The new unit gets armour: the ability's power for each token of the path.</summary>
public sealed class AbilityAstralShield : AbstractAbilityTankEffect<TankEffectAstralShield>
{
    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match)
    {
        spawnedTank.armor = match.Count * abilPower;
        base.RunAfterMatchAction(spawnedTank, match);
    }
}

/// <summary>Marks its unit for as long as the armour lasts.</summary>
public sealed class TankEffectAstralShield : AbstractTankEffect
{
    internal override void OnTurnEnded()
    {
        if (token.armor > 0)
            return;
        usagesLeft = 0;
        game.AbilsView?.RemoveAstralEffect(token);
    }
}
