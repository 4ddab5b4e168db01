namespace Velmora;

/// <summary>A chest whose cards wait for the player's decision.</summary>
/// <remarks>Cards and decision are null only when the server sent a kind that this client does not know.</remarks>
public sealed record PendingChestDrop(
    ChestKind Kind,
    int Level,
    int Gold,
    int Gems,
    IPendingCards? Cards,
    IPlayerChestDecision? Decision
)
{
    /// <summary>A chest with the still empty decision that its cards call for.</summary>
    public PendingChestDrop(ChestKind kind, int level, int gold, int gems, IPendingCards cards)
        : this(kind, level, gold, gems, cards, cards.NewDecision()) { }

    // What the player has decided so far is not part of the offer.
    public bool Equals(PendingChestDrop? other) => Identity.Equals(other?.Identity);

    public override int GetHashCode() => Identity.GetHashCode();

    public override string ToString() =>
        $"{GetType().Name}, Kind: {Kind}, Level{Level}, Gold: {Gold}, Gems: {Gems}, Decision: {Decision}, Cards: {Cards}";

    (ChestKind, int, int, int, IPendingCards?, PlayerDecisionKind?) Identity =>
        (Kind, Level, Gold, Gems, Cards, Decision?.Determinant);
}
