/*
 * Shows one place of the sticker panel as a pressable tile in a well; Init fills or empties it,
 * and a press passes its emotion to onChoose.
 */
namespace Velmora.Client;

/// <summary>A cell of the battle's sticker panel: a sticker to send, or nothing.</summary>
sealed class UIStickerIngame(Action<MetaEmotion> onChoose) : Component
{
    public const float Width = 326;
    public const float Height = 270;

    readonly UISticker uiSticker = new(Height - Space.Medium);
    Node btn_sticker = null!;

    public void Init(MetaEmotion? emotion)
    {
        btn_sticker.Active = emotion is not null;
        if (emotion is null)
            return;
        uiSticker.Init(emotion);
        btn_sticker.Named(emotion.Alias);
    }

    protected override Node Layout()
    {
        // An empty cell's button is inactive, so an emotion is set whenever a press arrives.
        btn_sticker = Kit.Pressable(
            Kit.Panel(Tone.Steel, uiSticker).Sized(Width, Height),
            () => onChoose(uiSticker.emotion!)
        );
        return Kit.Well(btn_sticker).Sized(Width, Height);
    }
}
