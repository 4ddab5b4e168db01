namespace Velmora.Client;

/// <summary>Shows a list through widgets that are kept from one refresh to the next.</summary>
static class Listing
{
    /// <summary>Fills a child of the container for each item, creates those that are missing, and hides the rest.</summary>
    public static void Show<TItem, TWidget>(
        this Node container,
        IEnumerable<TItem> items,
        Func<TWidget> create,
        Action<TWidget, TItem> fill
    )
        where TWidget : Component
    {
        int count = 0;
        foreach (var item in items)
        {
            var node = count < container.Children.Count ? container.Children[count] : container.Add(create()).Node;
            node.Active = true;
            fill(node.Get<TWidget>()!, item);
            count++;
        }
        for (; count < container.Children.Count; count++)
            container.Children[count].Active = false;
    }
}
