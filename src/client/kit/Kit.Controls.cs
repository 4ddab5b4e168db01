namespace Velmora.Client;

// Every button sinks under the pointer, clicks, and turns grey while it is not `Interactable`.
static partial class Kit
{
    public static Button Button(string text, Tone tone, Action? onClick, ButtonSize size = ButtonSize.Medium) =>
        Key(
            tone,
            onClick,
            BuildOf(size).Size,
            Label(text, BuildOf(size).Text).Fill(Space.Small, Space.Tiny, Space.Small, Space.Tiny)
        );

    /// <summary>A button around a row of anything, which shrinks if it is too wide.</summary>
    public static Button Button(Tone tone, Action? onClick, ButtonSize size, params ReadOnlySpan<Node> content) =>
        Key(tone, onClick, BuildOf(size).Size, Row(Space.Tiny, content).With(new ShrinkToFit(Space.Small)));

    /// <summary>A currency's icon and an amount, which are the button's <c>Icon</c> and <c>Caption</c>.</summary>
    public static Button PriceButton(
        string icon,
        Action? onClick,
        Tone? tone = null,
        ButtonSize size = ButtonSize.Medium,
        string price = ""
    ) => Button(tone ?? Tone.Confirm, onClick, size, Amount(icon, Label(price, BuildOf(size).Text)));

    /// <summary>Offers a rewarded video.</summary>
    public static Button VideoButton(string text, Action? onClick, ButtonSize size = ButtonSize.Medium) =>
        Button(Tone.Neutral, onClick, size, Amount("video", Label(text, BuildOf(size).Text)));

    public static Button IconButton(string icon, Tone tone, Action? onClick, float size = Sizes.Control) =>
        Key(tone, onClick, new(size, size + ButtonFace.Depth / 2), Icon(icon).Fill(size * 0.17f)).Named(icon);

    public static Button CloseButton(Action? onClick) => IconButton("close", Tone.Danger, onClick);

    /// <summary>Its icon is a disc already, so it needs no key beneath it.</summary>
    public static Button InfoButton(Action? onClick) =>
        Pressable(Icon("info", Sizes.Control), onClick).Named("btn_info");

    /// <summary>Makes anything a button, such as a card, a row or a chest. It is as large as what it holds.</summary>
    public static Button Pressable(Node content, Action? onClick)
    {
        var button = Clickable(onClick).With(new Flow(Axis.Horizontal) { Fit = Fit.Both });
        return button.Holding(Row(content).With(new PressFeedback(button)));
    }

    /// <summary>A switch. <paramref name="onSwitch"/> hears only of the player's clicks, after the state has changed.</summary>
    public static ToggleButton Toggle(Action<bool>? onSwitch = null)
    {
        ToggleButton toggle = new() { autoSwitchState = true };
        var button = Clickable(null).Named("Toggle").Sized(230, Sizes.Control).With(toggle);
        button.Clicked += () => onSwitch?.Invoke(toggle.IsON);
        return toggle.Holding(new SwitchFace(toggle).Fill().With(new PressFeedback(button)));
    }

    /// <summary>A row of tabs, the first selected. <paramref name="onSelect"/> hears only of the player's choices.</summary>
    public static Tabs Tabs(Action<int> onSelect, params string[] titles) => new(titles, onSelect);

    public static TextField Field(string placeholder = "", int maxLength = 1024)
    {
        var hint = Label(placeholder, TextSize.Large, Palette.Muted).Fill(Space.Small).Faded(0.55f);
        TextField field = new(new(Style(TextSize.Large)), Space.Medium) { MaxLength = maxLength, Placeholder = hint };
        Well(hint).Named("Field").Sized(900, 140).With(field);
        return field;
    }

    /// <summary>A choice among plain texts, for developers' panels.</summary>
    public static Dropdown Dropdown(params string[] options)
    {
        const float Width = 520;
        var button = Button("", Tone.Steel, null, ButtonSize.Small).Named("Dropdown").Sized(Width, Sizes.Control);
        button.Face.Holding(Icon("arrow-down", 60).Pin(Anchor.TopRight, Space.Tiny, Space.Small));
        return button.Node.Attach(new Dropdown(button.Caption.Label, options, Option));

        Node Option(string text, Action choose) =>
            Button(text, Tone.Neutral, choose, ButtonSize.Small)
                .Sized(MathF.Max(Width, button.Node.Width), Sizes.Control);
    }

    /// <summary>A button with a sound and no looks.</summary>
    public static Button Clickable(Action? onClick) =>
        new Button(onClick).With(new UIButtonSound { UseDefault = true, AutoSubscribe = true });

    static Button Key(Tone tone, Action? onClick, Vector2 size, Node content)
    {
        var button = Clickable(onClick).Sized(size.X, size.Y);
        return button.Holding(new ButtonFace(button, content) { Tone = tone });
    }

    static (Vector2 Size, TextSize Text) BuildOf(ButtonSize size) =>
        size switch
        {
            ButtonSize.Small => (new(310, Sizes.Control), TextSize.Body),
            ButtonSize.Medium => (new(540, 176), TextSize.Heading),
            _ => (new(800, 268), TextSize.Display),
        };
}
