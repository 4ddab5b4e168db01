namespace Velmora.Engine;

/// <summary>
/// Lets the front of the world show over what a canvas has drawn so far: within its node's rectangle, which should be
/// covered, the world's graphics at this depth or nearer are drawn once more.
/// </summary>
public sealed class WorldWindow(float depth) : Component
{
    public float Depth => depth;
}
