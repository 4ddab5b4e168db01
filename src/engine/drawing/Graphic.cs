namespace Velmora.Engine;

/// <summary>How a graphic's colours join those beneath it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds light: for glows, sparks and beams.</summary>
    Additive,
}

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    private protected Graphic() { }

    /// <summary>Multiplies its colours and its opacity.</summary>
    public Color Tint { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>What it may cover, in its node's space; null when it cannot tell and must always be drawn.</summary>
    internal virtual Rect? Bounds => Node.Rect;

    /// <summary>The painter has been put in the node's space (y up), with the tint, opacity and look applied.</summary>
    internal abstract void Draw(Painter painter);
}
