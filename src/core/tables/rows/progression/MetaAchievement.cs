namespace Velmora;

/// <summary>A group of achievements. Screens show its translated texts, not these.</summary>
public sealed record MetaAchievement(string Title, string Description, bool ShowProgression);

/// <summary>One level of an achievement group.</summary>
/// <param name="CustomData">The group's own parameter, such as a threshold.</param>
public sealed record MetaAchievementLevel(int Goal, int PrizeGems, string CustomData, string Title, string Description);
