using static Velmora.GameEngineM3.GameConfig;

namespace Velmora.GameEngineM3;

/// <summary>
/// The simple AIs' search: it splits a half into groups of one colour and offers each group's longest paths, trying
/// only the starts nearest to the group's corners.
/// </summary>
public sealed class MovesFinder2(Gameplay game) : MovesFinderAbstract(game)
{
    readonly HashSet<(int Key, int Color)> explored = [];
    readonly HashSet<int> recorded = [];
    readonly List<Move> found = [];

    public List<Move> FindAllAvailableLongestMoves(bool isBotTurn) => LongestPaths(FindGroups(isBotTurn));

    /// <summary>
    /// Searches only the groups of one size: the middle one of the sizes, in the order they were met.
    /// </summary>
    public List<Move> FindAllMiddleMoves(bool isBotTurn)
    {
        var groups = FindGroups(isBotTurn);
        var sizes = groups.Select(group => group.Count).Distinct().ToList();
        return LongestPaths(groups.Where(group => group.Count == sizes[sizes.Count / 2]));
    }

    /// <summary>Connected cells of one colour with the wilds they reach, so a wild may be in several groups.</summary>
    List<List<int>> FindGroups(bool isBottom)
    {
        Load(isBottom, plainOnly: false);
        List<List<int>> groups = [];
        for (uint seeds = Usable & ~Matching(UniversalColor); seeds != 0; )
        {
            List<int> group = [];
            uint open = Matching(ColorAt(First(seeds)));
            seeds &= ~(open ^ Flood(First(seeds), open, group));
            if (group.Count >= MinMoveLength)
                groups.Add(group);
        }
        return groups;
    }

    /// <summary>Gathers a group depth first, and gives the cells that are still open afterwards.</summary>
    static uint Flood(int cell, uint open, List<int> group)
    {
        group.Add(cell);
        open &= ~Bit(cell);
        while ((Neighbours(cell) & open) is var next and not 0)
            open = Flood(First(next), open, group);
        return open;
    }

    List<Move> LongestPaths(IEnumerable<List<int>> groups)
    {
        List<Move> moves = [];
        foreach (var group in groups)
        {
            explored.Clear();
            recorded.Clear();
            found.Clear();
            foreach (var start in CornerCells(group.ConvertAll(PointAt)))
                Extend(CellAt(start), 0, ColorAt(CellAt(start)));
            int longest = found.Select(move => move.Count).DefaultIfEmpty().Max();
            moves.AddRange(found.Where(move => move.Count == longest));
        }
        return moves;
    }

    /// <summary>For each quarter of the group's bounding box, the cell in it that lies nearest to its corner.</summary>
    static IEnumerable<Point> CornerCells(List<Point> group)
    {
        var (left, right) = (group.Min(cell => cell.x), group.Max(cell => cell.x));
        var (low, high) = (group.Min(cell => cell.y), group.Max(cell => cell.y));
        Point[] corners = [new(left, low), new(left, high), new(right, high), new(right, low)];

        int Quarter(Point cell) =>
            2 * cell.x <= left + right ? (2 * cell.y <= low + high ? 0 : 1) : (2 * cell.y >= low + high ? 2 : 3);

        static int SquaredDistance(Point a, Point b) => (a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y);

        return group
            .GroupBy(Quarter)
            .OrderBy(quarter => quarter.Key)
            .Select(quarter => quarter.MinBy(cell => SquaredDistance(cell, corners[quarter.Key])));
    }

    void Extend(int cell, uint visited, int color)
    {
        visited |= Bit(cell);
        if (found.Count >= MAX_MOVES_COUNT || !explored.Add((Key(visited, cell), color)))
            return;

        int length = Size(visited);
        Path[length - 1] = cell;
        bool isDeadEnd = true;
        for (uint rest = Neighbours(cell) & Usable & ~visited; rest != 0; rest = WithoutFirst(rest))
        {
            int next = First(rest);
            // A path of wilds takes the colour of the first coloured neighbour, and keeps it for those that follow.
            if (color == UniversalColor)
                color = ColorAt(next);
            if ((Matching(color) & Bit(next)) == 0)
                continue;
            isDeadEnd = false;
            Extend(next, visited, color);
        }
        if (isDeadEnd && length >= MinMoveLength && recorded.Add(Key(visited, cell)))
            found.Add(MoveFromPath(length));
    }
}
