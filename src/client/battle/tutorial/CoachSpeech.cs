namespace Velmora.Client;

/// <summary>The coach in person, beside a speech bubble that is as tall as what he says.</summary>
sealed class CoachSpeech : Component
{
    const float BubbleWidth = 1070;
    const float FigureSize = 330;

    readonly LocalizedText lbl_hint = Lettering().Sized(BubbleWidth - 2 * Space.Large, 0);
    readonly HeroFigure coach = new(AvatarsContainer.Coach, FigureSize);
    readonly ClipPlayer anim = new(Pop());
    readonly Node lbl_continue = Kit.Tag(Kit.Label(Texts.TutorialMenu.Tap), Tone.Green)
        .With(ClipPlayer.Auto(Clip.Named("Breathe").Scale(1, 1.07f, 1.2f, Ease.ThereAndBack).Loop()));

    public bool IsAppearing => anim.IsPlaying;

    /// <summary>A one-line bubble for a passing remark. Its tail points up, from its top left corner.</summary>
    public static Node Remark(UIText text)
    {
        var body = Kit.Column(text).With(new Picture(Kit.Skin("speech")));
        body.Padding = new(Space.Medium, 28);
        // The tail overlaps the body, to open its outline.
        var remark = Kit.Column(-24, Kit.Picture(Kit.Skin("speech-tail"), 80).Turned(180).Depth(-1), body);
        remark.Align = new(0.1f, 0.5f);
        return remark.With(ClipPlayer.Auto(Pop()));
    }

    /// <summary>Dark type, for a bubble's white ground.</summary>
    public static LocalizedText Lettering() =>
        new(Kit.Style((float)TextSize.Large, Palette.Ink) with { Weight = 0, Outline = 0, Drop = 0 });

    public void Say(string key, bool asksForTap = false)
    {
        lbl_continue.Active = asksForTap;
        lbl_hint.SetKey(key);
        anim.Restart();
    }

    protected override Node Layout() =>
        new Node(
            Kit.Column(-Space.Small, Bubble(lbl_hint, new(Space.Large, Space.Medium + Space.Tiny)), lbl_continue)
                .Pin(Anchor.Right),
            new Node(coach).Pin(Anchor.Left, FigureSize / 2)
        )
            .Sized(Sizes.Content, FigureSize)
            .With(anim);

    static Clip Pop() => Clip.Named("Pop").Scale(0.7f, 1, 0.28f, Ease.OutBack).FadeIn(0.1f);

    static Flow Bubble(UIText text, Vector2 padding)
    {
        var body = Kit.Column(text).With(new Picture(Kit.Skin("speech")));
        body.Padding = new(padding.X, padding.Y);
        // The tail overlaps the body, to open its outline.
        return Kit.Row(-24, Kit.Picture(Kit.Skin("speech-tail"), 80).Turned(-90).Depth(-1), body);
    }
}
