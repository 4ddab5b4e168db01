using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Velmora.Engine;

/// <summary>One shape of a text, measured in ems with y up.</summary>
/// <param name="Face">The font file that draws it.</param>
/// <param name="Id">Its number in that file; 0 is the box of a missing character.</param>
/// <param name="Index">Where its character lies in the text; a letter and its marks share one index.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Offset">From the pen to where it is drawn.</param>
readonly record struct Glyph(Face Face, ushort Id, int Index, float Advance, Vector2 Offset);

/// <summary>One font file, open for shaping and drawing. It lives as long as the process and serves every thread.</summary>
sealed class Face
{
    static readonly Lazy<Face> Inter = new(() =>
    {
        using var file = SKData.Create(typeof(Face).Assembly.GetManifestResourceStream("Inter-Bold.ttf"));
        return Open(SKTypeface.FromData(file))!;
    });

    readonly HarfBuzzSharp.Font shaper;
    readonly float unit;

    Face(SKTypeface typeface, HarfBuzzSharp.Face tables)
    {
        Typeface = typeface;
        shaper = new(tables);
        shaper.SetFunctionsOpenType();
        unit = 1f / tables.UnitsPerEm;
    }

    public static Face BuiltIn => Inter.Value;

    public SKTypeface Typeface { get; }

    /// <summary>Null when the system does not hand out the font's file.</summary>
    public static Face? Open(SKTypeface typeface)
    {
        if (typeface.OpenStream(out int index) is not { } stream)
            return null;
        using var blob = stream.ToHarfBuzzBlob();
        using HarfBuzzSharp.Face tables = new(blob, index);
        return new(typeface, tables);
    }

    public bool Has(Rune character) => shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>Appends the glyphs of a stretch of a text.</summary>
    public void Shape(string text, int start, int end, List<Glyph> glyphs)
    {
        using HarfBuzzSharp.Buffer buffer = new();
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        var shapes = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < shapes.Length; i++)
        {
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) * unit;
            glyphs.Add(
                new(this, (ushort)shapes[i].Codepoint, (int)shapes[i].Cluster, places[i].XAdvance * unit, offset)
            );
        }
    }
}
