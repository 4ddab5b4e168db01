namespace Velmora.Client;

/// <summary>The turns that the server has played and the board has yet to show, in their order.</summary>
sealed class TurnsQueue
{
    /// <summary>With more waiting, or one further ahead, catching up from a snapshot is quicker.</summary>
    const int MostTurns = 2;

    /// <summary>A turn that an idle board has not taken in this time will never fit.</summary>
    const double StaleSeconds = 10;

    readonly SortedList<int, (FightEventTurn Turn, double Queued)> turns = [];

    public FightEventTurn? Next => turns.Count > 0 ? turns.GetValueAtIndex(0).Turn : null;

    /// <summary>A turn that is waiting already is not queued twice.</summary>
    public void Add(FightEventTurn turn)
    {
        if (turns.TryAdd(turn.MadeTurnNo, (turn, Clock.RealTime)))
            Log.Info($"Turn added {Whose(turn)} turn# {turn.MadeTurnNo} turns in Q {turns.Count}");
    }

    public void RemoveNext()
    {
        var turn = Next!;
        turns.RemoveAt(0);
        Log.Info($"Turn removed {Whose(turn)} turn# {turn.MadeTurnNo} turns in Q {turns.Count}");
    }

    public void Clear() => turns.Clear();

    /// <summary>Drops the turns that have been played, and answers whether the rest can be played one by one.</summary>
    /// <param name="expected">The number of the turn that the board needs next.</param>
    /// <param name="idleSince">When the board last came to rest. Waiting behind a long playback makes no turn stale.</param>
    public bool RemoveOldTurns(int expected, double idleSince)
    {
        while (Next is { } older && older.MadeTurnNo < expected)
        {
            Log.Warning($"RemoveOldTurns: older turn# {older.MadeTurnNo} < {expected} isMy={older.IsMyMadeTurn}");
            RemoveNext();
        }
        if (turns.Count > MostTurns)
        {
            Log.Warning($"TURNS IN QUEUE > 2 = {turns.Count}");
            return false;
        }
        foreach (var (turn, queued) in turns.Values)
        {
            if (turn.MadeTurnNo > expected + MostTurns)
            {
                Log.Warning($"RemoveOldTurns: future turn# {turn.MadeTurnNo} > {expected} isMy={turn.IsMyMadeTurn}");
                return false;
            }
            double waited = Clock.RealTime - Math.Max(queued, idleSince);
            if (waited > StaleSeconds)
            {
                Log.Warning(
                    $"RemoveOldTurns: expired turn# {turn.MadeTurnNo} time={waited:0.#} isMy={turn.IsMyMadeTurn}"
                );
                return false;
            }
        }
        return true;
    }

    static string Whose(FightEventTurn turn) => turn.IsMyMadeTurn ? "MY" : "OPP";
}
