using System.Text.RegularExpressions;

namespace Velmora.Client;

/// <summary>The pictures under <c>content/art</c>, by their path without the ending: <c>Art.Get("icons/gold")</c>.</summary>
static partial class Art
{
    static readonly Dictionary<(string Path, string? Body), Sprite> sprites = [];

    static readonly Dictionary<string, string> gradients = Gradient()
        .Matches(Source("palette"))
        .ToDictionary(match => match.Groups["id"].Value, match => match.Value);

    public static bool Has(string path) => BuiltIn.Files.Has(FileOf(path));

    /// <summary>The paths of the pictures in a folder such as "icons/", in order.</summary>
    public static IEnumerable<string> Under(string folder) =>
        BuiltIn
            .Files.Under($"art/{folder}")
            .Where(file => Path.GetExtension(file) == ".svg")
            .Select(file => file["art/".Length..^".svg".Length]);

    /// <param name="path">Below <c>content/art</c>.</param>
    /// <param name="body">The palette gradient that stands for <c>url(#body)</c>: "red", "steel" and so on.</param>
    public static Sprite Get(string path, string? body = null)
    {
        if (!sprites.TryGetValue((path, body), out var sprite))
            sprites[(path, body)] = sprite = new(path, Complete(Source(path), body));
        return sprite;
    }

    /// <summary>A picture's text, for code that assembles a larger one from it.</summary>
    public static string Source(string path) =>
        BuiltIn.Files.Text(FileOf(path)) ?? throw new FileNotFoundException($"There is no picture \"{path}\".");

    /// <summary>Makes a document stand alone: resolves its body colour and adds the palette gradients that it uses.</summary>
    public static string Complete(string svg, string? body = null)
    {
        svg = svg.Replace("url(#body)", $"url(#{body ?? "steel"})");
        var used = gradients.Where(gradient =>
            svg.Contains($"#{gradient.Key})") || svg.Contains($"\"#{gradient.Key}\"")
        );
        int start = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        return svg.Insert(start, $"<defs>{string.Concat(used.Select(gradient => gradient.Value))}</defs>");
    }

    static string FileOf(string path) => $"art/{path}.svg";

    [GeneratedRegex(
        """<(?<tag>linear|radial)Gradient[^>]*?\bid="(?<id>[^"]+)".*?</\k<tag>Gradient>""",
        RegexOptions.Singleline
    )]
    private static partial Regex Gradient();
}
