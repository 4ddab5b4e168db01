namespace Velmora.GameEngineM3;

/// <summary>Plays long paths that fire specials and land well behind the middle line.</summary>
public sealed class AIPlayerNormal : AbstractSimpleAIPlayer
{
    /// <summary>The score for each row of landing depth, where each token of the path scores 1.</summary>
    public float length_checkSquadPosition_multiply = 0.1f;

    /// <summary>The score for firing at least one special.</summary>
    public float length_specialWeight_add = 1;

    /// <summary>The chance of overlooking the last token of a long path.</summary>
    public float longMatchErrorProb;

    /// <summary>Only a path longer than this is ever cut short.</summary>
    public float longMatchErrorMinLength = 6;

    public override string GetDifficulty() => "normal";

    protected override Move? ChooseMove()
    {
        var best = Finder.FindAllAvailableLongestMoves(game.isBottomTurn).MaxBy(Score);
        bool isLong = best?.Count > Math.Max(longMatchErrorMinLength, GameConfig.MinMoveLength + 1);
        return longMatchErrorProb > 0 && isLong && Random.NextFloat() <= longMatchErrorProb
            ? new(best!.points.SkipLast(1))
            : best;
    }

    float Score(Move move) =>
        WeightedLength(move)
        + length_checkSquadPosition_multiply * LandingDepth(move)
        + (FiresSpecial(move) ? length_specialWeight_add : 0);
}
