namespace Velmora.Client;

/// <summary>A sentence that springs up at the foot of a screen and fades by itself. The pointer passes through it.</summary>
sealed class HintToast(Tone? tone = null) : Component
{
    readonly LocalizedText lbl_hint = Kit.Paragraph(size: TextSize.Large);

    public void Show(string key, params object?[] args)
    {
        lbl_hint.Format(key, args);
        Node.Active = false;
        Node.Active = true;
    }

    protected override Node Layout()
    {
        var clip = Clip.Named("Hint")
            .Scale(0.7f, 1, 0.3f, Ease.OutBack)
            .FadeIn(0.1f)
            .Then(2.2f)
            .FadeOut(0.3f)
            .Then()
            .Call(() => Node.Active = false);
        var box = Kit.Box(tone ?? Tone.Neutral, lbl_hint)
            .Pin(Anchor.Bottom, 0, Sizes.Footer)
            .With(ClipPlayer.Auto(clip))
            .Hidden();
        box.Node.LetsPointerThrough = true;
        return box;
    }

    protected override void OnDisable() => Node.Active = false;
}
