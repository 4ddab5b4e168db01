namespace Velmora;

/// <summary>The card now shown at each index of a reroll offer.</summary>
public sealed class RerollCardsPlayerDecision : InventoryMap<int, CardPending>, IPlayerChestDecision
{
    readonly List<int> rerolledIndexes = [];

    public RerollCardsPlayerDecision(RerollCards cards)
    {
        Cards = cards;
        SetAll(cards);
    }

    public RerollCards Cards { get; }

    public int RemainingRerolls => Cards.Rerolls - rerolledIndexes.Count;

    public PlayerDecisionKind Determinant => PlayerDecisionKind.RerollCards;

    /// <summary>Deals the next replacement of the offered card's rarity, if a reroll is left.</summary>
    /// <returns>The card now at <paramref name="index"/>.</returns>
    public CardPending Reroll(int index)
    {
        var rarity = Cards[index].Hero.Rarity;
        if (RemainingRerolls > 0)
        {
            var dealt = rerolledIndexes.Count(earlier => Cards[earlier].Hero.Rarity == rarity);
            this[index] = Cards[index] with { Id = Cards.Replacements[rarity][dealt] };
            rerolledIndexes.Add(index);
        }
        return this[index];
    }

    public byte[] GetBytes() => DecisionBytes.Write(Determinant, this.Select(card => (card.Key, card.Value.Id)));

    public string GetJSON() => DecisionJson.Write(rerolledIndexes);

    public void SetJSON(string json)
    {
        foreach (var index in DecisionJson.Read(json))
            Reroll(index);
    }
}
