namespace Velmora.GameEngineM3;

/// <summary>
/// Lists a side's paths by trying every start. Abilities draw from its lists, so the order of discovery is part of the
/// rules. A path that starts on a wild continues over wilds only.
/// </summary>
public sealed class MovesFinder(Gameplay game) : MovesFinderAbstract(game)
{
    readonly HashSet<int> explored = [];

    /// <summary>The paths of a search that keeps none of them, in moves that the next such search reuses.</summary>
    readonly List<Move> scratch = [];

    readonly List<Move> spareMoves = [];

    /// <summary>While set, a search records its paths in <see cref="spareMoves"/>.</summary>
    bool reusing;

    /// <summary>The paths that cannot be extended, in the order found.</summary>
    /// <param name="justUsual">Keep off units and specials.</param>
    /// <param name="maxLength">
    /// Paths of this length count as complete too, and are extended by one cell at most.
    /// </param>
    public List<Move> FindAllAvailableMoves(bool isBotTurn, bool justUsual = false, int maxLength = CellCount)
    {
        Load(isBotTurn, justUsual);
        explored.Clear();
        List<Move> found = [];
        for (uint starts = Usable; starts != 0; starts = WithoutFirst(starts))
            FindComplete(First(starts), 0, Matching(ColorAt(First(starts))), maxLength, found);
        return found;
    }

    /// <summary>The complete paths of at least <paramref name="minLength"/> cells, longest first.</summary>
    public List<Move> GetLongestMoves(bool isBotTurn, int minLength) =>
        LongestFirst(FindAllAvailableMoves(isBotTurn).Where(move => move.Count >= minLength));

    /// <summary>Every path from one cell, complete or not, longest first.</summary>
    public List<Move> GetAllMovesForPoint(bool isBotTurn, Point start, int minLength, bool justTokens)
    {
        Load(isBotTurn, justTokens);
        int cell = CellAt(start);
        List<Move> found = [];
        if ((Usable & Bit(cell)) != 0)
            FindEvery(cell, 0, Matching(ColorAt(cell)), minLength, found);
        return LongestFirst(found);
    }

    /// <summary>
    /// A copy of a random one of the paths that <see cref="FindAllAvailableMoves"/> would give over plain tokens and
    /// that are no longer than <paramref name="maxLength"/>. It draws once, and not at all when there is none.
    /// </summary>
    internal Move? PickPlainMove(bool isBotTurn, int maxLength, BattleRandom random)
    {
        Load(isBotTurn, plainOnly: true);
        explored.Clear();
        BeginReuse();
        for (uint starts = Usable; starts != 0; starts = WithoutFirst(starts))
            FindComplete(First(starts), 0, Matching(ColorAt(First(starts))), maxLength, scratch);
        reusing = false;

        int fitting = 0;
        foreach (var move in scratch)
            if (move.Count <= maxLength)
                fitting++;
        if (fitting == 0)
            return null;
        for (int skip = random.RangeInt(0, fitting), i = 0; ; i++)
            if (scratch[i].Count <= maxLength && skip-- == 0)
                return new(scratch[i].points);
    }

    /// <summary>A copy of the first of the longest paths that <see cref="GetAllMovesForPoint"/> would give.</summary>
    internal Move? LongestMoveForPoint(bool isBotTurn, Point start, int minLength, bool justTokens)
    {
        Load(isBotTurn, justTokens);
        int cell = CellAt(start);
        BeginReuse();
        if ((Usable & Bit(cell)) != 0)
            FindEvery(cell, 0, Matching(ColorAt(cell)), minLength, scratch);
        reusing = false;

        Move? longest = null;
        foreach (var move in scratch)
            if (move.Count > (longest?.Count ?? 0))
                longest = move;
        return longest is null ? null : new(longest.points);
    }

    /// <summary>Whether <see cref="FindAllAvailableMoves"/> would find anything.</summary>
    public bool HasMove(bool isBotTurn)
    {
        Load(isBotTurn, plainOnly: false);
        for (uint starts = Usable; starts != 0; starts = WithoutFirst(starts))
            if (Reaches(First(starts), Matching(ColorAt(First(starts))), GameConfig.MinMoveLength))
                return true;
        return false;
    }

    static List<Move> LongestFirst(IEnumerable<Move> moves) => [.. moves.OrderByDescending(move => move.Count)];

    static bool Reaches(int cell, uint free, int length)
    {
        if (length == 1)
            return true;
        free &= ~Bit(cell);
        for (uint next = Neighbours(cell) & free; next != 0; next = WithoutFirst(next))
            if (Reaches(First(next), free, length - 1))
                return true;
        return false;
    }

    void FindComplete(int cell, uint visited, uint allowed, int maxLength, List<Move> found)
    {
        visited |= Bit(cell);
        // Whatever lies beyond these cells and this end was found on the first visit. Not going there again both
        // drops the duplicates and keeps a large group from costing one walk for each of its orderings.
        if (found.Count >= MAX_MOVES_COUNT || !explored.Add(Key(visited, cell)))
            return;

        int length = Size(visited);
        Path[length - 1] = cell;
        uint extensions = length <= maxLength ? Neighbours(cell) & allowed & ~visited : 0;
        for (uint next = extensions; next != 0; next = WithoutFirst(next))
            FindComplete(First(next), visited, allowed, maxLength, found);

        bool isComplete = extensions == 0 || length == maxLength;
        if (isComplete && length >= GameConfig.MinMoveLength && found.Count < MAX_MOVES_COUNT)
            found.Add(NewMove(length));
    }

    void FindEvery(int cell, uint visited, uint allowed, int minLength, List<Move> found)
    {
        visited |= Bit(cell);
        int length = Size(visited);
        Path[length - 1] = cell;
        for (uint next = Neighbours(cell) & allowed & ~visited; next != 0; next = WithoutFirst(next))
        {
            FindEvery(First(next), visited, allowed, minLength, found);
            if (found.Count >= MAX_MOVES_COUNT)
                return;
        }
        if (length >= minLength)
            found.Add(NewMove(length));
    }

    void BeginReuse()
    {
        scratch.Clear();
        reusing = true;
    }

    Move NewMove(int length)
    {
        if (!reusing)
            return MoveFromPath(length);
        if (scratch.Count == spareMoves.Count)
            spareMoves.Add(new());
        var move = spareMoves[scratch.Count];
        FillFromPath(move, length);
        return move;
    }
}
