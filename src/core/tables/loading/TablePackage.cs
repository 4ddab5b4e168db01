using System.Text;
using System.Text.RegularExpressions;

namespace Velmora;

/// <summary>Tables as one text: each opens with a line <c>&lt;&lt;name&gt;&gt;</c> and ends at an empty line.</summary>
public sealed partial class TablePackage
{
    internal const string ConfigTable = "config";
    internal const string VersionKey = "Version";
    const string TextTablePrefix = "texting";
    const string BuiltInResource = "Meta/default";

    readonly OrderedDictionary<string, List<string>> tables;

    TablePackage(OrderedDictionary<string, List<string>> tables) => this.tables = tables;

    public IEnumerable<string> TableNames => tables.Keys;

    /// <summary>Changes with every table and text, so it tells whether a cache came from this package.</summary>
    public string Version =>
        this[ConfigTable].Select(line => new TableRow(line)).Last(row => row.Text(0) == VersionKey).Text(1);

    /// <summary>The lines of one table, its header row first.</summary>
    public IReadOnlyList<string> this[string table] =>
        tables.GetValueOrDefault(table) ?? throw new KeyNotFoundException($"The package has no table \"{table}\".");

    /// <summary>The package that the build made from <c>content/</c>.</summary>
    public static TablePackage ReadBuiltIn()
    {
        using StreamReader reader = new(typeof(TablePackage).Assembly.GetManifestResourceStream(BuiltInResource)!);
        return Read(reader);
    }

    public static TablePackage Parse(string text) => Read(new StringReader(text.TrimStart('\uFEFF')));

    public TablePackage WithoutTexts() =>
        new(new(tables.Where(table => !table.Key.StartsWith(TextTablePrefix, StringComparison.Ordinal))));

    /// <summary>The text that <see cref="Parse"/> reads.</summary>
    public override string ToString()
    {
        StringBuilder text = new();
        foreach (var (name, lines) in tables)
            text.AppendJoin('\n', [$"<<{name}>>", .. lines, "\n"]);
        return text.ToString();
    }

    static TablePackage Read(TextReader reader)
    {
        OrderedDictionary<string, List<string>> tables = [];
        List<string>? open = null;
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0)
                open = null;
            else if (open != null)
                open.Add(line);
            else if (Header().IsMatch(line))
                tables[line[2..^2]] = open = [];
        }
        return new(tables);
    }

    [GeneratedRegex("^<<[^>]+>>$")]
    private static partial Regex Header();
}
