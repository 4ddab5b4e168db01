namespace Velmora.GameEngineM3;

/// <summary>
/// The new unit explodes if it lies dead at the end of a later turn, clearing the tokens of its row and column. A
/// killed unit normally leaves at once, so this takes a phoenix or hulk effect that was added after it.
/// </summary>
public sealed class AbilityTerrorist : AbstractAbilityTankEffect<TankEffectTerrorist>;

/// <summary>Blows its unit's body up.</summary>
public sealed class TankEffectTerrorist : AbstractTankEffect
{
    /// <summary>Seconds that the view holds still before the blast.</summary>
    const float Fuse = 0.3f;

    bool isArmed;

    internal override void OnTurnStarted() => isArmed = true;

    internal override void OnTurnEnded()
    {
        base.OnTurnEnded();
        if (isArmed && token.IsDead)
            Explode();
    }

    void Explode()
    {
        game.BoardView?.WaitMovingEnd();
        game.gameView?.AddDelay(Fuse);
        token.isTank = false;
        game.FightView?.KillTank(token, now: true);
        game.AbilsView?.PlayTerroristFx(token);

        game.ClearTokens(game.Tokens(RowRange.All).Where(other => other.row == token.row));
        game.ClearTokens(game.Tokens(RowRange.All).Where(other => other.column == token.column));
        game.ReplaceTokens(reverse: !token.IsInMoverHalf);
        game.BoardView?.WaitMovingEnd();
        isArmed = false;
    }
}
