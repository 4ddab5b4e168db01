namespace Velmora.GameEngineM3;

/// <summary>Steps on the board that several abilities and effects share.</summary>
static class BoardActions
{
    /// <summary>Takes these tokens off the board, except the units among them.</summary>
    public static void ClearTokens(this Gameplay game, IEnumerable<TokenData> tokens)
    {
        foreach (var token in tokens.Where(token => !token.isTank))
            game.MatchToken(token);
    }

    /// <summary>The mover's tokens that an ability may turn into units.</summary>
    public static List<TokenData> Recruits(this Gameplay game) =>
        [.. game.Tokens(game.MoverRows).Where(token => token.IsPlain && !token.IsWild && token.CanBeMatched)];

    public static TokenData? PickRecruit(this Gameplay game) => game.Random.Pick(game.Recruits());

    /// <summary>A random move of the mover over plain tokens.</summary>
    public static Move? PickPlainPath(this Gameplay game, int maxLength) =>
        game.movesFinder.PickPlainMove(game.isBottomTurn, maxLength, game.Random);
}
