namespace Velmora.Tools;

/// <summary>Judges a node as a player would: whether it can be seen, and whether a press would reach it.</summary>
public static class Sight
{
    const float Faintest = 0.05f;

    /// <summary>The part of its rectangle that neither the display's edge nor a cropping ancestor cuts off.</summary>
    public static Rect? ShownArea(Node node)
    {
        var (min, max) = (node.DisplayRect.Min, node.DisplayRect.Max);
        var windows = Lineage(node).Skip(1).Where(above => above.Crops).Select(above => above.DisplayRect);
        foreach (var window in windows.Append(new(default, Display.Size)))
            (min, max) = (Vector2.Max(min, window.Min), Vector2.Min(max, window.Max));
        return min.X <= max.X && min.Y <= max.Y ? Rect.Between(min, max) : null;
    }

    /// <summary>Null when it can be seen, though perhaps beneath something else.</summary>
    public static string? WhyUnseen(Node node) =>
        ShownArea(node) is null ? "is off the screen"
        : Lineage(node).Aggregate(1f, (alpha, above) => alpha * above.Alpha) < Faintest ? "is transparent"
        : node.WorldScale is { X: 0 } or { Y: 0 } ? "has no size"
        : null;

    /// <summary>Null when the pointer gets to it in the middle of what shows.</summary>
    public static string? WhyUnreachable(Node node)
    {
        if (WhyUnseen(node) is { } reason)
            return reason;
        var hit = Pointer.NodeAt(ShownArea(node)!.Value.Center);
        if (hit is null || hit == node || hit.IsBelow(node))
            return null;
        return node.IsBelow(hit) || (ControlOf(node) is { } control && ControlOf(hit) == control)
            ? null
            : $"is covered by \"{hit.Path}\"";
    }

    /// <summary>Null when a press would reach it and do something.</summary>
    public static string? WhyUnpressable(Node node) =>
        WhyUnreachable(node)
        ?? ControlOf(Pointer.NodeAt(ShownArea(node)!.Value.Center)) switch
        {
            null => "does not take presses",
            var other when node.Get<IPressTarget>() is { } own && own != other => "does not take presses",
            { Interactable: false } => "is not interactable",
            _ => null,
        };

    public static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    static IPressTarget? ControlOf(Node? node) =>
        Lineage(node)
            .Select(above => above.Get<IPressTarget>())
            .FirstOrDefault(control => control is Component { IsRunning: true });
}
