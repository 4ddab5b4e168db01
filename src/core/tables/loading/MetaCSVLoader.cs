/*
 * Feeds the lines of each table through its format, design tables first and text tables after
 * them. LoadAll stops at the first failure, while FindProblems carries on and collects one message
 * per failing table. Both go through ParseFile, which stores row by row, so the rows ahead of a
 * bad one remain in Meta.
 */
namespace Velmora;

/// <summary>Reads every table into <see cref="Meta"/> and <see cref="Texting"/>. Run it through <see cref="Meta.Real"/>.</summary>
/// <param name="readTable">Gives the lines of a table, its header row first.</param>
public sealed class MetaCSVLoader(Func<string, IEnumerable<string>> readTable)
{
    /// <summary>Shop rows read these areas without asking, so texts that lack one are refused at once.</summary>
    static readonly string[] RequiredAreas =
    [
        Texts.GoldDealTitle.AreaPrefix,
        Texts.GoldDealDescription.AreaPrefix,
        Texts.GemsDealTitle.AreaPrefix,
        Texts.GemsDealDescription.AreaPrefix,
        Texts.ShopPackTemplate.AreaPrefix,
    ];

    public MetaCSVLoader(TablePackage package)
        : this(table => package[table]) { }

    internal static string FileName(string table) => $"{table}.csv";

    internal void LoadAll()
    {
        foreach (var format in Formats())
            ParseFile(format);

        Texting.FinishTranslations();
        // Runs last, since areas are added while the text tables load. Only the first missing area
        // is named.
        if (RequiredAreas.FirstOrDefault(prefix => !Texting.Areas.ContainsKey(prefix)) is { } missing)
            throw new KeyNotFoundException($"The texts have no area \"{missing}\".");
    }

    internal Dictionary<string, string> FindProblems()
    {
        Dictionary<string, string> problems = [];
        foreach (var format in Formats())
        {
            try
            {
                ParseFile(format);
            }
            catch (Exception error)
            {
                // A row error carries its cause inside, so both messages are shown; a failure to
                // read the table may have just its own.
                problems[format.Name] = error.InnerException is { } cause
                    ? $"{error.Message}\n{cause.Message}"
                    : error.Message;
            }
        }
        return problems;
    }

    /// <summary>
    /// Create runs anew for each load, so the numbers linking the text tables start from empty
    /// maps.
    /// </summary>
    static IEnumerable<TableFormat> Formats() => [.. DesignTableFormats.All, .. TextTableFormats.Create()];

    void ParseFile(TableFormat format)
    {
        foreach (var (index, line) in readTable(format.Name).TakeWhile(line => line.Length > 0).Index().Skip(1))
        {
            try
            {
                format.LoadRow(new TableRow(line));
            }
            catch (Exception error)
            {
                var problem = error is ArgumentException ? "Int parse error" : "Exception";
                throw new ArgumentException($"{problem} at line {index + 1}, {FileName(format.Name)}", error);
            }
        }
    }
}
