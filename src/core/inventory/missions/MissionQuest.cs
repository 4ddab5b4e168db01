namespace Velmora;

/// <summary>One mission and the player's progress in it.</summary>
public sealed class MissionQuest(
    MissionType type,
    int goal,
    int progression,
    bool canComplete = false,
    bool isCompleted = false,
    int refreshTimer = 0
)
{
    public MissionType MType { get; } = type;
    public int Goal { get; } = goal;
    public int Progression { get; set; } = progression;

    /// <summary>Its reward has been taken.</summary>
    public bool IsCompleted { get; set; } = isCompleted;

    /// <summary>Mirrors <see cref="MissionsList.RefreshTimer"/>.</summary>
    public int RefreshTimer { get; internal set; } = refreshTimer;

    public bool IsFinished => Progression >= Goal;

    /// <summary>It is finished, and the server allows taking its reward now.</summary>
    public bool CanComplete => IsFinished && canComplete;

    public string Description => Texting.FormatPrefix($"{(int)MType}", Texts.Mission.AreaPrefix, Goal);

    (MissionType, int, int, bool) Identity => (MType, Goal, Progression, IsCompleted);

    public override bool Equals(object? obj) => obj is MissionQuest other && Identity == other.Identity;

    public override int GetHashCode() => HashCode.Combine(MType, Goal);

    public override string ToString() =>
        $"{GetType()}: Type:{MType}, Goal:{Goal}, Progression:{Progression}, Completed:{IsCompleted}";
}
