namespace Velmora.Client;

/// <summary>The way through the current arena: the rating, the best rating so far, a mark for each prize, and the next prize.</summary>
sealed partial class UITrophyMainPanel : Component
{
    int minArenaRating;
    int nextArenaRating;
    bool firstTimeShown;

    public void Init()
    {
        var inventory = MetaController.Instance.inventory.vmInventory;
        var (arena, road) = (inventory.Battle.Arena ?? 0, inventory.TrophyRoad);
        minArenaRating = MetaController.GetRatingForArena(arena);
        nextArenaRating = MetaController.GetRatingForArena(arena + 1);
        int[] marks = [.. road.Keys.Where(IsInArena)];
        // A mere hint must not hide it: nothing shows the panel again when the hint ends.
        Node.Active = minArenaRating >= 0 && marks.Length > 0 && !TutorialControllerMenu.IsTutorialStarted;
        if (!Node.Active)
            return;
        ShowRatings(inventory.Battle.Rating ?? 0, road.MaxRating);
        ShowMarks(marks);
        ShowNextPrize(road);
        img_nextArena.Sprite = UIScreenArenasTrophy.GetArenaIcon(arena + 1);
        lbl_nextRating.ShowNumber(nextArenaRating);
    }

    // The last arena has no next rating, and so nothing in it.
    bool IsInArena(int rating) => rating >= minArenaRating && rating < nextArenaRating;

    void ShowRatings(int rating, int best)
    {
        progressBarRating.SetProgress(rating, minArenaRating, nextArenaRating, instant: false);
        progressBarRatingMax.Node.Active = rating < best;
        progressBarRatingMax.SetProgress(best, minArenaRating, nextArenaRating, instant: true);
    }

    void ShowMarks(int[] ratings)
    {
        segmentsContainer.DestroyChildren();
        foreach (int rating in ratings)
            segmentsContainer.Add(Mark().At(PlaceOf(rating), 0));
    }

    void ShowNextPrize(InventoryTrophyRoad road)
    {
        var prize =
            road.Values.LastOrDefault(each => each.CanClaim) ?? road.Values.FirstOrDefault(each => each.IsLocked);
        prizePanel.Node.Active = prize is not null && (prize.CanClaim || IsInArena(prize.Rating));
        if (prize is null || !prizePanel.Node.Active)
            return;
        prizePanel.At(PlaceOf(prize.Rating), 0).Init(prize, firstTime: !firstTimeShown);
        firstTimeShown = true;
    }

    /// <summary>From the middle of the bar.</summary>
    float PlaceOf(int rating) =>
        (Maths.Clamp01((float)(rating - minArenaRating) / (nextArenaRating - minArenaRating)) - 0.5f) * BarWidth;
}
