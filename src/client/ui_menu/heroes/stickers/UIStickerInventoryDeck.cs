/*
 * Shows one deck slot and reports each click to its owner, which decides whether it plays the
 * sticker or replaces it. The button comes from Layout, so SetReplaceState needs the layout to be
 * built already.
 */
using static Velmora.Client.UIScreenHeroesTabStickers;

namespace Velmora.Client;

/// <summary>A slot of the sticker deck. It wobbles while it can be replaced.</summary>
sealed class UIStickerInventoryDeck(Action<UIStickerInventoryDeck> onClick) : Component
{
    static readonly Clip Idle = Clip.Named("sticker_deck_idle").Turn(0, 0, 0);
    /// <summary>
    /// Swings from -3 to 3 and back to -3, so the loop restarts where it ended, without a jump.
    /// </summary>
    static readonly Clip Replacing = Clip.Named("sticker_deck_replacing")
        .Turn(-3, 3, 0.16f, Ease.InOut)
        .Then()
        .TurnTo(-3, 0.16f)
        .Loop();

    readonly UISticker uiSticker = new(StickerSize);
    readonly Picture plate = Kit.Well();
    readonly ClipPlayer anim = new(Idle, Replacing);

    public Button btn_replace { get; private set; } = null!;
    public EmotionsDeckSlot deckSlot { get; private set; }

    /// <param name="emotion">None in a slot that is still free.</param>
    public void Init(EmotionsDeckSlot slot, MetaEmotion? emotion)
    {
        deckSlot = slot;
        Node.Name = $"sticker_{slot}";
        plate.Sprite = emotion is null ? Kit.Skin("well") : Kit.Skin("panel", Tone.Blue);
        uiSticker.Node.Active = emotion is not null;
        if (emotion is not null)
            uiSticker.Init(emotion);
    }

    public void SetReplaceState(bool isReplacing)
    {
        // The owner turns the button off while a deck change is pending. Success and failure both
        // end in CancelReplace, which comes through here and turns it on again.
        btn_replace.Interactable = true;
        anim.Play(isReplacing ? Replacing.Name : Idle.Name);
    }

    public void Play() => uiSticker.Show();

    protected override Node Layout() =>
        btn_replace = Kit.Pressable(plate.Sized(CellSize).Holding(uiSticker).With(anim), () => onClick(this));
}
