using static Velmora.Client.UIScreenHeroesTabStickers;

namespace Velmora.Client;

/// <summary>A slot of the sticker deck. It wobbles while it can be replaced.</summary>
sealed class UIStickerInventoryDeck(Action<UIStickerInventoryDeck> onClick) : Component
{
    static readonly Clip Idle = Clip.Named("sticker_deck_idle").Turn(0, 0, 0);
    static readonly Clip Replacing = Clip.Named("sticker_deck_replacing")
        .Turn(-3, 3, 0.16f, Ease.InOut)
        .Then()
        .TurnTo(-3, 0.16f)
        .Loop();

    readonly UISticker uiSticker = new(StickerSize);
    readonly ClipPlayer anim = new(Idle, Replacing);

    public Button btn_replace { get; private set; } = null!;
    public EmotionsDeckSlot deckSlot { get; private set; }

    /// <param name="emotion">Without one, an empty hollow fills up the row.</param>
    public void Init(EmotionsDeckSlot slot, MetaEmotion? emotion)
    {
        deckSlot = slot;
        Node.Name = $"sticker_{slot}";
        btn_replace.Node.Active = emotion is not null;
        if (emotion is not null)
            uiSticker.Init(emotion);
    }

    public void SetReplaceState(bool isReplacing)
    {
        btn_replace.Interactable = true;
        anim.Play(isReplacing ? Replacing.Name : Idle.Name);
    }

    public void Play() => uiSticker.Show();

    protected override Node Layout()
    {
        btn_replace = Kit.Pressable(Kit.Panel(Tone.Blue, uiSticker).Sized(CellSize).With(anim), () => onClick(this));
        return new Node(Kit.Well().Fill(Space.Tiny), btn_replace).Sized(CellSize);
    }
}
