namespace Velmora.Client;

/// <summary>Turns everything on and below its node grey, and back.</summary>
/// <param name="ignored">Nodes below it that keep their colours, with all that they hold.</param>
sealed class UIGreyscaler(params Node[] ignored) : Component
{
    readonly Look grey = Look.Grey();
    readonly Look exempt = Look.Plain();

    /// <summary>The look that the grey took the place of, such as a shine.</summary>
    Look? normal;

    public bool applyOnStart { get; init; }

    public bool IsGrey => Node.Look == grey;

    public void MakeGrey()
    {
        if (!IsGrey)
            (normal, Node.Look) = (Node.Look, grey);
        foreach (var node in ignored)
            node.Look ??= exempt;
    }

    public void MakeNormal()
    {
        if (IsGrey)
            Node.Look = normal;
        foreach (var node in ignored.Where(node => node.Look == exempt))
            node.Look = null;
    }

    protected override void OnStart()
    {
        if (applyOnStart)
            MakeGrey();
    }
}
