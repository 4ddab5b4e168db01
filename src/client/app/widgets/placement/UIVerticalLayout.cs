namespace Velmora.Client;

/// <summary>
/// Stacks its active children from the top when asked, and takes their height. Unlike a <see cref="Flow"/> it counts
/// their scale, leaves their x alone and never moves anything by itself, which suits long lists that code measures.
/// </summary>
sealed class UIVerticalLayout : Component
{
    public float Spacing { get; init; }

    public float PaddingTop { get; init; }

    public float PaddingBottom { get; init; }

    public void Calculate()
    {
        Arranger.Settle();
        float y = PaddingTop;
        foreach (var child in Node.Children.Where(child => child.Active))
        {
            float height = child.Height * child.Scale.Y;
            child.Anchors = (child.Anchors.Min with { Y = 1 }, child.Anchors.Max with { Y = 1 });
            child.Offset = child.Offset with { Y = -y - height * (1 - child.Pivot.Y) };
            y += height + Spacing;
        }
        Node.Height = y - Spacing + PaddingBottom;
    }
}
