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

    /// <summary>The mover's tokens that an ability may turn into units, in a list that the next call reuses.</summary>
    public static List<TokenData> Recruits(this Gameplay game)
    {
        var recruits = game.recruits;
        recruits.Clear();
        foreach (var token in game.Tokens(game.MoverRows))
            if (token.IsPlain && !token.IsWild && token.CanBeMatched)
                recruits.Add(token);
        return recruits;
    }

    public static TokenData? PickRecruit(this Gameplay game) => game.Random.Pick(game.Recruits());

    /// <summary>A random move of the mover over plain tokens.</summary>
    public static Move? PickPlainPath(this Gameplay game, int maxLength) =>
        game.movesFinder.PickPlainMove(game.isBottomTurn, maxLength, game.Random);
}
