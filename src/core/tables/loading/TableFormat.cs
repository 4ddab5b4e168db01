namespace Velmora;

/// <summary>A table's name, and how one of its rows is stored. A later row replaces an earlier one of the same key.</summary>
readonly record struct TableFormat(string Name, Action<TableRow> LoadRow);
