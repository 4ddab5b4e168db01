namespace Velmora.Client;

/// <summary>The stretch of road from one arena up to the next: prizes on alternate sides, with stepping stones between.</summary>
sealed class UIArenaTrophyListItem : Component
{
    const float Stride = 380;
    const float Swing = 280;
    const float StoneSpacing = 84;

    /// <summary>No stone lies nearer to the middle of a prize.</summary>
    const float Clearance = 190;

    readonly Node stones = new Node().Pin(Anchor.Bottom);
    readonly Node container = new Node().Pin(Anchor.Bottom);

    /// <summary>From the lowest rating up.</summary>
    public IEnumerable<UITrophy> uiTrophyItems => container.Below<UITrophy>(activeOnly: true);

    /// <summary>It hides itself when there are no prizes, as after the last arena.</summary>
    public void InitArenaTrophy(int arenaNum, MetaArenaLevel arena)
    {
        var road = MetaController.Instance.inventory.vmInventory.TrophyRoad;
        int next = MetaController.GetRatingForArena(arenaNum + 1);
        RatingReward[] prizes = [.. road.Values.Where(prize => prize.Rating >= arena.Rating && prize.Rating < next)];
        Node.Active = prizes.Length > 0;
        Node.Height = (prizes.Length + 0.6f) * Stride;
        container.Show(
            prizes.Index(),
            () => new UITrophy(),
            (trophy, each) => trophy.At(PlaceOf(each.Index).X, PlaceOf(each.Index).Y).Init(each.Item)
        );
        stones.Show(
            Stones([.. prizes.Select(prize => prize.Rating), next]),
            () => Kit.Disc(Tone.Panel, 56),
            (stone, each) =>
                stone.At(each.Place.X, each.Place.Y).Sprite = Kit.Skin(
                    "disc",
                    each.LeadsTo <= road.MaxRating ? Tone.Yellow : Tone.Panel
                )
        );
    }

    protected override Node Layout() => new Node(stones, container).Sized(UIArenaListItem.Width, 0);

    static Vector2 PlaceOf(int index) => new(index % 2 == 0 ? -Swing : Swing, (index + 0.85f) * Stride);

    /// <param name="ratings">Of the prizes, and last of the next arena.</param>
    IEnumerable<(Vector2 Place, int LeadsTo)> Stones(int[] ratings)
    {
        // The two ends lie within the arenas' cards, so that the stones reach right up to them.
        const float Overlap = 110;
        Vector2 from = new(Swing / 2, -Overlap);
        foreach (var (index, rating) in ratings.Index())
        {
            var to = index < ratings.Length - 1 ? PlaceOf(index) : new(PlaceOf(index).X / 2, Node.Height + Overlap);
            float length = Vector2.Distance(from, to);
            int gaps = (int)MathF.Round((length - 2 * Clearance) / StoneSpacing);
            for (int stone = 0; stone <= gaps; stone++)
                yield return (Vector2.Lerp(from, to, 0.5f + (stone - gaps / 2f) * StoneSpacing / length), rating);
            from = to;
        }
    }
}
