namespace Velmora.Server.Tests;

/// <summary>Decides about a pending chest as a restless player would.</summary>
static class Decisions
{
    /// <summary>Takes the right-hand hero of each pair, or uses every reroll.</summary>
    /// <returns>The heroes that it ends up with.</returns>
    public static IEnumerable<int> Make(PendingChestDrop chest)
    {
        switch (chest.Cards, chest.Decision)
        {
            case (ChooseCards pairs, ChooseCardsPlayerDecision picks):
                picks.SetAll(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.RightHeroId)));
                return picks.Values.Distinct();
            case (RerollCards cards, RerollCardsPlayerDecision rerolled):
                while (rerolled.RemainingRerolls > 0)
                    rerolled.Reroll(rerolled.RemainingRerolls % cards.Count);
                return rerolled.Values.Select(card => card.Id).Distinct();
            default:
                return ((SimpleCards)chest.Cards!).Keys;
        }
    }
}
