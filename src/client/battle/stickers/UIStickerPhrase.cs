/*
 * Shows a phrase in a speech bubble for a while, then reports that it is over. Show sets the text
 * and restarts the clip that Layout built; the clip's last step calls OnShowEnd, which hides the
 * node and invokes the callback given to the latest Show.
 */
namespace Velmora.Client;

/// <summary>The bubble in which a side's phrase appears.</summary>
sealed class UIStickerPhrase : Component
{
    const float ReadingSeconds = 2;

    readonly LocalizedText lbl_phrase = Kit.Label("", TextSize.Large, Tone.Yellow.Base);
    readonly ClipPlayer anim = new();
    Action? callback;

    /// <summary>
    /// An alias outside the four listed is returned unchanged and serves as the text key itself.
    /// </summary>
    public static string TextKeyOf(MetaEmotion phrase) =>
        phrase.Alias switch
        {
            "texting_good-luck" => Texts.StickerPhrase.PhraseGl,
            "texting_goog-job" => Texts.StickerPhrase.PhraseGj,
            "texting_hello" => Texts.StickerPhrase.PhraseHi,
            "texting_bye-bye" => Texts.StickerPhrase.PhraseBb,
            var alias => alias,
        };

    public void Reset() => Node.Active = false;

    public void Show(MetaEmotion phrase, Action? showEndCallback)
    {
        callback = showEndCallback;
        lbl_phrase.SetKey(TextKeyOf(phrase));
        Node.Active = true;
        anim.Restart();
    }

    protected override Node Layout()
    {
        anim.Add(Clip.Named("Say").Grow().Then(ReadingSeconds).Shrink().Then().Call(OnShowEnd));
        return SpeechBubble.Around(lbl_phrase.Fill(Space.Small), new(430, 130), Vector2.UnitX).With(anim);
    }

    void OnShowEnd()
    {
        // Hiding comes first, so that a callback which calls Show again leaves the bubble visible.
        Reset();
        callback?.Invoke();
    }
}
