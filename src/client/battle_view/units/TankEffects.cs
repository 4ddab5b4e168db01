namespace Velmora.Client;

/// <summary>The marks on a unit, whose abilities also hear of its birth and its death.</summary>
sealed class TankEffects(TokenTank tank) : TokenEffects(tank)
{
    public TokenTank Tank => (TokenTank)Token;

    /// <summary>The model that one of its effects gives it in place of its hero's.</summary>
    public Template<TankVisual>? CustomModel =>
        Tank
            .data.Effects.Select(effect => FxOf(effect.ability)?.GetCustomVisualPrefab(this))
            .FirstOrDefault(model => model is not null);

    // An effect that still holds it pauses it again.
    public override void HandleTokenEffects()
    {
        Tank.tankVisual.UnpauseIdle();
        base.HandleTokenEffects();
    }

    public void OnSpawned() => MarkedBy.ForEach(fx => fx.OnSpawned(this));

    public void OnTankDeath()
    {
        foreach (var fx in GameView.Instance.abilsView.AbilsFxByEnum.Values)
            fx.OnTankDied(this);
    }
}
