/*
 * Keeps a client-side copy of the inventory and plays by it. Arrive must come first, since it logs
 * in and replaces Known with a full inventory; Do then sends one operation, merges the partial
 * reply into Known and checks the limits. TendMenu runs the steps that collect before those that
 * spend. Loops go back to Known after an operation, because a reply may change what is allowed
 * next.
 */
namespace Velmora.Server.Tests;

/// <summary>
/// Plays the menu sensibly through the real operations, knowing only what their replies merge to. It watches no videos.
/// A refusal fails it, so it also shows that the server allows whatever the inventory says is allowed.
/// </summary>
sealed class SimulatedPlayer(BareClient client)
{
    public Inventory Known { get; private set; } = new();
    public int ShopChests { get; private set; }
    public int Upgrades { get; private set; }
    public int CrownChests { get; private set; }
    public int GemsEarned { get; private set; }

    /// <summary>Starts the game, which logs in: the login of the last sitting may have lapsed overnight.</summary>
    public async Task Arrive()
    {
        await client.LogIn(client.Info.PlayerId);
        Known = await client.Inventory();
    }

    public async Task Do(InventoryOperation operation, params object[] arguments)
    {
        int gems = Known.Gems!.Value;
        Known.Merge(new((await client.Do(operation, arguments)).As(operation).Part));
        // Counts rises and leaves out falls: from 100 to 130 adds 30, from 130 to 90 adds nothing.
        GemsEarned += Math.Max(0, Known.Gems!.Value - gems);

        // Read after the merge, so an operation that raises the base is held to its new capacity.
        var cap = Known.Base.Current!.Capacity;
        Assert.InRange(Known.Gold!.Value, 0, cap.Gold);
        Assert.InRange(Known.Gems!.Value, 0, cap.Gems);
        Assert.InRange(Known.ChestKeys!.Value, 0, cap.ChestKeys);
        Assert.All(ResourceColors.AllColors, color => Assert.InRange(Known.Colors[color]!.Value, 0, cap.Colors));
        Assert.True(Known.Cards.Values.Min() >= 0 && Known.GoldMine.Gold <= Known.GoldMine.Capacity);
    }

    /// <summary>Takes all that waits, and spends it.</summary>
    public async Task TendMenu()
    {
        await OpenChests();
        await ClaimMissions();
        await ClaimPass();
        await ClaimPrizes();
        await Shop();
        await Upgrade();
    }

    async Task OpenChests()
    {
        // The chests with the fewest locks left come first, so that scarce keys finish one chest
        // rather than start several. ToList fixes the order before the operations change Known.
        foreach (var slot in Known.Chests.Keys.OrderBy(slot => Known.Chests[slot].Unlock.Locks.Locked).ToList())
        {
            while (Known.Chests[slot] is { IsEmpty: false, State: ChestState.Locked } chest && Known.ChestKeys > 0)
                await Do(Op.ChestUnlock, slot, chest.Unlock.Locks.First(entry => entry.Value).Key);
            if (Known.Chests[slot].State == ChestState.CanClaim)
                await Do(Op.ChestClaim, slot);
        }
        await Do(Op.ClaimGoldMineYield);
    }

    async Task ClaimMissions()
    {
        foreach (var (slot, mission) in Known.MissionsList.ToList())
        {
            if (mission.CanComplete)
                await Do(Op.MissionComplete, slot);
            else if (mission.MType == MissionType.MysticHouseCompleteDeals && !mission.IsFinished)
                await Convert(MysticHouseSlot.Slot1);
        }
        if (Known.MissionChest.CanClaim)
        {
            await Do(Op.MissionClaimChest);
            CrownChests++;
        }
    }

    /// <summary>
    /// Takes at most one step a call: a deal is started on one visit and finalised on a later one,
    /// when it can be claimed.
    /// </summary>
    async Task Convert(MysticHouseSlot slot)
    {
        var deal = Known.MysticHouse.Deals[slot];
        if (!deal.IsStarted && Known.Gems >= deal.Request!.Amount)
            await Do(Op.MysticHouseMakeDeal, slot);
        else if (deal is { CanClaim: true, IsClaimed: false })
            await Do(Op.MysticHouseFinalizeDeal, slot);
    }

    async Task ClaimPass()
    {
        if (Known.BattlePass.CanConsumeLevels)
            await Do(Op.BattlePassLevelsConsume);
        // Claims one reward a round, the free one first, and relies on the merged reply to move
        // the level on. A missing or negative level ends the loop.
        while (Known.Arena >= 3 && Known.BattlePass.FirstClaimableLevel is >= 0 and var level)
        {
            bool isFree = Known.BattlePass.Levels[level].Free.CanClaim;
            await Do(
                Op.BattlePassClaimReward,
                level,
                isFree ? BattlePassRewardPaymentType.Free : BattlePassRewardPaymentType.Paid
            );
        }
    }

    async Task ClaimPrizes()
    {
        // A prize that offers a pair of heroes needs a choice, and the left one is taken; the
        // others need the rating alone.
        foreach (var (rating, prize) in Known.TrophyRoad.UnclaimedList)
            await Do(Op.ClaimTrophyRoadReward, prize.Body is RewardCardsPair pair ? [rating, pair.Left.Id] : [rating]);
        while (Known.AchievementsList.Find(goal => goal is { CanClaim: true, IsHidden: false }) is { } reached)
            await Do(Op.AchievementClaim, reached.Id);
    }

    async Task Shop()
    {
        // Cards are bought only with gold that is plainly spare.
        foreach (var (slot, deal) in Known.ShopDeals.Cards)
        {
            // At a price of 100 it takes 400 gold to buy, which leaves 300 for upgrades.
            if (Known.Arena >= 2 && deal.IsAvailable && Known.Gold >= 4 * deal.PriceGold)
                await Do(Op.ShopBuyCards, slot);
        }
        if (Known.Arena < 2 || Known.Gems < Known.ShopDeals.Chests[ChestDealKind.Chest1].PriceGems)
            return;
        await Do(Op.ShopBuyChest, ChestDealKind.Chest1);
        // The purchase's reply brought the pending drop into Known. Its decision goes back as it
        // came, with no pick made here.
        await Do(
            Op.PendingPackDropFinish,
            Known.PendingDrop.UniqueId,
            Known.PendingDrop.ChestDrop!.Decision!.GetBytes()
        );
        ShopChests++;
    }

    // The strongest hero of each colour fights and is raised first; then the mine; then the others, cheapest first.
    async Task Upgrade()
    {
        foreach (var rivals in Known.Heroes.Values.GroupBy(hero => hero.Info.Color).ToList())
        {
            if (rivals.MaxBy(hero => hero.Current.Multiplier)!.Id is var best && best != Known.Deck[rivals.Key].Id)
                await Do(Op.SetDeckHero, best);
        }
        await Raise(hero => Known.Deck[hero.Info.Color].Id == hero.Id);
        if (Known.GoldMine is { LevelUpGemsPrice: 0, Next: { } next } && Known.Base.Level >= next.BaseMinLevel)
            await Do(Op.GoldMineLevelUp);
        await Raise(hero => hero.Level > 0);
    }

    async Task Raise(Func<ResourceHero, bool> wanted)
    {
        // Looks for the cheapest again after each level, since that changes the prices and the
        // gold. MinBy gives null when no hero is left, which ends the loop.
        for (
            ;
            Known.Heroes.Values.Where(wanted).Where(CanRaise).MinBy(hero => hero.LevelUp!.Gold) is { } hero;
            Upgrades++
        )
            await Do(Op.HeroLevelUp, hero.Id);
    }

    /// <summary>
    /// The price is tested first: LevelUp is read only when it is exactly 0, so a hero without a
    /// next level must not show 0.
    /// </summary>
    bool CanRaise(ResourceHero hero) => hero.LevelUpGemsPrice == 0 && Known.Base.Level >= hero.LevelUp!.BaseMinLevel;
}
