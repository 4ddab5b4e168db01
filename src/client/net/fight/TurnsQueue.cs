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
    public void Add(FightEventTurn turn) => turns.TryAdd(turn.MadeTurnNo, (turn, Clock.RealTime));

    public void RemoveNext() => turns.RemoveAt(0);

    public void Clear() => turns.Clear();

    /// <summary>Drops the turns that have been played, and answers whether the rest can be played one by one.</summary>
    /// <param name="expected">The number of the turn that the board needs next.</param>
    /// <param name="idleSince">When the board last came to rest. Waiting behind a long playback makes no turn stale.</param>
    public bool RemoveOldTurns(int expected, double idleSince)
    {
        while (Next?.MadeTurnNo < expected)
            RemoveNext();
        return turns.Count <= MostTurns
            && turns.Values.All(pending =>
                pending.Turn.MadeTurnNo <= expected + MostTurns
                && Clock.RealTime - Math.Max(pending.Queued, idleSince) <= StaleSeconds
            );
    }
}
