namespace Velmora.Client;

/// <summary>What comes out of a chest, in order: gold, gems, boosters, avatar, sticker, and the cards as they were sent.</summary>
/// <param name="Pending">Set when the server still waits for the player's decision.</param>
sealed record ChestContents(ChestKind Kind, IReadOnlyList<DropItem> Items, PackPendingDrop? Pending = null)
{
    public IPlayerChestDecision? Decision => Pending?.ChestDrop?.Decision;

    /// <summary>Set for loot that is kept to be shown after a restart until its summary has been seen.</summary>
    public string? KeptAs { get; init; }

    public static ChestContents Of(PackDrop pack, ChestKind kind) =>
        new(
            kind,
            [
                .. Goods(pack.GoldTotal, pack.GemsTotal, pack.Boosts, pack.Avatar, pack.Emotion),
                .. pack.ChestDrop.Cards.Select(card => new DropItem.Cards(card.Key, card.Value)),
            ]
        );

    /// <param name="fortune">The heroes that a fortune chest promised.</param>
    public static ChestContents Of(PackPendingDrop pack, CardsDictionary fortune) =>
        new(
            pack.ChestDrop?.Kind ?? ChestKind.None,
            [.. Goods(pack.TotalGold, pack.GemsTotal, pack.Boosts, pack.Avatar), .. Offers(pack.ChestDrop, fortune)],
            pack
        );

    /// <summary>What the player ends up with, by the decision as it stands.</summary>
    public IReadOnlyList<DropItem> Outcome() =>
        Decision switch
        {
            ChooseCardsPlayerDecision picks => [.. Items.Select(item => Kept(item, picks))],
            RerollCardsPlayerDecision held =>
            [
                .. Items.Where(item => item is not DropItem.Cards),
                .. held.Values.Select(DropItem.Cards.Pending),
            ],
            _ => Items,
        };

    static DropItem Kept(DropItem item, ChooseCardsPlayerDecision picks) =>
        item is DropItem.Pair pair ? pair.Left with { HeroId = picks[pair.Key] } : item;

    static IEnumerable<DropItem> Goods(
        int gold,
        int gems,
        InventoryBoosters boosters,
        ResourceAvatar avatar,
        MetaEmotion? sticker = null
    )
    {
        if (gold > 0)
            yield return new DropItem.Gold(gold);
        if (gems > 0)
            yield return new DropItem.Gems(gems);
        foreach (var (kind, seconds) in boosters)
            if (new DropItem.Booster(kind, seconds) is { IsSupported: true } booster)
                yield return booster;
        if (avatar.Id > 0)
            yield return new DropItem.Avatar(avatar.PictureId);
        if (sticker is not null)
            yield return new DropItem.Emotion(sticker);
    }

    static IEnumerable<DropItem> Offers(PendingChestDrop? chest, CardsDictionary fortune) =>
        chest?.Cards switch
        {
            SimpleCards cards => cards.Select(card =>
                Offer(card.Key, card.Value) with
                {
                    IsFortune = chest.Kind == ChestKind.ShopFortune && fortune.ContainsKey(card.Key),
                }
            ),
            ChooseCards pairs => pairs.Select(pair => new DropItem.Pair(
                pair.Key,
                Offer(pair.Value.LeftHeroId, pair.Value.Cnt),
                Offer(pair.Value.RightHeroId, pair.Value.Cnt)
            )),
            RerollCards cards => cards.Values.Select(DropItem.Cards.Pending),
            _ => [],
        };

    static DropItem.Cards Offer(int heroId, int count) => DropItem.Cards.Pending(new(heroId, count));
}
