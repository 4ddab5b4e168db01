namespace Velmora.Client;

static partial class Kit
{
    /// <summary>The night sky, for the window beside the picture.</summary>
    public static Sprite Sky => Skin("sky");

    /// <summary>The night sky with rays, filling its parent.</summary>
    public static Picture Backdrop() => new Picture(Skin("backdrop")) { Fit = PictureFit.Stretch }.Fill();

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static Picture Rays(float size = 900, Tone? tone = null) =>
        Light("fx/rays", size, tone, 0.55f).With(Playing(Clip.Named("Turn").Turn(0, -360, 30, Ease.Linear).Loop()));

    /// <summary>A soft light, to stand behind whatever is ready.</summary>
    public static Picture Glow(float size = 460, Tone? tone = null) => Light("fx/glow", size, tone, 0.7f);

    /// <summary>What a popup is about, standing in turning rays.</summary>
    public static Node Spotlight(Node subject, Tone? tone = null) =>
        new Node(Rays(720, tone), subject).Sized(Sizes.PictureLarge, 480);

    /// <summary>A raised plate on which children are placed freely.</summary>
    public static Picture Panel(params ReadOnlySpan<Node> children) => Panel(Tone.Panel, children);

    /// <inheritdoc cref="Panel(ReadOnlySpan{Node})"/>
    public static Picture Panel(Tone tone, params ReadOnlySpan<Node> children) =>
        Plate("panel", tone).Sized(Sizes.Content, Sizes.Row).Holding(children);

    /// <summary>A panel that stacks its children and is as tall as they are.</summary>
    public static Flow Box(params ReadOnlySpan<Node> children) => Box(Tone.Panel, children);

    /// <inheritdoc cref="Box(ReadOnlySpan{Node})"/>
    public static Flow Box(Tone tone, params ReadOnlySpan<Node> children) =>
        Stack(Skin("panel", tone), Sizes.Content, children);

    /// <summary>A dark hollow in a panel: an empty slot, or the ground of a list.</summary>
    public static Picture Well(params ReadOnlySpan<Node> children) =>
        Plate("well").Sized(Sizes.PopupContent, Sizes.Row).Holding(children);

    /// <summary>A well that stacks its children and is as tall as they are.</summary>
    public static Flow Inset(params ReadOnlySpan<Node> children) => Stack(Skin("well"), Sizes.PopupContent, children);

    /// <summary>Stands in place of an upgrade when there is none left.</summary>
    public static Flow TopLevel(string text) =>
        Inset(Amount("crown", Label(text, TextSize.Large, Tone.Yellow.Light).Within(1000)));

    /// <summary>A remark that is set apart in a popup: a yellow line, and its explanation.</summary>
    public static Flow Note(UIText heading, UIText explanation)
    {
        const float Width = Sizes.PopupContent - 2 * Space.Medium;
        (heading.color, heading.Label.MaxWidth) = (Tone.Yellow.Light, Width);
        return Inset(heading, explanation.Sized(Width, 0));
    }

    /// <summary>A dark capsule, the ground of counters and bars.</summary>
    public static Picture Pill(params ReadOnlySpan<Node> children) =>
        Plate("pill").Tinted(Palette.Ink).Sized(400, 96).Holding(children);

    /// <summary>A round plate for an avatar, a level or a rank.</summary>
    public static Picture Disc(Tone tone, float size, params ReadOnlySpan<Node> children) =>
        Plate("disc", tone).Sized(size).Holding(children);

    /// <summary>A framed card: the frame tells the rarity, the ground the colour.</summary>
    public static Card Card(Tone frame, Tone ground, params ReadOnlySpan<Node> children) =>
        new Card { Frame = frame, Ground = ground }.Holding(children);

    /// <summary>A tiny blank card, to stand beside a number of cards of one rarity.</summary>
    public static Picture RarityCard(Tone rarity) =>
        new Picture(Skin("card", rarity)) { ArtScale = 0.45f }
            .Sized(54, 72)
            .Turned(-8);

    /// <summary>A banner with folded ends, for a title.</summary>
    public static Picture Ribbon(UIText title, Tone? tone = null) =>
        Plate("ribbon", tone ?? Tone.Blue).Sized(1080, 186).Holding(title.Fill(120, 14, 120, 44));

    /// <summary>A bar across the top of its parent, for counters or a title.</summary>
    public static Picture TopBand(params ReadOnlySpan<Node> children) =>
        Plate("band").Across(Anchor.Top, Sizes.TopBar).Blocking().Holding(children);

    /// <summary>The top of a screen that is left by going back.</summary>
    public static Picture Header(string title, Action onBack) =>
        TopBand(
            Label(title, TextSize.Heading).Fill(220, Space.Small, 220, Space.Small),
            IconButton("back", Tone.Neutral, onBack).Pin(Anchor.Left, Space.Medium, 4)
        );

    /// <summary>A thin line between two parts of a panel.</summary>
    public static Shade Divider(float width = Sizes.PopupContent) =>
        new Shade(Palette.Ink.WithAlpha(0.45f)).Sized(width, 6);

    /// <summary>A line of a list: a picture at the left, a control or a value at the right, and lines of text between.</summary>
    /// <remarks>A line that is a label or a bar is kept within the room that the two ends leave.</remarks>
    public static ListRow ListRow(Node? leading, Node? trailing, params ReadOnlySpan<Node> lines) =>
        new(leading, trailing, [.. lines]);

    /// <summary>A red dot that asks for attention, on the top right corner of its parent; it may hold a count.</summary>
    public static Flow Badge(UIText? count = null, Tone? tone = null) =>
        Tag(count ?? Label("!", TextSize.Small), tone ?? Tone.Red)
            .Named("Badge")
            .Pin(Anchor.TopRight, Space.Small, Space.Small)
            .With(Playing(Clip.Named("Pop").Scale(0.3f, 1, 0.3f, Ease.OutBack)));

    /// <summary>A short word on a coloured capsule: "New", "x3", "-50%".</summary>
    public static Flow Tag(string text, Tone tone) => Tag(Label(text, TextSize.Small), tone);

    /// <inheritdoc cref="Tag(string, Tone)"/>
    public static Flow Tag(UIText label, Tone tone)
    {
        // The strut keeps it at least as wide as it is tall.
        var strut = new Node("Strut").Sized(label.Label.Style.Size, 0);
        var tag = Column(0, strut, label).With(new Picture(Skin("tag", tone)));
        float growth = label.Label.Style.Size / (float)TextSize.Small;
        tag.Padding = new(18 * growth, 13 * growth);
        return tag;
    }

    /// <summary>Seconds that a popup's frame takes to spring up, before it takes a press.</summary>
    public const float PopupAppearSeconds = 0.3f;

    /// <summary>
    /// A whole popup: a dimmed ground that catches the pointer, and a frame that springs up, as tall as the content that it
    /// stacks. Without <paramref name="onClose"/> it has no close button.
    /// </summary>
    public static Node Popup(string title, Action? onClose, params ReadOnlySpan<Node> content) =>
        Popup(Label(title, TextSize.Heading), onClose, content);

    /// <inheritdoc cref="Popup(string, Action, ReadOnlySpan{Node})"/>
    public static Node Popup(UIText title, Action? onClose, params ReadOnlySpan<Node> content)
    {
        var head = new Node("Head", Ribbon(title).At(0, 48)).Sized(Sizes.Popup, 96);
        if (onClose is not null)
            head.Add(CloseButton(onClose).Pin(Anchor.TopRight, 28, 44));
        var frame = Stack(Skin("panel", Tone.Panel), Sizes.Popup, [head, .. content], Space.Medium);
        frame.Padding = new(0, 0, 0, Space.Large);
        frame
            .Named("Frame")
            .With(Playing(Clip.Named("Appear").Scale(0.75f, 1, PopupAppearSeconds, Ease.OutBack).FadeIn(0.1f)));
        return new Node(Dimmer(), frame).Fill();
    }

    /// <summary>The close button of what <see cref="Popup(UIText, Action, ReadOnlySpan{Node})"/> made.</summary>
    public static Button CloseButtonOf(Node popup) => popup.Child("Frame")!.Child("Head")!.Below<Button>().Single();

    /// <summary>Darkens what lies beneath and keeps the pointer from it.</summary>
    /// <summary>Seconds in which a dimmer comes to its full darkness; what it sets off waits for that.</summary>
    public const float DimSeconds = 0.15f;

    public static Shade Dimmer() =>
        new Shade(Palette.Dim).Named("Dimmer").Fill().Blocking().With(Playing(Clip.Named("Appear").FadeIn(DimSeconds)));

    static Flow Stack(Sprite ground, float width, ReadOnlySpan<Node> children, float spacing = Space.Small) =>
        new Flow(Axis.Vertical, spacing) { Fit = Fit.Height, Padding = Space.Medium }
            .Sized(width, 0)
            .With(new Picture(ground))
            .Holding(children);

    static Picture Light(string art, float size, Tone? tone, float strength) =>
        Picture(Art.Get(art), size).Tinted((tone ?? Tone.Yellow).Light.WithAlpha(strength));
}
