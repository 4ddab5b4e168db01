namespace Velmora.Engine;

/// <summary>A direction in the plane.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
