using System.Globalization;
using System.Text;

namespace Velmora.Engine;

/// <summary>A text shaped once and divided into lines as often as needed. It is measured in ems, so it serves any size.</summary>
sealed class Paragraph
{
    /// <summary>Forgives the rounding of a width that was worked out from this very text.</summary>
    const float Slack = 0.001f;

    readonly string text;

    public Paragraph(Markup markup, Font font)
    {
        (Markup, text) = (markup, markup.Plain);
        Face? face = null;
        int start = 0;
        for (int index = 0, length; index < text.Length; index += length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out length);
            var next = face is not null && Clings(character) ? face : font.FaceFor(character);
            if (next == face)
                continue;
            face?.Shape(text, start, index, Glyphs);
            (face, start) = (next, index);
        }
        face?.Shape(text, start, text.Length, Glyphs);
    }

    public Markup Markup { get; }

    public List<Glyph> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>That of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>A word was too long for a line and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public void Divide(float width)
    {
        Lines.Clear();
        (Width, CutsWord) = (0, false);
        for (int start = 0; start <= Glyphs.Count; )
        {
            int end = EndOfLine(start, width + Slack);
            AddLine(start, end);
            start = end == Glyphs.Count || CharacterOf(end) == '\n' ? end + 1 : end;
        }
    }

    /// <summary>Marks, joiners and line ends are shaped with the letter before them.</summary>
    static bool Clings(Rune character) =>
        Rune.GetUnicodeCategory(character)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.Format
                or UnicodeCategory.Control;

    char CharacterOf(int glyph) => text[Glyphs[glyph].Index];

    int EndOfLine(int start, float width)
    {
        int wordStart = start;
        int letterStart = start;
        float pen = 0;
        for (int i = start; i < Glyphs.Count; i++)
        {
            if (CharacterOf(i) == '\n')
                return i;
            if (i > start && Glyphs[i].Index != Glyphs[i - 1].Index)
            {
                letterStart = i;
                if (LineBreaks.IsAllowedBefore(text, Glyphs[i].Index))
                    wordStart = i;
            }
            pen += Glyphs[i].Advance;
            if (pen <= width || letterStart == start || LineBreaks.IsSpace(CharacterOf(i)))
                continue;
            CutsWord |= wordStart == start;
            return wordStart > start ? wordStart : letterStart;
        }
        return Glyphs.Count;
    }

    void AddLine(int start, int end)
    {
        // Spaces at a break take no room; those that end the text do, for a caret may stand behind them.
        while (end > start && end < Glyphs.Count && LineBreaks.IsSpace(CharacterOf(end - 1)))
            end--;
        float width = 0;
        for (int i = start; i < end; i++)
            width += Glyphs[i].Advance;
        Lines.Add(new(start, end, width));
        Width = MathF.Max(Width, width);
    }

    /// <summary>The glyphs from <paramref name="Start"/> up to but not including <paramref name="End"/>.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
