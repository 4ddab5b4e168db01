using System.Xml.Linq;

namespace Velmora.Client;

/// <summary>
/// One picture of the figure kit. Its origin is the point by which it is attached, its view box fits it tightly, and
/// the <c>data-</c> attributes of its root say where other parts go and how it behaves.
/// </summary>
sealed class FigurePart
{
    readonly XElement root;

    /// <param name="path">Below <c>content/art</c>.</param>
    public FigurePart(string path)
    {
        root = XElement.Parse(Art.Source(path));
        float[] box = Numbers((string)root.Attribute("viewBox")!);
        Drawing = new(string.Concat(root.Elements()), new(new(box[0], box[1]), new(box[2], box[3])));
    }

    public Drawing Drawing { get; }

    public string? Data(string name) => (string?)root.Attribute($"data-{name}");

    /// <summary>Reads "x y" or "x y scale".</summary>
    public FigureSocket Socket(string name) =>
        Numbers(Data(name) ?? "") switch
        {
            [var x, var y] => new(new(x, y)),
            [var x, var y, var scale] => new(new(x, y), scale),
            _ => throw new FormatException($"A figure part lacks its \"{name}\" socket."),
        };

    static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), float.Parse);
}
