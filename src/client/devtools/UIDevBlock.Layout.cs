namespace Velmora.Client;

// The words in which blocks are laid out.
abstract partial class UIDevBlock
{
    protected const float LineWidth = Sizes.PopupContent - 2 * Space.Medium;

    const float CaptionHeight = 56;

    protected abstract Node[] Lines();

    protected sealed override Node Layout() =>
        Kit.Box([Kit.Label(topic, TextSize.Large, Tone.Yellow.Light), .. Lines()])
            .Sized(Sizes.PopupContent, 0)
            .Named($"BLOCK_{topic.Replace(' ', '_')}");

    /// <summary>Side by side, in equal shares of the block's width.</summary>
    protected static Node Line(params Node[] items)
    {
        float width = (LineWidth + Space.Small) / items.Length - Space.Small;
        return Kit.Row([.. items.Select(item => item.Sized(width, item.Size.Y))]).Flush(Anchor.Bottom);
    }

    /// <summary>A field or a list beneath its caption.</summary>
    protected static Node Cell(string caption, Node control) =>
        Captioned(caption, control.Across(Anchor.Bottom, Sizes.Control));

    /// <summary>A switch beneath its caption.</summary>
    protected static Node Cell(string caption, ToggleButton toggle) => Captioned(caption, toggle.Pin(Anchor.Bottom));

    protected static TextField Field() => Kit.Field("-", maxLength: 11);

    protected static Dropdown ListOf<T>(string containing = "")
        where T : struct, Enum => Kit.Dropdown(GetOptionsFromEnum<T>(includeContains: containing));

    protected static Button Command(string caption, Action onClick, Tone? tone = null) =>
        Kit.Button(caption, tone ?? Tone.Neutral, onClick, ButtonSize.Small);

    /// <summary>A grey button: the server takes no developer's word for what an account owns.</summary>
    protected static Button Inert(string caption)
    {
        var button = Kit.Button(caption, Tone.Neutral, null, ButtonSize.Small);
        button.Interactable = false;
        return button;
    }

    /// <summary>A line of <see cref="Inert"/> buttons.</summary>
    protected static Node InertLine(params string[] captions) => Line([.. captions.Select(text => Inert(text).Node)]);

    static Node Captioned(string caption, Node control) =>
        new Node(Kit.Label(caption, TextSize.Small, Palette.Muted).Across(Anchor.Top, CaptionHeight), control).Sized(
            0,
            CaptionHeight + Sizes.Control
        );
}
