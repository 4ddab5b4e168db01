using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The built-in type, with the system's fonts for whatever it lacks. Its language picks among those, because Chinese
/// and Japanese draw the same characters differently.
/// </summary>
public sealed class Font
{
    static readonly ConcurrentDictionary<string, Font> ByLanguage = new();

    readonly List<Face> fallbacks = [];
    readonly HashSet<Rune> missing = [];

    Font(string language) => Language = language;

    public static Font Default { get; } = For("en");

    /// <summary>A tag such as "ja" or "zh-tw".</summary>
    public string Language { get; }

    public static Font For(string language) => ByLanguage.GetOrAdd(language, static tag => new(tag));

    /// <summary>A character that no font has falls to the built-in face, which shows a box for it.</summary>
    internal Face FaceFor(Rune character)
    {
        if (Face.BuiltIn.Has(character))
            return Face.BuiltIn;
        lock (fallbacks)
            return fallbacks.Find(face => face.Has(character)) ?? AskSystem(character) ?? Face.BuiltIn;
    }

    Face? AskSystem(Rune character)
    {
        if (missing.Contains(character))
            return null;
        var found = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [Language], character.Value);
        if (found is null || Face.Open(found) is not { } face || !face.Has(character))
        {
            missing.Add(character);
            return null;
        }
        fallbacks.Add(face);
        return face;
    }
}
