namespace Velmora.Client;

/// <summary>Scales its node down whenever that grows wider than the parent, less a margin at both sides.</summary>
sealed class ShrinkToFit(float margin) : Component
{
    protected override void OnResize()
    {
        if (Node is { Parent: { } parent, Width: > 0 })
            Node.Scaled(Maths.Clamp01((parent.Width - 2 * margin) / Node.Width));
    }
}
