namespace Velmora.Engine;

/// <summary>How a label's letters look. The size is in its node's units; the other lengths are shares of the size.</summary>
public readonly record struct TextStyle(float Size)
{
    /// <summary>A text that does not fit shrinks as far as this. At 0 it keeps its size.</summary>
    public float MinSize { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>How much thicker than the font's own the strokes are.</summary>
    public float Weight { get; init; }

    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline is drawn out downwards, as a shadow.</summary>
    public float Drop { get; init; }
}
