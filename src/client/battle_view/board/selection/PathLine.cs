/*
 * Draws one band as three strokes of falling width over the same points. SelectionController calls
 * Show in each late update, with the traced path or the drawn one.
 */
namespace Velmora.Client;

/// <summary>The band that joins a path's tokens, with a loose end that reaches for the pointer.</summary>
sealed class PathLine : Component
{
    const float LongestEnd = 0.85f;

    readonly Line outline = new(0.27f) { Tint = Palette.Ink };
    readonly Line edge = new(0.19f);
    readonly Line core = new(0.11f);

    public void Show(List<TokenObject> path, Vector2? pointer)
    {
        Node.Active = path.Count > 0;
        if (path.Count == 0)
            return;

        var points = path.ConvertAll(token => token.Node.Position);
        if (pointer is { } place)
            points.Add(Maths.MoveTowards(points[^1], place.WithZ(), LongestEnd));
        // The first token that is not wild gives the colour; a path of wild tokens alone takes
        // that of its first token.
        edge.Tint = Gem.ToneOf((path.Find(token => !token.data.IsWild) ?? path[0]).color).Light;
        foreach (var stroke in (Line[])[outline, edge, core])
        {
            stroke.Points.Clear();
            stroke.Points.AddRange(points);
        }
    }

    protected override Node Layout() => new Node(outline, edge, core).Depth(BoardGeometry.PathDepth).Hidden();
}
