namespace Velmora.Client;

/// <summary>Turns everything on and below its node grey, and back.</summary>
/// <param name="ignored">Nodes below it that keep their colours, with all that they hold.</param>
sealed class UIGreyscaler(params Node[] ignored) : Component
{
    readonly Look grey = Look.Grey();

    public bool applyOnStart { get; init; }

    public bool IsGrey => Node.Look == grey;

    public void MakeGrey()
    {
        Node.Look = grey;
        foreach (var node in ignored)
            node.Look ??= Look.Plain();
    }

    public void MakeNormal()
    {
        if (IsGrey)
            Node.Look = null;
    }

    protected override void OnStart()
    {
        if (applyOnStart)
            MakeGrey();
    }
}
