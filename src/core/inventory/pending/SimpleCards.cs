/*
 * Offers its cards unchanged and grants a copy of them only when the decision is exactly one byte,
 * the Empty kind.
 */
namespace Velmora;

/// <summary>Pending cards that leave nothing to decide.</summary>
public sealed class SimpleCards : CardsDictionary, IPendingCards
{
    public PendingCardsKind Determinant => PendingCardsKind.Simple;

    public IPlayerChestDecision NewDecision() => new EmptyPlayerDecision();

    public CardsDictionary? Resolve(ReadOnlySpan<byte> decision) =>
        decision is [(byte)PlayerDecisionKind.Empty] ? new(this) : null;
}
