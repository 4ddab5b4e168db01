namespace Velmora.Server;

/// <summary>The long-term goals: one count for each group, against which all its levels are measured.</summary>
sealed class Achievements : Feature
{
    /// <summary>An achievement's id is its group times this, plus its level.</summary>
    const int IdsPerGroup = 100;

    public Dictionary<AchievementGroup, int> Counts { get; init; } = [];
    public HashSet<int> Claimed { get; init; } = [];

    /// <summary>Of each group a player sees only the first level that is not claimed, or else the last.</summary>
    public IEnumerable<Achievement> All()
    {
        foreach (var (group, levels) in Meta.AchievementLevel)
        {
            int shown = levels.Keys.FirstOrDefault(level => !Claimed.Contains(IdOf(group, level)), levels.Count);
            foreach (var (level, row) in levels)
            {
                int id = IdOf(group, level);
                int progress = Math.Min(Counts.GetValueOrDefault(group), row.Goal);
                yield return new(group, level, row.Goal, progress, Claimed.Contains(id), IsHidden: level != shown, id);
            }
        }
    }

    public void Count(AchievementGroup group, int amount = 1) =>
        Counts[group] = Counts.GetValueOrDefault(group) + amount;

    /// <summary>For groups that ask for a best, such as the longest run of wins.</summary>
    public void Reach(AchievementGroup group, int value) =>
        Counts[group] = Math.Max(Counts.GetValueOrDefault(group), value);

    /// <returns>The gems that it paid.</returns>
    public int Claim(int id)
    {
        var achievement = All().FirstOrDefault(achievement => achievement.Id == id);
        Require(achievement is not null, Refusal.AchievementUnknown);
        Require(achievement.IsFinished, Refusal.AchievementUnfinished);
        Require(Claimed.Add(id), Refusal.AchievementClaimed);
        return Wallet.GainGems(achievement.PrizeGems);
    }

    public override void Show(Inventory inventory) => inventory.AchievementsList.AddRange(All());

    static int IdOf(AchievementGroup group, int level) => (int)group * IdsPerGroup + level;
}
