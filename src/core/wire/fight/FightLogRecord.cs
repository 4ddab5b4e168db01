namespace Velmora;

/// <summary>One entry of the player's fight journal.</summary>
public sealed class FightLogRecord
{
    public int Id { get; set; }

    /// <summary>Seconds since the fight ended.</summary>
    public int FinishedAgo { get; set; }
    public FightMatch Match { get; set; } = new();

    /// <summary>The journal's owner played the bottom side.</summary>
    public bool IsBottom { get; set; }
    public FightOverState OverState { get; set; }
    public int RatingChange { get; set; }
    public FightMode Mode { get; set; }
}

/// <summary>The fight journal, which travels as a bare JSON array.</summary>
public sealed class FightLogRecordsList : List<FightLogRecord>;
