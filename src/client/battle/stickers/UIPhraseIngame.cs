namespace Velmora.Client;

/// <summary>A button of the battle's sticker panel that sends a phrase.</summary>
sealed class UIPhraseIngame(Action<MetaEmotion> onChoose) : Component
{
    Button button = null!;
    MetaEmotion emotion = null!;

    public void Init(MetaEmotion phrase) => button.Caption.SetKey(UIStickerPhrase.TextKeyOf(emotion = phrase));

    protected override Node Layout() =>
        button = Kit.Button("", Tone.Neutral, () => onChoose(emotion), ButtonSize.Small)
            .Sized(UIStickerIngame.Width, Sizes.Control + Space.Small);
}
