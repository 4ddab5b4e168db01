namespace Velmora.GameEngineM3;

/// <summary>
/// A beginner's opponent: it avoids its specials and often leaves its unit where it can be stolen. It weighs no path by
/// its hero.
/// </summary>
public sealed class AIPlayerEasy : AbstractSimpleAIPlayer
{
    /// <summary>The front row counts as this deep, which makes the row behind it the favourite.</summary>
    const int FrontRowDepth = 2;

    /// <summary>The chance that a turn prefers to land near the middle line.</summary>
    public float placeNearBorderProb = 0.5f;

    /// <summary>On such a turn, the score for each row of landing depth.</summary>
    public float checkSquadPositionMultiplier = -0.1f;

    /// <summary>Multiplies the score of a move that fires a special; 0 leaves it alone.</summary>
    public float moveWithSpecialMultiplier = -0.1f;

    public override bool EasyBotFavour => true;

    public override string GetDifficulty() => "easy";

    protected override string NoMoveLine => $"No move found {game.isBottomTurn}";

    protected override Move? ChooseMove()
    {
        bool toBorder = Random.NextFloat() < placeNearBorderProb;
        return Finder.FindAllAvailableLongestMoves(game.isBottomTurn).MaxBy(move => Score(move, toBorder));
    }

    float Score(Move move, bool toBorder)
    {
        float score = move.Count;
        if (toBorder)
            score += checkSquadPositionMultiplier * (LandingDepth(move) is > 0 and var depth ? depth : FrontRowDepth);
        return moveWithSpecialMultiplier != 0 && FiresSpecial(move) ? score * moveWithSpecialMultiplier : score;
    }
}
