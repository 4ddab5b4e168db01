namespace Velmora;

/// <summary>The season of levels whose rewards the player earns by winning.</summary>
public sealed class InventoryBattlePass : IInventoryResource
{
    int nextProgressSeconds;

    /// <summary>The level that earns the paid track.</summary>
    public static int PaidLevel => Meta.GetConfigValueInt("bp.paid.level", 10);

    /// <summary>Runs when above 0; -1 switches the battle pass off.</summary>
    public int Season { get; private set; }
    public bool IsSeen { get; private set; }

    /// <summary>Seconds until the season ends.</summary>
    public int TimeLeft { get; private set; }
    public bool IsPaid { get; private set; }

    /// <summary>The player must claim the waiting rewards before leaving the screen.</summary>
    public bool ForceUnclaimed { get; private set; }
    public int Progression { get; private set; }

    /// <summary>The progress that one level takes.</summary>
    public int Goal { get; private set; }
    public bool CanProgress { get; private set; }
    public BattlePassLevelsDictionary Levels { get; } = [];
    public bool HasValue { get; private set; }

    /// <summary>Seconds until progress can be earned again; -1 when it can be now, or the season is over.</summary>
    public int NextProgressSeconds => IsOver || CanProgress ? -1 : nextProgressSeconds;

    public bool IsOver => TimeLeft <= 0;
    public bool IsActive => Season > 0 && !IsOver;
    public bool IsDisabled => Season == -1;
    public bool IsColoredDisplayName => IsActive && IsPaid;
    public bool CanConsumeLevels => HasLockedLevels && Progression >= Goal;
    public int FirstLockedLevel => Levels.FirstLockedLevel;
    public int FirstClaimableLevel => Levels.FirstClaimableLevel;
    public bool HasLockedLevels => FirstLockedLevel >= 0;

    /// <summary>The level that wins count towards, or the last once all are unlocked.</summary>
    public int LevelInProgress => HasLockedLevels ? FirstLockedLevel : Levels.Count - 1;

    public bool HasUnclaimedRewards => FirstClaimableLevel >= 0;

    (int, bool, bool, bool, int, int, bool) Standing =>
        (Season, IsSeen, IsPaid, ForceUnclaimed, Progression, Goal, CanProgress);

    public void SetData(
        int season,
        bool isSeen,
        int timeLeft,
        bool isPaid,
        bool forceUnclaimed,
        int progression,
        int goal,
        bool canProgress,
        int nextProgressSeconds
    )
    {
        HasValue = true;
        (Season, IsSeen, TimeLeft, IsPaid, ForceUnclaimed) = (season, isSeen, timeLeft, isPaid, forceUnclaimed);
        (Progression, Goal, CanProgress) = (progression, goal, canProgress);
        this.nextProgressSeconds = nextProgressSeconds;
    }

    public void Merge(InventoryBattlePass sub)
    {
        if (!sub.HasValue)
            return;
        (Season, IsSeen, IsPaid, ForceUnclaimed, Progression, Goal, CanProgress) = sub.Standing;
        (HasValue, TimeLeft, nextProgressSeconds) = (true, sub.TimeLeft, sub.nextProgressSeconds);
        Levels.ReplaceWith(sub.Levels);
    }

    /// <summary>Compares all but the two countdowns.</summary>
    public bool Same(InventoryBattlePass other) => Standing == other.Standing && Levels.Equals(other.Levels);
}
