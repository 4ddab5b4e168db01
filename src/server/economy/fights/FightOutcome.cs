namespace Velmora.Server;

/// <summary>How a fight ended for one side.</summary>
enum FightResult
{
    Win,
    Loss,
    Draw,
}

/// <summary>A finished fight as one side lived it.</summary>
/// <param name="Player">That side as it entered the fight.</param>
/// <param name="Challenge">The id of the challenge that it counts for; null for a fight for rating.</param>
sealed record FightOutcome(FightResult Result, FightPlayer Player, FightPlayerStats Stats, int? Challenge = null)
{
    public bool IsWin => Result == FightResult.Win;

    public static FightOutcome Of(FightMatch match, GameStats stats, bool isBottom, int? challenge = null)
    {
        var result = stats.OverState switch
        {
            FightOverState.BottomWon => isBottom ? FightResult.Win : FightResult.Loss,
            FightOverState.TopWon => isBottom ? FightResult.Loss : FightResult.Win,
            FightOverState.Draw => FightResult.Draw,
            _ => throw new ArgumentException("The fight is not over.", nameof(stats)),
        };
        return isBottom
            ? new(result, match.BottomPlayer, stats.BottomPlayer, challenge)
            : new(result, match.TopPlayer, stats.TopPlayer, challenge);
    }
}
