using System.Globalization;

namespace Velmora;

/// <summary>One line of a table, split at its tabs. Cells are read by position.</summary>
readonly struct TableRow(string line)
{
    // An array, because a list would report a missing column as an argument error, which means a bad number.
    readonly string[] cells = Array.ConvertAll(line.Split('\t'), Clean);

    public string Text(int column) => cells[column];

    public bool IsEmpty(int column) => column >= cells.Length || cells[column].Length == 0;

    public bool Bool(int column) => Int(column) > 0;

    /// <summary>A number as a value of an enumeration, whether or not the value has a name.</summary>
    public T As<T>(int column)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), Int(column));

    public int Int(int column)
    {
        try
        {
            return int.Parse(cells[column], CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            throw new ArgumentException($"Int can't be parsed '{cells[column]}' ar Idx: {column}", error);
        }
    }

    // Undoes the quoting that a spreadsheet adds on export.
    static string Clean(string cell) => cell.Trim('"').Replace("\"\"", "\"").Replace("\\n", "\n");
}
