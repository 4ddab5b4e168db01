/*
 * Holds the picks and writes them, index before hero id, as bytes or as JSON that SetJSON can
 * restore.
 */
namespace Velmora;

/// <summary>The hero kept of each pair, by the pair's index.</summary>
public sealed class ChooseCardsPlayerDecision : InventoryMap<int, int>, IPlayerChestDecision
{
    public PlayerDecisionKind Determinant => PlayerDecisionKind.ChooseCards;

    /// <summary>
    /// Picks 0 to 7 and 1 to 9 give the kind, then 0, 7, 1, 9.
    /// </summary>
    public byte[] GetBytes() => DecisionBytes.Write(Determinant, Picks);

    public string GetJSON() => DecisionJson.Write(FlatPairs.Write(Picks));

    public void SetJSON(string json) => ReplaceWith(FlatPairs.Read(DecisionJson.Read(json)).ToDictionary());

    IEnumerable<(int, int)> Picks => this.Select(pick => (pick.Key, pick.Value));
}
