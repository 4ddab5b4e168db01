namespace Velmora.GameEngineM3;

/// <summary>Clears the special's column of everything but units, in both halves.</summary>
public sealed class AbilityLightning : AbstractAbility
{
    int column;

    internal override void RunOnMatchAction(TokenData specialToken)
    {
        column = specialToken.column;
        View?.PlayLightningFx(specialToken);
    }

    internal override void RunAfterMatchAction(TokenData spawnedTank, Move match) =>
        game.ClearTokens(game.Tokens(RowRange.All).Where(token => token.column == column));
}
