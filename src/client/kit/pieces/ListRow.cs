namespace Velmora.Client;

/// <summary>A panel with something at either end and lines of text flush left between them.</summary>
sealed class ListRow(Node? leading, Node? trailing, Node[] lines) : Arranger
{
    readonly Picture plate = Kit.Panel();
    readonly Flow middle = Kit.Column(Space.Tiny / 2, lines).Flush(Anchor.Left);

    /// <summary>Sets a row apart, such as the player's own in a ranking.</summary>
    public Tone Tone
    {
        set => plate.Sprite = Kit.Skin("panel", value);
    }

    protected override Node Layout() =>
        plate.Named("Row").Holding([.. new[] { leading, middle, trailing }.OfType<Node>()]);

    // A row that was given no width of its own narrows to suit a popup or a well.
    protected override void OnWake()
    {
        var holder = Node.Parent!;
        while (holder.Get<Arranger>()?.Fit.HasFlag(Fit.Width) == true)
            holder = holder.Parent!;
        if (Node.Width == Sizes.Content && holder.Width > 0)
            Node.Width = MathF.Min(Sizes.Content, holder.Width - 2 * Space.Medium);
    }

    protected override void Arrange()
    {
        float left = Space.Medium + RoomFor(leading);
        float room = Node.Width - left - Space.Medium - RoomFor(trailing);
        leading?.Pin(Anchor.Left, Space.Medium);
        trailing?.Pin(Anchor.Right, -Space.Medium);
        middle.Pin(Anchor.Left, left);
        foreach (var line in lines)
        {
            line.Get<UIText>()?.Within(room);
            if (line.Get<ProgressBar>() is not null)
                line.Width = room;
        }
    }

    static float RoomFor(Node? end) => end is { Active: true } ? end.Width + Space.Small : 0;
}
