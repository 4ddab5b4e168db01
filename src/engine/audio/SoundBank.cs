namespace Velmora.Engine;

/// <summary>The sounds that a set of recipe files define, by name. A recipe is read only when its clip is first used.</summary>
public sealed class SoundBank
{
    readonly Dictionary<string, SoundClip> clips = [];
    readonly Dictionary<string, Lazy<Layer[]>> instruments = [];

    /// <param name="files">They share their instruments. Their names serve error messages.</param>
    public SoundBank(params IEnumerable<(string Name, string Text)> files)
    {
        foreach (var (name, text) in files)
        foreach (var block in Blocks(name, text))
            Add(block);
    }

    public IReadOnlyCollection<SoundClip> Clips => clips.Values;

    public SoundClip this[string name] =>
        clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no sound \"{name}\".");

    /// <summary>Cuts a file at each line that is not indented, drops comments, and joins continued scores.</summary>
    static List<List<SourceLine>> Blocks(string file, string text)
    {
        List<List<SourceLine>> blocks = [];
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            SourceLine line = new(file, ++number, raw.Trim());
            if (line.Text is "" or ['#', ..])
                continue;

            if (raw[0] != ' ' || blocks is not [.., var block])
                blocks.Add([line]);
            else if (line.Text[0] == '|')
                block[^1] = block[^1] with { Text = $"{block[^1].Text} {line.Text}" };
            else
                block.Add(line);
        }
        return blocks;
    }

    void Add(List<SourceLine> block)
    {
        var isNew = RecipeLine.Words(block[0].Text) switch
        {
            ["sound", var name, ..] => clips.TryAdd(name, new(name, () => RecipeReader.ReadSound(block, Instrument))),
            ["instrument", var name] => instruments.TryAdd(name, new(() => RecipeReader.ReadInstrument(block))),
            _ => throw block[0].Mistake("expected \"sound NAME\" or \"instrument NAME\""),
        };
        if (!isNew)
            throw block[0].Mistake("the name is taken");
    }

    Layer[] Instrument(string name) =>
        instruments.GetValueOrDefault(name)?.Value ?? throw new FormatException($"there is no instrument \"{name}\"");
}
