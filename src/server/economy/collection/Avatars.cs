/*
 * Keeps the player's current picture and answers which pictures are open to them. Free pictures
 * and those tied to an arena are worked out from the table and the best arena on each check, so
 * only the others depend on Gained, which Buy and the prizes from Loot fill. Use, Buy and Show all
 * go through that one check.
 */
namespace Velmora.Server;

/// <summary>The profile pictures: the one in use, and those that were bought or won.</summary>
sealed class Avatars : Feature
{
    public int Current { get; set; }
    public HashSet<int> Gained { get; init; } = [];

    public void Use(int id)
    {
        Require(Meta.Avatar.ContainsKey(id), Refusal.AvatarUnknown);
        Require(Owns(id), Refusal.AvatarNotOwned);
        Current = id;
    }

    /// <summary>
    /// The ownership check comes before the spending, so that nobody pays twice for one picture.
    /// </summary>
    public void Buy(int id)
    {
        Require(Meta.Avatar.TryGetValue(id, out var avatar), Refusal.AvatarUnknown);
        Require(!Owns(id), Refusal.AvatarOwned);
        Require(avatar.Method is AvatarUnlockMethod.Gold or AvatarUnlockMethod.Gems, Refusal.AvatarNotForSale);
        if (avatar.Method == AvatarUnlockMethod.Gold)
            Wallet.SpendGold(avatar.Value, Refusal.AvatarNeedsResources);
        else
            Wallet.SpendGems(avatar.Value, Refusal.AvatarNeedsResources);
        Gained.Add(id);
    }

    public override void Show(Inventory inventory)
    {
        inventory.Avatars.SetCurrent(Current);
        foreach (int id in Meta.Avatar.Keys)
        {
            if (Owns(id))
                inventory.Avatars.AddUnlocked(id);
            else
                inventory.Avatars.AddAvailable(id);
        }
    }

    /// <summary>
    /// The id must be in the table, or the lookup throws; callers check that first.
    /// </summary>
    bool Owns(int id) =>
        Meta.Avatar[id] switch
        {
            { Method: AvatarUnlockMethod.Default } => true,
            { Method: AvatarUnlockMethod.ReachArena, Value: var arena } => BestArena >= arena,
            _ => Gained.Contains(id),
        };
}
