namespace Velmora.Client;

/// <summary>
/// The words that every screen is written in. Each piece comes at a good size, which <c>Sized</c> or <c>Fill</c> may
/// change. The gallery's <c>KitShowcase</c> shows them at work.
/// </summary>
static partial class Kit
{
    /// <summary>Side by side, as large as its children. Hidden children take no room.</summary>
    public static Flow Row(params ReadOnlySpan<Node> children) => Flow.Row(Space.Small, children);

    /// <inheritdoc cref="Row(ReadOnlySpan{Node})"/>
    public static Flow Row(float spacing, params ReadOnlySpan<Node> children) => Flow.Row(spacing, children);

    /// <summary>One below the other, as large as its children. Hidden children take no room.</summary>
    public static Flow Column(params ReadOnlySpan<Node> children) => Flow.Column(Space.Small, children);

    /// <inheritdoc cref="Column(ReadOnlySpan{Node})"/>
    public static Flow Column(float spacing, params ReadOnlySpan<Node> children) => Flow.Column(spacing, children);

    /// <summary>Cells of one size, as many rows as it takes.</summary>
    public static Grid Grid(int columns, float width, float height, params ReadOnlySpan<Node> children) =>
        new Grid(columns, new(width, height), new(Space.Small)) { Fit = Fit.Both }.Holding(children);

    /// <summary>Further room in a row or a column.</summary>
    public static Node Gap(float size = Space.Small) => new Node("Gap").Sized(size);

    /// <summary>A scrolling column that fills its parent. Rows are added to its <c>Content</c>.</summary>
    public static ScrollView List(params ReadOnlySpan<Node> rows)
    {
        Flow column = new(Axis.Vertical, Space.Small) { Fit = Fit.Height, Padding = new(0, Space.Small) };
        return new ScrollView(column.Across(Anchor.Top, 0).Holding(rows)).Fill();
    }

    /// <summary>A picture from <c>content/art/icons</c>, by its name.</summary>
    public static Picture Icon(string name, float size = Sizes.Icon) => Picture(Art.Get($"icons/{name}"), size);

    /// <summary>A picture that keeps its shape within a square. Without a sprite it waits for code to give it one.</summary>
    public static Picture Picture(Sprite? sprite = null, float size = Sizes.Picture) => new Picture(sprite).Sized(size);

    /// <summary>Turns on real time, for as long as it is shown.</summary>
    public static Picture Spinner(float size = Sizes.IconLarge) =>
        Icon("spinner", size)
            .Named("Spinner")
            .With(Playing(Clip.Named("Spin").Turn(0, -360, 1.1f, Ease.Linear).Loop()));

    /// <summary>One of the kit's own stretchable pictures, in a tone.</summary>
    public static Sprite Skin(string name, Tone? tone = null) => Art.Get($"kit/{name}", tone?.Name);

    static Picture Plate(string skin, Tone? tone = null) => new Picture(Skin(skin, tone)).Named(skin);

    static ClipPlayer Playing(Clip clip) => new(clip) { PlaysOnEnable = true, UsesRealTime = true };
}
