namespace Velmora.Client;

static partial class Kit
{
    /// <summary>The label's format on a bar that shows so many of so many.</summary>
    public const string OutOf = "{0}/{1}";

    /// <summary>A bar; with a format, such as <see cref="OutOf"/>, it shows its numbers.</summary>
    public static UIProgressBar Bar(Tone tone, float width = 600, string? format = null, float height = Sizes.Bar) =>
        Track(new UIProgressBar(BarFill(tone), BarLabel(format, height)), format, width, height);

    /// <summary>A bar that paces itself, can sound, and counts past its end.</summary>
    public static UIProgressBarNew CountingBar(
        Tone tone,
        float width = 600,
        string? format = OutOf,
        float height = Sizes.Bar
    ) => Track(new UIProgressBarNew(BarFill(tone), BarLabel(format, height)), format, width, height);

    /// <summary>A bare number that counts to its new values.</summary>
    public static UILabelCounter Number(TextSize size = TextSize.Large, string format = "{0}", Color? color = null) =>
        new(Label("0", size, color)) { StrFormat = format };

    /// <summary>A resource's icon and amount on a dark capsule, with a plus button if more can be had.</summary>
    public static UILabelCounter Counter(string icon, Action? onPlus = null, float width = 420)
    {
        const float End = 84;
        var amount = Label("0", TextSize.Large).Fill(End, Space.Tiny, onPlus is null ? Space.Medium : End, Space.Tiny);
        amount.Label.Wraps = false;
        var pill = Pill(amount, Icon(icon, 116).Named("Icon").Pin(Anchor.Left, -Space.Small))
            .Named(icon)
            .Sized(width, 96);
        if (onPlus is not null)
        {
            var plus = new Node(Disc(Tone.Confirm, 88, Icon("plus", 56))).Sized(Sizes.Control);
            pill.Holding(Pressable(plus, onPlus).Named("plus").Pin(Anchor.Right, 16));
        }
        return pill.Node.Attach(new UILabelCounter(amount));
    }

    /// <summary>The base's level on its star.</summary>
    public static Picture LevelStar(UIText level) => Icon("experience", 180).Holding(level.At(0, -Space.Tiny));

    /// <summary>A bar that shows its fill in percent.</summary>
    public static UIProgressBar PercentBar(Tone tone, float width)
    {
        var bar = Bar(tone, width, "{0}%");
        bar.SetNumbers(0, 100);
        return bar;
    }

    /// <summary>A bare label that counts down.</summary>
    /// <param name="caption">A text key that says what is counted, written before the time.</param>
    public static UILabelTimer Countdown(
        TextSize size = TextSize.Body,
        UITimerLabelFormat format = UITimerLabelFormat.Default,
        Color? color = null,
        string? caption = null
    ) => new(Label("", size, color), format) { Caption = caption };

    /// <summary>A clock and a countdown on a dark capsule.</summary>
    /// <inheritdoc cref="Countdown" path="/param[@name='caption']"/>
    public static UILabelTimer CountdownPill(
        UITimerLabelFormat format = UITimerLabelFormat.Default,
        float width = 320,
        string? caption = null
    )
    {
        var time = Label("", TextSize.Small).Fill(Sizes.IconSmall, 0, Space.Small, 0);
        time.Label.Wraps = false;
        var pill = Pill(time, Icon("clock", 84).Pin(Anchor.Left, -Space.Tiny)).Sized(width, Sizes.IconSmall);
        return pill.Node.Attach(new UILabelTimer(time, format) { Caption = caption });
    }

    static Picture BarFill(Tone tone)
    {
        const float Rim = 6;
        var fill = Plate("fill", tone).Pin(Anchor.Left, Rim);
        fill.Node.Anchors = (Anchor.BottomLeft, Anchor.TopLeft);
        return fill.Sized(0, -2 * Rim);
    }

    static LocalizedText? BarLabel(string? format, float height) =>
        format is null
            ? null
            : Label("", height > Sizes.Bar ? TextSize.Large : TextSize.Body).Fill(Space.Small, 0, Space.Small, 0);

    static T Track<T>(T bar, string? format, float width, float height)
        where T : ProgressBar
    {
        bar.formatStr = format ?? "";
        var track = Pill(bar.Image).Named("Bar").Sized(width, height);
        if (bar.Label is { } label)
            track.Holding(label);
        return track.Node.Attach(bar);
    }
}
