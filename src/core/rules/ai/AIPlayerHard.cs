namespace Velmora.GameEngineM3;

/// <summary>Plays every move on a private copy of the battle and takes the one that leaves the best position.</summary>
public sealed partial class AIPlayerHard : AbstractAIPlayer
{
    const float WinScore = 1_000_000;

    /// <summary>Where in the ranking it chooses: 1 is the best move and 0 the worst.</summary>
    public float coolness = 1;

    /// <summary>Takes the place of <see cref="coolness"/> on a weak turn.</summary>
    public float coolnessMin = 0.8f;

    /// <summary>The chance of a weak turn.</summary>
    public float failProb;

    readonly Gameplay trial = new();

    public override string GetDifficulty() => "hard";

    protected override Move? ChooseMove()
    {
        // One sequence runs through all trials, so only the first sees the refills that the real turn would get.
        trial.Random.State = Random.State;
        var candidates = game.movesFinder.GetLongestMoves(game.isBottomTurn, GameConfig.MinMoveLength);
        var ranking = candidates
            .ConvertAll(move => (Move: move, Score: Try(move)))
            .OrderByDescending(entry => entry.Score);

        float aim = Math.Clamp(trial.Random.NextFloat() <= failProb ? coolnessMin : coolness, 0, 1);
        return ranking.ElementAtOrDefault((int)((1 - aim) * (candidates.Count - 1))).Move;
    }

    float Try(Move move)
    {
        trial.CopyFrom(game);
        // What a trial mends or gives up on belongs to a turn that is never played.
        using (new RulesLog.Hush())
            trial.DoTurn(move, checkNextMoveExistence: false);
        if (trial.tankFight.Base(!game.isBottomTurn).HP <= 0)
            return WinScore + move.Count;
        // It may not look into the fog, and so cannot judge the position.
        if (game.tankFight.HasBaseEffect(!game.isBottomTurn, AbilitiesEnum.AbilityFog))
            return move.Count;
        return Evaluate(trial);
    }
}
