namespace Velmora;

/// <summary>One level of a long-term goal, which pays gems when it is claimed.</summary>
/// <param name="Id">The server's number for it, sent back with the claim.</param>
public sealed record Achievement(
    AchievementGroup Group,
    int Level,
    int Goal,
    int Progression,
    bool IsClaimed,
    bool IsHidden,
    int Id
)
{
    public MetaAchievementLevel Current { get; } =
        Meta.AchievementLevel.GetValueOrDefault(Group)?.GetValueOrDefault(Level)
        ?? throw new ArgumentException($"Wrong parameters in Achievemnt constructor [{Group},{Level}]");

    public bool IsFinished => Progression >= Goal;
    public bool CanClaim => IsFinished && !IsClaimed;
    public int PrizeGems => Current.PrizeGems;
    public string CustomData => Current.CustomData;
    public bool ShowProgression => Meta.AchievementGroups[Group].ShowProgression;
    public string Title => Text(nameof(Title));
    public string Description => Text(nameof(Description));

    (AchievementGroup, int, int, bool, bool, int) Identity => (Group, Level, Progression, IsClaimed, IsHidden, Id);

    // The goal follows from the level.
    public bool Equals(Achievement? other) => Identity == other?.Identity;

    public override int GetHashCode() => Id;

    public override string ToString() =>
        $"{GetType()}: Type:{Group}, Level:{Level}, Goal:{Goal}, Progression[{ShowProgression}]:{Progression}, [C: {IsClaimed}, H: {IsHidden}], {Id}";

    // A level may have a text of its own in place of its group's.
    string Text(string kind)
    {
        var ofLevel = $"Achievement-Override-{kind}-{(int)Group}:{Level}";
        return Texting.Format(Texting.Contains(ofLevel) ? ofLevel : $"Achievement-Group-{kind}:{(int)Group}", Goal);
    }
}
