namespace Velmora.Client;

/// <summary>The heroes that a fortune chest may hold. Whenever they come into view, they turn over one after another.</summary>
sealed class UIShopPanelFortuneCards(float scale) : Component
{
    const int Count = 4;
    const float Delay = 0.2f;

    readonly UIHeroCard[] heroCards =
    [
        .. Enumerable.Range(0, Count).Select(_ => new UIHeroCard { HasProgress = false }),
    ];

    public void Init(CardsDictionary cards)
    {
        var inventory = MetaController.Instance.inventory;
        HeroCard?[] shown = [.. cards.Keys.Select(inventory.FindCardByCardId)];
        foreach (var (index, herocard) in heroCards.Index())
        {
            var card = shown.ElementAtOrDefault(index);
            herocard.Node.Parent!.Active = card is not null;
            if (card is null)
                continue;
            herocard.Init(card);
            // Too small to read on a card that is much reduced.
            herocard.lbl_name.Node.Active = herocard.img_power.Node.Active = scale > 0.8f;
        }
    }

    protected override Node Layout() => Kit.Row([.. heroCards.Select(Slot)]);

    Node Slot(UIHeroCard herocard, int index)
    {
        var turn = Clip.Named("ChestPinataCardSwapAnim")
            .At(index * Delay)
            .Scale(new Vector2(0, 1), Vector2.One, 0.35f, Ease.OutBack);
        return new Node(herocard.Scaled(scale))
            .Sized(Sizes.CardWidth * scale, Sizes.CardHeight * scale)
            .With(ClipPlayer.Auto(turn));
    }
}
