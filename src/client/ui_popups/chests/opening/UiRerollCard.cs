/*
 * Shows a pending card that hands itself to onClick when pressed. Init fills the tile and starts
 * the sway, and can be called again to put a new card in the same place once Discard has run to
 * its end.
 */
namespace Velmora.Client;

/// <summary>A card that sways to be tapped, and shrinks away to be replaced.</summary>
sealed class UiRerollCard(Action<UiRerollCard> onClick) : Component
{
    /// <summary>
    /// The scale step takes no time: it restores the full size after Clicked has shrunk the tile to
    /// 0.
    /// </summary>
    static readonly Clip Idle = Clip.Named("cardRerollIdle")
        .Scale(1, 1, 0)
        .Turn(-1.5f, 1.5f, 1.6f, Ease.ThereAndBack)
        .Loop();
    static readonly Clip Clicked = Clip.Named("cardRerollClicked").Scale(1, 0, 0.25f, Ease.InBack).Turn(0, 40, 0.25f);

    readonly UIDropItem tile = new();
    readonly ClipPlayer anim = ClipPlayer.Auto(Idle, Clicked);

    /// <summary>The hollow that the card lies in.</summary>
    public Node Slot { get; } = Kit.Well().Sized(Sizes.CardWidth, Sizes.CardHeight);

    public UiRerollCard Init(CardPending card)
    {
        Node.Active = true;
        tile.Init(DropItem.Cards.Pending(card));
        anim.Restart(Idle.Name);
        return this;
    }

    public IEnumerator<Wait> Discard()
    {
        anim.Restart(Clicked.Name);
        // This wait can end because Clicked, unlike Idle, does not loop.
        yield return Wait.Until(() => !anim.IsPlaying);
    }

    protected override Node Layout() =>
        Kit.Pressable(
            new Node(Slot.Pin(Anchor.Top), tile.With(anim)).Sized(Sizes.CardWidth, UIDropItem.Height),
            () => onClick(this)
        );
}
