namespace Velmora.Client;

/// <summary>The front of a prize's card: the hero's own card, or a framed picture of anything else.</summary>
/// <param name="hasProgress">A hero's bar of gathered copies hangs below the card.</param>
sealed class LootFace(bool hasProgress) : Component
{
    const float PictureSize = 250;

    /// <summary>The shop's piles and the chests are drawn with room around them.</summary>
    const float PileSize = 335;

    readonly Card frame = Kit.Card(Tone.Steel, Tone.Blue);
    readonly Picture img_card = new();
    readonly UISticker uiSticker = new(PictureSize);
    readonly UIHeroCard uicard = new() { HasProgress = hasProgress };

    /// <summary>None while it shows something else.</summary>
    public UIHeroCard? HeroCard => uicard.Node.Active ? uicard : null;

    public void Init(DropItem item)
    {
        var card = item is DropItem.Cards cards ? Find(cards.HeroId) : null;
        uicard.Node.Active = card is not null;
        frame.Node.Active = card is null;
        (frame.Frame, img_card.Sprite) = (item.Tone, item.Picture);
        img_card.Sized(item is DropItem.Gold or DropItem.Gems or DropItem.Chests ? PileSize : PictureSize);
        uiSticker.Node.Active = item is DropItem.Emotion;
        if (item is DropItem.Emotion emotion)
            uiSticker.Init(emotion.Sticker);
        if (card is null || item is not DropItem.Cards won)
            return;
        // Cards that the server adds only once the player has decided are shown as the collection will have them.
        uicard.Init(won.IsPending ? card.Gaining(won.Count) : card);
        uicard.StopAnim();
        if (won.IsPending && card is { count: 0, level: 0 })
            uicard.UpdateIsNewState(true);
    }

    public void PlaySticker()
    {
        if (uiSticker.Node.IsActiveInTree)
            uiSticker.Show();
    }

    protected override Node Layout() =>
        new Node(frame.Holding(img_card, uiSticker), uicard.Pin(Anchor.Top)).Sized(Sizes.CardWidth, Sizes.CardHeight);

    static HeroCard? Find(int heroId)
    {
        var card = MetaController.Instance.inventory.FindCardByCardId(heroId);
        if (card is null)
            Log.Error($"Card not found {heroId}");
        return card;
    }
}
