/*
 * Offers hero pairs and checks the decision made about them before it yields cards.
 */
namespace Velmora;

/// <summary>Pairs of heroes by index; the player keeps one of each pair.</summary>
public sealed class ChooseCards : InventoryMap<int, CardPair>, IPendingCards
{
    public PendingCardsKind Determinant => PendingCardsKind.Choose;

    /// <summary>
    /// Known before any choice, since both heroes of a pair share its count.
    /// </summary>
    public int Total => Values.Sum(pair => pair.Cnt);

    public IPlayerChestDecision NewDecision() => new ChooseCardsPlayerDecision();

    /// <summary>
    /// Picks of one hero add up: counts 5 and 3 give 8.
    /// </summary>
    public CardsDictionary? Resolve(ReadOnlySpan<byte> decision) =>
        DecisionBytes.Read(decision, PlayerDecisionKind.ChooseCards, Keys) is { } picks
        && picks.All(pick => pick.Value == this[pick.Key].LeftHeroId || pick.Value == this[pick.Key].RightHeroId)
            ? DecisionBytes.CardsOf(picks, index => this[index].Cnt)
            : null;
}
