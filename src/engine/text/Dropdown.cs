namespace Velmora.Engine;

/// <summary>A choice among a few texts: a press on its node opens their list, over everything else, until the next press.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="options">The first <see cref="Options"/>.</param>
/// <param name="createRow">Builds the list's button for an option and the call that chooses it.</param>
public sealed class Dropdown(Label caption, IReadOnlyList<string> options, Func<string, Action, Node> createRow)
    : Component
{
    Node? list;
    int chosen;

    public event Action<int>? Changed;

    /// <summary>Replacing them keeps the chosen index, as far as they reach.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            Close();
            field = value;
            Value = chosen;
        }
    } = options;

    /// <summary>The index of the chosen option, kept within the list; -1 while none is chosen.</summary>
    public int Value
    {
        get => chosen;
        set => Select(Math.Min(Math.Max(value, 0), Options.Count - 1));
    }

    /// <summary>The chosen option's text. One that is not on offer leaves none chosen.</summary>
    public string? Chosen
    {
        get => Options.ElementAtOrDefault(chosen);
        set => Select(Options.ToList().FindIndex(option => option == value));
    }

    protected override void OnAttach()
    {
        Value = 0;
        (Node.Get<Button>() ?? Node.Attach(new Button())).Clicked += Open;
    }

    protected override void OnDisable() => Close();

    void Select(int index)
    {
        (int earlier, chosen) = (chosen, index);
        caption.Text = Chosen ?? "";
        if (chosen != earlier)
            Changed?.Invoke(chosen);
    }

    /// <summary>Downwards if the list fits there, else to the side with more room, where a long one scrolls.</summary>
    void Open()
    {
        var rows = Flow.Column(0, [.. Options.Select((option, index) => createRow(option, () => Choose(index)))]);
        ScrollView view = new(rows);
        list = Node.Stage.Root.Add(new Canvas(int.MaxValue).Holding(new Button(Close).Fill(), view));
        Arranger.Settle();
        var own = Node.DisplayRect;
        var (below, above, width) = (own.Min.Y, Display.Height - own.Max.Y, rows.Node.Width);
        bool drops = below >= MathF.Min(rows.Node.Height, above);
        float height = MathF.Min(rows.Node.Height, drops ? below : above);
        view.Sized(width, height)
            .Pin(Anchor.BottomLeft)
            .Pivoted(Anchor.Top)
            .At(Math.Clamp(own.Center.X, width / 2, Display.Width - width / 2), drops ? below : own.Max.Y + height);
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
