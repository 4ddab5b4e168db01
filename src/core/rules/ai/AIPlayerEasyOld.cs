namespace Velmora.GameEngineM3;

/// <summary>An easy AI that handicaps itself by settling for middling groups, with no help from the refills.</summary>
public sealed class AIPlayerEasyOld : AbstractSimpleAIPlayer
{
    /// <summary>The chance that a turn looks only at groups of middling size.</summary>
    public float useMidMatchProb = 0.5f;

    /// <summary>The chance that a turn prefers to land near the middle line.</summary>
    public float placeNearBorderProb = 0.5f;

    /// <summary>On such a turn, the score for each row of landing depth.</summary>
    public float checkSquadPosition_multiply = -0.1f;

    /// <summary>This turn looks only at groups of middling size.</summary>
    bool middling;

    public override string GetDifficulty() => "easy-old";

    protected override string NoMoveLine => $"No move found {game.isBottomTurn} {middling}";

    protected override Move? ChooseMove()
    {
        middling = Random.NextFloat() < useMidMatchProb;
        float depthWeight = Random.NextFloat() < placeNearBorderProb ? checkSquadPosition_multiply : 0;
        var moves = middling
            ? Finder.FindAllMiddleMoves(game.isBottomTurn)
            : Finder.FindAllAvailableLongestMoves(game.isBottomTurn);
        return moves.MaxBy(move => WeightedLength(move) + depthWeight * LandingDepth(move));
    }
}
