namespace Velmora.Server;

/// <summary>The player's rating, the arena that follows from it, and what the fights so far have left.</summary>
sealed class Standing : Feature
{
    public int Rating { get; set; }
    public int BestRating { get; set; }
    public int Wins { get; set; }
    public int WinStreak { get; set; }

    /// <summary>As <see cref="FightPlayer.Heroes"/>.</summary>
    public int[] LastWinDeck { get; set; } = [];

    /// <summary>The last fight's prize as a client reads it. It has been granted already; null once a new fight starts.</summary>
    public byte[]? LastPrize { get; set; }

    public new int Arena => ArenaAt(Rating);
    public new int BestArena => ArenaAt(BestRating);

    public void SetRating(int rating)
    {
        Rating = Math.Max(0, rating);
        BestRating = Math.Max(BestRating, Rating);
        Estate.Achievements.Reach(AchievementGroup.ReachArena, BestArena);
    }

    public override void Show(Inventory inventory) =>
        (inventory.Battle.Arena, inventory.Battle.Rating) = (Arena, Rating);

    static int ArenaAt(int rating)
    {
        int arena = 1;
        while (Meta.ArenaLevel.GetValueOrDefault(arena + 1)?.Rating <= rating)
            arena++;
        return arena;
    }
}
