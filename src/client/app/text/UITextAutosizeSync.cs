namespace Velmora.Client;

/// <summary>Keeps a group of labels, such as a row of tabs, at the size of the one that had to shrink most.</summary>
sealed class UITextAutosizeSync : Component
{
    readonly (Label Label, float NormalSize)[] members;
    (string Text, Vector2 Room)[] agreedFor = [];

    public UITextAutosizeSync(params IEnumerable<UIText> labels)
    {
        members = [.. labels.Select(member => (member.Label, member.Label.Style.Size))];
        foreach (var (label, _) in members)
            label.Refreshed += Agree;
    }

    void Agree()
    {
        // Agreeing refreshes the labels in turn, which must not start it over.
        var now = members.Select(member => (member.Label.Text, member.Label.Node.Size)).ToArray();
        if (now.SequenceEqual(agreedFor))
            return;
        agreedFor = now;
        Limit(float.PositiveInfinity);
        Limit(members.Min(member => member.Label.ShownSize));
    }

    void Limit(float size)
    {
        foreach (var (label, normalSize) in members)
            label.Style = label.Style with { Size = MathF.Min(size, normalSize) };
    }
}
