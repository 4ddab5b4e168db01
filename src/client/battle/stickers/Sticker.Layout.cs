/*
 * Builds a sticker's figure and picks by alias the motion that it plays. Each motion fills the
 * same 1.6 seconds, at whose end OnAnimComplete hands control back to whoever called StartAnim.
 */
namespace Velmora.Client;

sealed partial class Sticker
{
    const float Seconds = 1.6f;

    readonly Picture figure = new();
    ClipPlayer anim = null!;

    protected override Node Layout()
    {
        figure.Sprite = Art.Get($"stickers/{alias}");

        // It sways and squashes about its chin.
        figure.Pivoted(new(0.5f, 0.15f)).Fill();
        // The clip is named after the alias because StopAnim skips to its end by that name.
        anim = new(Motion(Clip.Named(alias).On(figure)).At(Seconds).Call(OnAnimComplete));
        return new Node(figure).Fill().With(anim);
    }

    Clip Motion(Clip clip) =>
        alias switch
        {
            "laugh" or "party" or "triumph" or "thumbs-up" => Repeat(clip, 4, Hop),
            "love" or "wow" => Repeat(clip, 3, (each, time) => each.Scale(1, 1.22f, time, Ease.ThereAndBack)),
            "angry" or "worried" or "cry" => Repeat(clip, 3, (each, time) => each.Turn(0, 9, time, Ease.Shake)),
            "yawn" or "phew" => clip.Scale(Vector2.One, new(0.9f, 1.2f), Seconds / 2, Ease.InOut)
                .Then()
                .ScaleTo(new Vector2(1.12f, 0.86f), Seconds / 4)
                .Then()
                .ScaleTo(1, Seconds / 4, Ease.OutBack),
            _ => clip.Turn(0, 20, Seconds, Ease.Shake).Scale(1, 1.12f, Seconds, Ease.ThereAndBack),
        };

    static Clip Hop(Clip clip, float seconds) =>
        clip.Move(Vector2.Zero, new(0, 30), seconds, Ease.ThereAndBack)
            .Scale(Vector2.One, new(0.94f, 1.1f), seconds, Ease.ThereAndBack);

    /// <summary>
    /// What beat returns is dropped, so it must add its moves to the clip it is given. Four beats
    /// take 0.4 seconds each.
    /// </summary>
    static Clip Repeat(Clip clip, int times, Func<Clip, float, Clip> beat)
    {
        for (int i = 0; i < times; i++)
            beat(clip.Then(), Seconds / times);
        return clip;
    }
}
