using System.Reflection;

namespace Velmora.Tools;

/// <summary>Finds the active nodes that a <see cref="Target"/> means.</summary>
public sealed class Finder(Node root)
{
    readonly Dictionary<(Type, string), FieldInfo?> fields = [];

    /// <summary>The text that a node itself shows, without its tags.</summary>
    public static string? TextOf(Node node) => node.Get<Label>() is { IsRunning: true } label ? label.PlainText : null;

    public List<Node> Find(Target target)
    {
        if (target.Node is { } node)
            return node.IsActiveInTree ? [node] : [];
        // A button and the caption on it are one thing to a player.
        var found = Find(root, target.Words!).Distinct().ToList();
        return found.FindAll(inner => !found.Exists(inner.IsBelow));
    }

    IEnumerable<Node> Find(Node scope, string words)
    {
        // A text such as "3/10" is tried whole before it is read as a path.
        var found = Called(scope, words).ToList();
        return found.Count == 0 && words.Split('/', 2) is [var first, var rest]
            ? Called(scope, first).SelectMany(parent => Find(parent, rest))
            : found;
    }

    IEnumerable<Node> Called(Node scope, string words) =>
        scope
            .Tree(activeOnly: true)
            .Where(node => node.Name == words || TextOf(node) == words)
            .Concat(scope.Below<Component>(activeOnly: true).Select(owner => HeldIn(owner, words)).OfType<Node>());

    Node? HeldIn(Component owner, string name)
    {
        if (!fields.TryGetValue((owner.GetType(), name), out var field))
            fields[(owner.GetType(), name)] = field = FieldOf(owner.GetType(), name);
        return field?.GetValue(owner) is IPlaceable { Node: { IsActiveInTree: true } node } ? node : null;
    }

    static FieldInfo? FieldOf(Type type, string name)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type == typeof(Component)
            ? null
            : type.GetField(name, Any)
                ?? type.GetField($"<{name}>k__BackingField", Any)
                ?? FieldOf(type.BaseType!, name);
    }
}
