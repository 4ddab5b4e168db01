namespace Velmora;

/// <summary>Cards by index, of which the player may swap a few for others of the same rarity.</summary>
public sealed class RerollCards : InventoryMap<int, CardPending>, IPendingCards
{
    /// <summary>How many swaps the player has in all.</summary>
    public int Rerolls { get; set; }

    /// <summary>For each rarity, the heroes that replace a rerolled card, in the order in which they are dealt.</summary>
    public InventoryMap<CardRarity, List<int>> Replacements { get; } = [];

    public PendingCardsKind Determinant => PendingCardsKind.Reroll;

    public int Total => Values.Sum(card => card.Cnt);

    public IPlayerChestDecision NewDecision() => new RerollCardsPlayerDecision(this);

    /// <summary>Repeats each short list, or an offered hero where a list is empty, until no reroll can exhaust it.</summary>
    public void PadReplacements()
    {
        foreach (var (rarity, heroes) in Replacements)
        {
            if (heroes.Count == 0 && Rerolls > 0)
                heroes.Add(FirstOffered(rarity));
            for (var repeated = 0; heroes.Count < Rerolls; repeated++)
                heroes.Add(heroes[repeated]);
        }
    }

    public CardsDictionary? Resolve(ReadOnlySpan<byte> decision)
    {
        // The player rerolled through the padded lists.
        PadReplacements();
        return DecisionBytes.Read(decision, PlayerDecisionKind.RerollCards, Keys) is { } picks && IsReachable(picks)
            ? DecisionBytes.CardsOf(picks, index => this[index].Cnt)
            : null;
    }

    public override bool Equals(object? obj) =>
        obj is RerollCards other
        && base.Equals(other)
        && Rerolls == other.Rerolls
        && Replacements.All(list => other.Replacements.GetValueOrDefault(list.Key)?.SequenceEqual(list.Value) == true);

    public override int GetHashCode() => HashCode.Combine(Count, Rerolls);

    int FirstOffered(CardRarity rarity) =>
        Values.Where(card => card.Hero.Rarity == rarity).Select(card => (int?)card.Id).FirstOrDefault()
        ?? throw new ArgumentException($"Replacements are listed for {rarity} cards, but none is offered.");

    bool IsReachable(Dictionary<int, int> picks) =>
        picks
            .Where(pick => pick.Value != this[pick.Key].Id)
            .GroupBy(pick => this[pick.Key].Hero.Rarity, pick => pick.Value)
            .Sum(swapped => RerollsToDeal(swapped.Key, [.. swapped])) <= Rerolls;

    // Unwanted replacements can be rerolled away, so the cost is how deep into the list the wanted ones lie.
    long RerollsToDeal(CardRarity rarity, List<int> wanted)
    {
        var spent = 0;
        foreach (var hero in Replacements.GetValueOrDefault(rarity) ?? [])
        {
            spent++;
            if (wanted.Remove(hero) && wanted.Count == 0)
                return spent;
        }
        return int.MaxValue;
    }
}
