/*
 * Lays out equal tabs over a marker that glides to the selected one. A click goes through Choose,
 * which sets Selected and reports it; the setter only recolours the labels, and OnLateUpdate then
 * moves the marker after it.
 */
namespace Velmora.Client;

/// <summary>A few choices side by side in a well, of which the selected one is raised and lit.</summary>
sealed class Tabs(string[] titles, Action<int> onSelect) : Component
{
    readonly LocalizedText[] labels = [.. titles.Select(title => Kit.Label(title, TextSize.Large))];
    readonly Picture marker = new(Kit.Skin("face", Tone.Blue));
    float markerPlace;
    float markerSpeed;

    /// <summary>Setting it moves the marker and tells nobody.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            for (int i = 0; i < labels.Length; i++)
                labels[i].color = i == value ? Palette.Text : Palette.Muted;
        }
    }

    protected override Node Layout()
    {
        var tabs = labels.Select(
            (label, index) => Occupy(Kit.Clickable(() => Choose(index)), index).Holding(label.Fill(Space.Small))
        );
        // Runs the setter, so the labels get their colours even if nobody has set a selection.
        Selected = Selected;
        return Kit.Well(new Node([marker, .. tabs]).Fill(6))
            .Named("Tabs")
            .Sized(Sizes.PopupContent, Sizes.Control + 12)
            .With(new UITextAutosizeSync(labels));
    }

    protected override void OnEnable() => Occupy(marker, markerPlace = Selected);

    protected override void OnLateUpdate()
    {
        if (markerPlace == Selected)
            return;
        markerPlace = Maths.SmoothDamp(markerPlace, Selected, ref markerSpeed, 0.06f, Clock.RealDelta);
        // Damping only creeps closer, so the last bit is jumped; the exact test above can then end
        // the work.
        if (MathF.Abs(markerPlace - Selected) < 0.002f)
            markerPlace = Selected;
        Occupy(marker, markerPlace);
    }

    /// <summary>
    /// Place counts in tabs and may lie between two: of four tabs, 1.5 spans 0.375 to 0.625 of the
    /// width.
    /// </summary>
    Node Occupy(Node node, float place)
    {
        node.Anchors = (new(place / titles.Length, 0), new((place + 1) / titles.Length, 1));
        return node;
    }

    void Choose(int index)
    {
        if (index == Selected)
            return;
        // Set before the call, so that onSelect already reads the new selection.
        Selected = index;
        onSelect(index);
    }
}
