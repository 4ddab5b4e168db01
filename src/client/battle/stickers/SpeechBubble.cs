namespace Velmora.Client;

/// <summary>The look and the motion that a sticker's bubble and a phrase's share.</summary>
static class SpeechBubble
{
    const float TailLength = 48;

    /// <summary>A bubble whose tail ends at the node's own place, so that it grows out of the speaker.</summary>
    /// <param name="away">From the speaker towards the bubble, along one axis.</param>
    /// <param name="shift">Slides the bubble past its tail, to keep it on the screen.</param>
    public static Node Around(Node content, Vector2 size, Vector2 away, Vector2 shift = default)
    {
        var (body, tail) = (away * (size / 2 + new Vector2(TailLength)) + shift, away * (TailLength / 2 + 8));
        return new(
            new Picture(Kit.Skin("speech")).Sized(size.X, size.Y).At(body.X, body.Y).Holding(content),
            Kit.Picture(Kit.Skin("speech-tail"), 80).At(tail.X, tail.Y).Turned(Maths.AngleOf(away) - 90)
        );
    }

    public static Clip Grow(this Clip clip) => clip.Scale(0.1f, 1, 0.25f, Ease.OutBack).FadeIn(0.08f);

    public static Clip Shrink(this Clip clip) => clip.Scale(1, 0.1f, 0.2f, Ease.InBack).FadeOut(0.2f);
}
