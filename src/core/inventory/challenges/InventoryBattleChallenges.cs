namespace Velmora;

/// <summary>The battle challenges that are offered or running, by label.</summary>
public sealed class InventoryBattleChallenges : InventoryMap<string, BattleChallenge>, IInventoryResource
{
    public BattleChallenge Top => Values.First();

    public bool HasValue => Count > 0;

    public void Set(BattleChallenge challenge) => this[challenge.Label] = challenge;

    public void Merge(InventoryBattleChallenges sub)
    {
        if (sub.HasValue)
            ReplaceWith(sub);
    }
}
