namespace Velmora.Client;

/// <summary>A sticker, wherever one is shown. The rarer ones stand in a light.</summary>
sealed class UISticker(float size = Sizes.Picture) : Component
{
    readonly Node container = new();
    readonly Node panelRare = Kit.Glow(size * 1.25f).Hidden();
    readonly Node panelEpic = new Node(
        Kit.Glow(size * 1.25f, Tone.Violet),
        Kit.Rays(size * 1.2f, Tone.Violet)
    ).Hidden();

    public MetaEmotion? emotion { get; private set; }

    /// <summary>There is none before the first <see cref="Init"/>, and none for a phrase.</summary>
    public Sticker? spawnedSticker { get; private set; }

    public void Init(MetaEmotion emotion)
    {
        if (this.emotion?.Alias == emotion.Alias)
            return;
        this.emotion = emotion;
        container.DestroyChildren();
        spawnedSticker = emotion.Rarity == EmotionRarity.Text ? null : container.Add(new Sticker(emotion.Alias));
        panelRare.Active = emotion.Rarity == EmotionRarity.Uncommon;
        panelEpic.Active = emotion.Rarity == EmotionRarity.Epic;
    }

    /// <summary>Plays it, unless it is playing already; then the callback is dropped.</summary>
    public void Show(Action? onComplete = null)
    {
        if (spawnedSticker?.IsPlayingAnim() == false)
            spawnedSticker.StartAnim(onComplete);
    }

    protected override Node Layout() => new Node(panelRare, panelEpic, container.Fill()).Sized(size);
}
