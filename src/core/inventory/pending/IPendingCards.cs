namespace Velmora;

/// <summary>The cards that a pending chest offers.</summary>
public interface IPendingCards
{
    PendingCardsKind Determinant { get; }

    /// <summary>How many cards the player will get.</summary>
    int Total { get; }

    IPlayerChestDecision NewDecision();

    /// <summary>The cards that a decision's bytes earn, or null when the offer does not allow that decision.</summary>
    CardsDictionary? Resolve(ReadOnlySpan<byte> decision);
}
