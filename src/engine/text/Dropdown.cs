namespace Velmora.Engine;

/// <summary>A choice among a few texts: a press on its node opens their list, over everything else, until the next press.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="options">At least one.</param>
/// <param name="createRow">Builds the list's button for an option and the call that chooses it.</param>
public sealed class Dropdown(Label caption, IReadOnlyList<string> options, Func<string, Action, Node> createRow)
    : Component
{
    Node? list;

    public event Action<int>? Changed;

    /// <summary>The index of the chosen option, kept within the list.</summary>
    public int Value
    {
        get;
        set
        {
            int earlier = field;
            field = Math.Clamp(value, 0, options.Count - 1);
            caption.Text = options[field];
            if (field != earlier)
                Changed?.Invoke(field);
        }
    }

    protected override void OnAttach()
    {
        caption.Text = options[Value];
        (Node.Get<Button>() ?? Node.Attach(new Button())).Clicked += Open;
    }

    protected override void OnDisable() => Close();

    void Open()
    {
        var rows = Flow.Column(0, [.. options.Select((option, index) => createRow(option, () => Choose(index)))]);
        list = Node.Stage.Root.Add(new Canvas(int.MaxValue).Holding(new Button(Close).Fill(), rows));
        Arranger.Settle();
        var own = Node.DisplayRect;
        float top = own.Min.Y >= rows.Node.Height ? own.Min.Y : own.Max.Y + rows.Node.Height;
        rows.Pin(Anchor.BottomLeft).Pivoted(Anchor.Top).At(own.Center.X, top);
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }

    void Close()
    {
        list?.Hidden().Destroy();
        list = null;
    }
}
