/*
 * Builds a recipe line by line: each keyword either sets up the heading, extends the harmony or
 * adds notes to one shared list. Order matters, because a "play" line takes the unit and harmony
 * as they stand when it is read, so a tempo given later does not retime it. Instruments take a
 * separate path that yields bare layers.
 */
namespace Velmora.Engine;

/// <summary>Turns the lines of a sound into a recipe. content/sounds/README.md describes the format.</summary>
sealed class RecipeReader
{
    const int BeatsInBar = 4;

    readonly Func<string, Layer[]> instrumentNamed;
    readonly List<Note> notes = [];
    readonly Harmony harmony = new();

    // The seconds in the unit by which parts are timed: a bar when the sound has a tempo.
    double unit = 1;
    Recipe? recipe;

    RecipeReader(Func<string, Layer[]> instrumentNamed) => this.instrumentNamed = instrumentNamed;

    public static Recipe ReadSound(IReadOnlyList<SourceLine> lines, Func<string, Layer[]> instrumentNamed)
    {
        RecipeReader reader = new(instrumentNamed);
        foreach (var line in lines)
            RecipeLine.Read(line, reader.Read);
        // No "sound" line leaves the recipe null, so that is reported just like a sound without
        // notes.
        return reader.recipe is { Notes.Count: > 0 } recipe ? recipe : throw lines[0].Mistake("the sound is empty");
    }

    public static Layer[] ReadInstrument(IEnumerable<SourceLine> lines)
    {
        List<Layer> layers = [];
        // The first line is passed over unparsed; each later one must name a wave.
        foreach (var source in lines.Skip(1))
            RecipeLine.Read(source, line => layers.Add(ReadLayer(line)));
        return [.. layers];
    }

    static Layer ReadLayer(RecipeLine line) =>
        Enum.TryParse(line.Keyword, ignoreCase: true, out Wave wave)
            ? new(wave, line)
            : throw new FormatException($"\"{line.Keyword}\" is not a wave");

    void Read(RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "sound":
                ReadHeading(line);
                break;
            case "chord":
                harmony.Define(line.Argument, line.Items);
                break;
            case "changes":
                harmony.Append(line.Items);
                break;
            case "play":
                notes.AddRange(new Part(instrumentNamed(line.Argument), line).Notes(harmony, unit));
                break;
            default:
                var layer = ReadLayer(line);
                // The delay is used as seconds, not scaled by the unit.
                notes.Add(new(new(layer), layer.Delay));
                break;
        }
    }

    void ReadHeading(RecipeLine line)
    {
        // Without a tempo the whole quotient is null and the unit becomes 1. A tempo of 120 gives
        // 4 * 60 / 120 = 2 seconds a bar.
        unit = BeatsInBar * 60.0 / line.Number("tempo") ?? 1;
        // The recipe holds the list itself, so notes read after the heading still reach it.
        recipe = new(notes)
        {
            Loudness = line.Number("loudness") ?? -18,
            Room = line.Number("room") ?? 0,
            Tail = line.Number("tail") ?? 0.8f,
            Loop = line.Number("loop") * unit,
        };
    }
}
