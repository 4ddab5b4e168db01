using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>Numbers and texts by key, kept in one JSON file that is written off the main thread.</summary>
sealed partial class ValueFile
{
    const int LargestFile = 16 << 20;

    readonly Stage stage;
    readonly string path;
    readonly bool ownerOnly;

    /// <summary>Holds texts alone: a number in it is damage, as much as a stray byte is.</summary>
    readonly bool textsOnly;

    /// <summary>Each value is a double or a string.</summary>
    readonly Dictionary<string, object> values;

    /// <summary>The newest snapshot that no write has taken yet; a burst of saves writes only its last.</summary>
    Dictionary<string, object>? unwritten;
    Task writing = Task.CompletedTask;
    volatile bool hasChanges;

    /// <summary>The last write failed, and the disk lacks what the program holds.</summary>
    volatile bool isUnsaved;

    /// <summary>Of <see cref="Stage.RealTime"/>; only the main thread uses these two.</summary>
    double nextTry;
    double pause = FirstPause;

    const double FirstPause = 1,
        LongestPause = 30;

    public ValueFile(Stage stage, string name, bool ownerOnly = false, bool textsOnly = false)
    {
        (this.stage, this.ownerOnly, this.textsOnly) = (stage, ownerOnly, textsOnly);
        path = Path.Combine(stage.Host.DataFolder, name);
        values = Load();
        // What was saved of a damaged file is written whole at once, so that the next start finds it too.
        if (WasSetAside)
        {
            hasChanges = true;
            Flush();
        }
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The file could not be read as it was, and was set aside; its values are those that could be saved from it.</summary>
    public bool WasSetAside { get; private set; }

    /// <summary>Null stands for no value.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
            hasChanges = true;
        }
    }

    /// <summary>
    /// A write has failed, for want of space or leave, and none has succeeded since: what the disk holds lacks changes.
    /// They are written again by themselves, later after each failure, until they are on the disk.
    /// </summary>
    public bool IsUnsaved => isUnsaved;

    /// <summary>Called in every frame: writes again what a failed write left unsaved, when its pause is over.</summary>
    public void RetryWhenDue(double now)
    {
        if (!isUnsaved)
        {
            pause = FirstPause;
            nextTry = now + pause;
            return;
        }
        if (now < nextTry || !writing.IsCompleted)
            return;
        pause = Math.Min(pause * 2, LongestPause);
        nextTry = now + pause;
        hasChanges = true;
        Save();
    }

    public void Save()
    {
        if (!hasChanges)
            return;
        hasChanges = false;
        if (Interlocked.Exchange(ref unwritten, new(values)) is null)
            writing = writing.ContinueWith(_ => Write(), TaskScheduler.Default);
    }

    /// <summary>Saves, and returns only when the file is on the disk.</summary>
    public void Flush()
    {
        Save();
        writing.Wait();
    }

    Dictionary<string, object> Parse()
    {
        if (new FileInfo(path).Length > LargestFile)
            throw new JsonException("The file is too large.");
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        Dictionary<string, object> parsed = [];
        foreach (var entry in document.RootElement.EnumerateObject())
            parsed[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number
                    when !textsOnly && entry.Value.GetDouble() is var number && double.IsFinite(number) => number,
                _ => throw new JsonException(
                    textsOnly ? "A value is not a text." : "A value is neither a number nor a text."
                ),
            };
        return parsed;
    }

    static ReadOnlySpan<byte> Format(Dictionary<string, object> snapshot)
    {
        ArrayBufferWriter<byte> bytes = new();
        using (Utf8JsonWriter json = new(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in snapshot)
                if (value is double number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            json.WriteEndObject();
        }
        return bytes.WrittenSpan;
    }

    /// <summary>
    /// Reads every entry that still stands whole in a damaged file, one that a comma, a brace or the end follows: a stray
    /// byte between entries costs nothing, and one within an entry mostly costs only that entry.
    /// </summary>
    Dictionary<string, object> Salvage()
    {
        Dictionary<string, object> salvaged = [];
        if (!File.Exists(path) || new FileInfo(path).Length > LargestFile)
            return salvaged;
        foreach (Match entry in Entry().Matches(Encoding.UTF8.GetString(File.ReadAllBytes(path))))
        {
            try
            {
                string key = JsonSerializer.Deserialize<string>(entry.Groups["key"].Value)!;
                string value = entry.Groups["value"].Value;
                if (value.StartsWith('"'))
                    salvaged[key] = JsonSerializer.Deserialize<string>(value)!;
                else if (!textsOnly)
                    salvaged[key] = Number(value);
            }
            catch (Exception error) when (error is JsonException or FormatException or OverflowException)
            {
                continue;
            }
        }
        return salvaged;
    }

    static double Number(string text) =>
        double.Parse(text, CultureInfo.InvariantCulture) is var number && double.IsFinite(number)
            ? number
            : throw new FormatException("The number is too large.");

    [GeneratedRegex(
        """
            (?<key>"(?:[^"\\\n]|\\.)*")\s*:\s*(?<value>"(?:[^"\\\n]|\\.)*"|-?[0-9]+(?:\.[0-9]+)?(?:[eE][+-]?[0-9]+)?)(?=\s*(?:[,}]|$))
            """
    )]
    private static partial Regex Entry();

    Dictionary<string, object> Load()
    {
        try
        {
            // A folder in its place would refuse every save, and lose every value on each start.
            if (Directory.Exists(path))
                return SetAside([]);
            return File.Exists(path) ? Parse() : [];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return SetAside(Salvage());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read: {error.Message}");
            return [];
        }
    }

    /// <summary>Renames the file, which is never deleted, and goes on with what could be saved from it.</summary>
    Dictionary<string, object> SetAside(Dictionary<string, object> salvaged)
    {
        WasSetAside = true;
        // The parser's own message may quote the content, which can be a secret.
        Log.Warning(
            $"{path} is damaged and was set aside as {WholeFile.SetAside(path)}; {salvaged.Count} values were read from it."
        );
        return salvaged;
    }

    /// <summary>Logs the first failure of a trouble and its end, not every try in between.</summary>
    void Write()
    {
        try
        {
            WholeFile.Write(path, Format(Interlocked.Exchange(ref unwritten, null)!), ownerOnly);
            if (isUnsaved)
                stage.Post(() => Log.Info($"{path} is saved again."));
            isUnsaved = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            hasChanges = true;
            if (!isUnsaved)
                stage.Post(() =>
                    Log.Error($"{path} could not be saved, and is written again until it is: {error.Message}")
                );
            isUnsaved = true;
        }
    }
}
