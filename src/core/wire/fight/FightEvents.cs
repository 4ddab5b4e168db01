namespace Velmora;

/// <summary>The names of what the server pushes to a player who searches or fights.</summary>
public static class FightEvents
{
    public const string Matched = "mm:done";
    public const string Cancelled = "mm:cancelled";

    /// <summary>A <see cref="FightEventTurn"/> of the receiver's own.</summary>
    public const string TurnMade = "fight:event:turnmade";

    /// <summary>A <see cref="FightEventTurn"/> of the other side.</summary>
    public const string OpponentTurn = "fight:event:opponentturn";

    /// <summary>A <see cref="FightEventEmotionArt"/>.</summary>
    public const string Emotion = "fight:emotion:art";
}
