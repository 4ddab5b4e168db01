// MSBuild compiles this file by itself, against .NET Standard 2.0: no records, spans or implicit usings.
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>Checks the tables and texts, joins them into the package, and writes a constant for each text.</summary>
public sealed class PackContent : Task
{
    const string DefaultLanguage = "en";
    const string LanguageArea = "Lang";
    const string PrefixConstant = "AreaPrefix";
    const string TextHeader = "Key\tText";

    [Required]
    public string[] Tables { get; set; }

    [Required]
    public string[] Texts { get; set; }

    [Required]
    public string Package { get; set; }

    [Required]
    public string TextIds { get; set; }

    public override bool Execute()
    {
        var tables = Tables.OrderBy(Path.GetFileName, StringComparer.Ordinal).Select(ReadTable).ToList();
        var texts = Texts.OrderBy(path => path, StringComparer.Ordinal).SelectMany(ReadTexts).ToList();
        var keys = texts.Where(text => text.Language == DefaultLanguage).ToList();
        CheckTexts(texts, keys);
        if (Log.HasLoggedErrors)
            return false;

        File.WriteAllText(Package, StampVersion(string.Concat(tables.Concat(TextTables(texts, keys)))));
        File.WriteAllText(TextIds, Constants(keys));
        return true;
    }

    string ReadTable(string path)
    {
        var lines = ReadLines(path);
        foreach (var line in lines.Where(line => line.Cells.Length != lines[0].Cells.Length))
            Fail(line, $"The row has {line.Cells.Length} cells, but the header has {lines[0].Cells.Length}.");
        return Section(Path.GetFileNameWithoutExtension(path), lines.Select(line => line.Content));
    }

    IEnumerable<Text> ReadTexts(string path)
    {
        foreach (var line in ReadLines(path).Where(line => line.Content != TextHeader))
        {
            if (!Regex.IsMatch(line.Content, @"^[A-Za-z][^:\s]*:\S+\t[^\t]*$"))
                Fail(line, "Expected Area:key, one tab and the text.");
            else if (Regex.IsMatch(line.Cells[1], "^\"|\"$|\"\""))
                Fail(line, "The loader strips these quotes. Use typographic ones.");
            else
                yield return new Text(line);
        }
    }

    // Blank lines and comments are for authors; in the package a blank line would end the table.
    static List<Line> ReadLines(string path) =>
        File.ReadAllLines(path)
            .Select((content, index) => new Line(path, index + 1, content))
            .Where(line => line.Content.Trim().Length > 0 && line.Content[0] != '#')
            .ToList();

    void CheckTexts(List<Text> texts, List<Text> keys)
    {
        // By constant, which also catches two keys that differ only in punctuation.
        foreach (var same in texts.GroupBy(text => (text.Language, text.ClassName, text.ConstantName)))
        foreach (var text in same.Skip(1))
            Fail(text.Line, $"{text.FullKey} clashes with {same.First().FullKey} in {same.First().Line.Path}.");

        foreach (var sameClass in keys.GroupBy(text => text.ClassName))
        foreach (var text in sameClass.Where(text => text.Area != sameClass.First().Area))
            Fail(text.Line, $"The area {text.Area} clashes with the area {sameClass.First().Area}.");

        var originals = keys.ToLookup(text => text.FullKey);
        foreach (var text in texts)
        {
            if (!originals.Contains(text.FullKey))
                Fail(text.Line, $"{text.FullKey} has no English text.");
            else if (text.Placeholders.Except(originals[text.FullKey].First().Placeholders).Any())
                Fail(text.Line, $"{text.FullKey} uses a placeholder that the English text does not have.");
        }

        foreach (var first in texts.GroupBy(text => text.Language).Select(language => language.First()))
            if (!originals.Contains($"{LanguageArea}:{first.Language}"))
                Fail(first.Line, $"Name this language by adding the English text {LanguageArea}:{first.Language}.");
    }

    static IEnumerable<string> TextTables(List<Text> texts, List<Text> keys)
    {
        var languages = Number(keys.Where(key => key.Area == LanguageArea).Select(key => key.Key));
        var areas = Number(keys.Select(key => key.Area));
        var ids = Number(keys.Select(key => key.FullKey));

        string LanguageRow(string code) => Row(languages[code], code, "", code == DefaultLanguage ? 1 : 0);
        string AreaRow(string prefix) => Row(areas[prefix], prefix, "");
        string KeyRow(Text key) => Row(ids[key.FullKey], areas[key.Area], key.Key);
        string TextRow(Text text) => Row(ids[text.FullKey], languages[text.Language], text.Value);

        yield return Section("textinglangs", languages.Keys.Select(LanguageRow).Prepend("Id\tCode\tNote\tDefault"));
        yield return Section("textingareas", areas.Keys.Select(AreaRow).Prepend("Id\tPrefix\tNote"));
        yield return Section("textingkeys", keys.Select(KeyRow).Prepend("Id\tArea\tKey"));
        yield return Section("textingtranslations", texts.Select(TextRow).Prepend("Key\tLanguage\tText"));
    }

    static Dictionary<string, int> Number(IEnumerable<string> names) =>
        names.Distinct().Select((name, index) => (name, index)).ToDictionary(pair => pair.name, pair => pair.index + 1);

    static string Row(params object[] cells) => string.Join("\t", cells);

    static string Section(string name, IEnumerable<string> lines) => $"<<{name}>>\n{string.Join("\n", lines)}\n\n";

    // With a hash of the content in the version, no cache can pass for the package that replaced it.
    static string StampVersion(string package)
    {
        using var sha = SHA256.Create();
        var hash = string.Concat(sha.ComputeHash(Encoding.UTF8.GetBytes(package)).Take(5).Select(part => part.ToString("x2")));
        return Regex.Replace(package, @"(?m)^Version\t.*", row => $"{row.Value}-{hash}");
    }

    static string Constants(List<Text> keys)
    {
        var code = new StringBuilder("// <auto-generated/>\nnamespace Velmora;\n\n");
        code.Append("/// <summary>The full key of every text under content/texts.</summary>\npublic static class Texts\n{\n");
        foreach (var area in keys.GroupBy(key => key.Area))
        {
            code.Append($"    public static class {area.First().ClassName}\n    {{\n");
            code.Append($"        public const string {PrefixConstant} = \"{area.Key}\";\n");
            foreach (var key in area)
            {
                code.Append($"        /// <summary>{SecurityElement.Escape(key.Value)}</summary>\n");
                code.Append($"        public const string {key.ConstantName} = \"{key.FullKey}\";\n");
            }
            code.Append("    }\n");
        }
        return code.Append("}\n").ToString();
    }

    void Fail(Line line, string message) => Log.LogError(null, null, null, line.Path, line.Number, 0, 0, 0, "{0}", message);

    /// <summary>A line of a source file, and where to report its faults.</summary>
    sealed class Line(string path, int number, string content)
    {
        public string Path => path;
        public int Number => number;
        public string Content => content;
        public string[] Cells => content.Split('\t');
    }

    /// <summary>One text in the language that its folder names.</summary>
    sealed class Text(Line line)
    {
        public Line Line => line;
        public string Language => Path.GetFileName(Path.GetDirectoryName(line.Path));
        public string FullKey => line.Cells[0];
        public string Value => line.Cells[1];
        public string Area => FullKey.Substring(0, FullKey.IndexOf(':'));
        public string Key => FullKey.Substring(Area.Length + 1);
        public string ClassName => Identifier(Area, "Texts");
        public string ConstantName => Identifier(Key, ClassName, PrefixConstant, "Equals", "GetType", "ToString");

        public IEnumerable<string> Placeholders => Regex.Matches(Value, @"\{\d+").Cast<Match>().Select(match => match.Value);

        // "ppp-Error" becomes PppError, "7" becomes _7, and a name that C# would refuse gains an underscore.
        static string Identifier(string name, params string[] taken)
        {
            var words = Regex.Split(name, "[^A-Za-z0-9]+").Where(word => word.Length > 0);
            var joined = string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word.Substring(1)));
            return joined.Length == 0 || char.IsDigit(joined[0]) || taken.Contains(joined) ? $"_{joined}" : joined;
        }
    }
}
