namespace Velmora.GameEngineM3;

// The order of a turn's phases.
public sealed partial class Gameplay
{
    bool skipFight;

    /// <summary>Raised after every turn, with its number.</summary>
    public event Action<int>? OnTurnPlayed;

    /// <summary>Whether the side to move may play this path. The empty path, a pass, is always legal.</summary>
    public bool IsLegal(Move move)
    {
        if (move.Count == 0)
            return true;
        if (move.Count < GameConfig.MinMoveLength || !move.points.TrueForAll(IsMatchableByMover))
            return false;

        int? color = ColorOf(move);
        return move.points.Distinct().Count() == move.Count
            && move.points.TrueForAll(point => this[point].IsWild || this[point].color == color)
            && move.points.Zip(move.points.Skip(1)).All(step => step.First.DistanceTo(step.Second) == 1);
    }

    /// <summary>Plays one whole turn at once. The move must be legal; none or an empty one is a pass.</summary>
    /// <param name="checkNextMoveExistence">Turn tokens wild, if need be, until both sides have a move.</param>
    public GameResultType DoTurn(Move? move, bool checkNextMoveExistence = true)
    {
        BeginTurn();
        if (move is { Count: > 0 })
            PlayMove(move);
        EndTurn();
        if (checkNextMoveExistence && !TutorialModeOn)
            MoveGuarantee.Ensure(this, refill.GeneratedTokens);

        RecordTurnStats();
        gameView?.TurnCalculationsEnd();
        isBottomTurn = !isBottomTurn;
        OnTurnPlayed?.Invoke(turnNumber);
        return tankFight.Result;
    }

    /// <summary>Cancels this turn's fight; the abilities that follow a fight still run.</summary>
    internal void SkipFight() => skipFight = true;

    void BeginTurn()
    {
        RecycleTokens();
        randomizer.BeginTurn();
        refill.GeneratedTokens.Clear();
        abilsManager.Reset();
        tankFight.TurnStart();
        skipFight = false;
        turnNumber++;

        foreach (var column in board)
        foreach (var token in column)
            token!.OnTurnStart();
        abilsManager.RunBulkTokenEffectOnTurnStartAction();
    }

    void PlayMove(Move move)
    {
        currentPlayerStats.Matches.Add(move.Count);
        int color = MatchMove(move, spawnTank: true, useAbils: true);
        BoardView?.MatchingDone();

        ReplaceTokens();
        abilsManager.OnMovingEnded();

        SpawnTanksView();
        SpawnSpecials(move, color);
        BoardView?.MatchSpawnDone();
        foreach (var column in board)
        foreach (var token in column)
            token!.OnAfterMovingAndSpawn();
        abilsManager.OnMovingSpawnEnded();

        // The abilities that follow read the fight's unit lists, which must not be left over from an earlier turn.
        if (skipFight || turnNumber <= 1)
            tankFight.UpdateTanksList();
        else
            tankFight.DoFight();
        abilsManager.OnFightEnded();
    }

    void EndTurn()
    {
        tankFight.OnTurnEnded();
        // An explosion may refill the board under this walk; each cell is visited once, whatever it then holds.
        foreach (var column in board)
        foreach (var token in column)
            token!.OnTurnEnd();
    }

    void RecordTurnStats()
    {
        var mover = currentPlayerStats;
        mover.MostKillStreak = Math.Max(mover.MostKillStreak, tankFight.KillsThisTurn);
        mover.MyBase.HP = tankFight.Base(isBottomTurn).HP;
        mover.EnemyBase.HP = tankFight.Base(!isBottomTurn).HP;
    }

    bool IsMatchableByMover(Point point) => point.IsOnBoard && MoverRows.Contains(point.y) && this[point].CanBeMatched;
}
