namespace Velmora.Client;

/// <summary>The content that ships inside the client.</summary>
static class BuiltIn
{
    public static readonly Assets Files = new(typeof(BuiltIn).Assembly);

    /// <summary>A tab-separated table, each row by the names in its first line.</summary>
    public static IEnumerable<Dictionary<string, string>> Rows(string path)
    {
        string[][] lines =
        [
            .. Files
                .Text(path)!
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(line => line.Split('\t')),
        ];
        return lines.Skip(1).Select(cells => lines[0].Zip(cells).ToDictionary());
    }
}
