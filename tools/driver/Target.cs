namespace Velmora.Tools;

/// <summary>
/// Something on the screen: a node, a component, or words. Words are a node's name, the name of a component's field that
/// holds it, or the whole text that it shows; "UIPopupShop/btn_close" looks for the second below the first.
/// </summary>
public sealed class Target
{
    Target(Node? node, string? words) => (Node, Words) = (node, words);

    internal Node? Node { get; }
    internal string? Words { get; }

    public static implicit operator Target(string words) => new(null, words);

    public static implicit operator Target(Node node) => new(node, null);

    public static implicit operator Target(Component component) => new(component.Node, null);

    public override string ToString() => $"\"{Words ?? Node!.Path}\"";
}
