namespace Velmora.Engine;

/// <summary>
/// The root of a user interface: a rectangle the size of the display, kept in front of the camera. Canvases are drawn
/// over the world by <see cref="Order"/>, and their nodes in tree order.
/// </summary>
public sealed class Canvas(int order = 0) : Component
{
    public int Order => order;

    protected override void OnAttach() => Node.Size = Display.Size;

    protected override void OnWake()
    {
        Camera.Main.Moved += FollowCamera;
        FollowCamera();
    }

    protected override void OnDestroy() => Camera.Main.Moved -= FollowCamera;

    /// <summary>Lists the active canvases, the lowest first. Canvases do not nest.</summary>
    internal static void Gather(Node node, List<Canvas> found)
    {
        if (node.Canvas is { } canvas)
        {
            int place = found.Count;
            while (place > 0 && found[place - 1].Order > canvas.Order)
                place--;
            found.Insert(place, canvas);
            return;
        }
        foreach (var child in node.ChildList)
            if (child.Active)
                Gather(child, found);
    }

    void FollowCamera()
    {
        Node.WorldPosition = Camera.Main.Position with { Z = 0 };
        Node.WorldScale = new(1 / Camera.Main.Zoom);
    }
}
