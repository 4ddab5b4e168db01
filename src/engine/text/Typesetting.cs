namespace Velmora.Engine;

/// <summary>A paragraph set at the largest size that its room allows. Places are from the top left of its block, y up.</summary>
sealed class Typesetting
{
    const float LineHeight = 1.24f;
    const float CapitalHeight = 0.73f;
    const int SearchSteps = 8;

    readonly float margin;
    readonly Vector2 room;
    readonly bool wraps;
    readonly float align;

    /// <param name="paragraph">Its lines are divided anew.</param>
    /// <param name="style">Gives the limits of the size.</param>
    /// <param name="room">Infinite along an axis without a limit.</param>
    /// <param name="wraps">Whether long lines are divided.</param>
    /// <param name="align">Where shorter lines stand: 0 at the left, 1 at the right.</param>
    public Typesetting(Paragraph paragraph, TextStyle style, Vector2 room, bool wraps, float align)
    {
        (Paragraph, margin, this.room, this.wraps, this.align) = (paragraph, style.Outline, room, wraps, align);
        if (!TryAt(style.Size) && style.MinSize > 0 && style.MinSize < style.Size)
            Shrink(style.MinSize, style.Size);
    }

    public Paragraph Paragraph { get; }

    public float Size { get; private set; }

    public bool Fits { get; private set; }

    public Vector2 Block => Size * new Vector2(Paragraph.Width + 2 * margin, Paragraph.Lines.Count * LineHeight);

    /// <summary>Each glyph, with its pen position on the baseline.</summary>
    public IEnumerable<(Glyph Glyph, Vector2 Pen)> Placed()
    {
        float baseline = -(LineHeight + CapitalHeight) / 2;
        foreach (var line in Paragraph.Lines)
        {
            float x = margin + (Paragraph.Width - line.Width) * align;
            for (int i = line.Start; i < line.End; i++)
            {
                yield return (Paragraph.Glyphs[i], new Vector2(x, baseline) * Size);
                x += Paragraph.Glyphs[i].Advance;
            }
            baseline -= LineHeight;
        }
    }

    /// <summary>Each glyph's character, with the part of its line that it takes.</summary>
    public IEnumerable<(int Index, Rect Area)> Cells() =>
        Placed()
            .Select(placed =>
                (
                    placed.Glyph.Index,
                    new Rect(
                        placed.Pen - new Vector2(0, (LineHeight - CapitalHeight) / 2 * Size),
                        new Vector2(placed.Glyph.Advance, LineHeight) * Size
                    )
                )
            );

    /// <summary>How far along the first line a character begins; past the last, where that line ends.</summary>
    public float PenBefore(int index) =>
        Size * (margin + Paragraph.Glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Advance));

    void Shrink(float small, float large)
    {
        for (int step = 0; step < SearchSteps; step++)
        {
            float middle = (small + large) / 2;
            (small, large) = TryAt(middle) ? (middle, large) : (small, middle);
        }
        TryAt(small);
    }

    bool TryAt(float size)
    {
        Size = size;
        Paragraph.Divide(wraps ? room.X / size - 2 * margin : float.PositiveInfinity);
        // The gaps above the first line and below the last may stick out.
        float height = Block.Y - (LineHeight - 1) * size;
        return Fits = !Paragraph.CutsWord && Block.X <= room.X + size / 100 && height <= room.Y;
    }
}
