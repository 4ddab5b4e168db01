/*
 * Keeps one mission per slot and turns progress into a crown chest. Advance raises a mission's
 * Progress, Complete marks a finished one as completed, and ClaimChest needs every current mission
 * completed. Claiming sets NextChest, and once that time has come CatchUp clears it and draws a
 * new mission for each slot. The three ways to change a mission differ in what they cost, but
 * share Change, which replaces only an unfinished one.
 */
namespace Velmora.Server;

/// <summary>Three missions at a time, and the crown chest that completing all of them earns.</summary>
sealed class Missions : Feature
{
    public Dictionary<MissionSlot, Mission> Current { get; init; } = [];

    /// <summary>Set between a claim and the next chest, which brings new missions. The old ones stay until then.</summary>
    public DateTimeOffset? NextChest { get; set; }

    public DateTimeOffset NextFreeChange { get; set; }

    /// <summary>Adds to the missions that count this.</summary>
    public void Count(MissionType type, int amount = 1) => Advance(type, progress => progress + amount);

    /// <summary>For missions that ask for a best, such as the longest path.</summary>
    public void Reach(MissionType type, int value) => Advance(type, progress => Math.Max(progress, value));

    /// <summary>
    /// Missions that have reached their goal are skipped by Advance, so a reset cannot take a
    /// finished one back to 0.
    /// </summary>
    public void StartOver(MissionType type) => Advance(type, _ => 0);

    public void Complete(MissionSlot slot)
    {
        var mission = Uncompleted(slot);
        // Finished and completed are separate steps: progress makes a mission finished, and only
        // this call makes it count towards the chest.
        Require(mission.IsFinished, Refusal.MissionUnfinished);
        mission.IsCompleted = true;
    }

    public void ChangeForFree(MissionSlot slot)
    {
        Change(slot);
        Require(NextFreeChange <= Now, Refusal.MissionChangeNotFree);
        NextFreeChange = Now + Settings.FreeMissionChangeWait;
    }

    public void ChangeForGems(MissionSlot slot)
    {
        Change(slot);
        Wallet.SpendGems(Meta.Shop.Mission.Cost(1), Refusal.MissionChangeNeedsGems);
    }

    public void ChangeForAd(MissionSlot slot, int token)
    {
        Estate.Ads.Redeem(AdKind.MissionRefresh, token);
        // A missing slot yields null here, which fails the pattern just as a finished mission
        // does, so both are refused with the ad's own reason before Change applies its checks.
        Require(Current.GetValueOrDefault(slot) is { IsFinished: false }, Refusal.AdCannotChangeMission);
        Change(slot);
    }

    public ChestDrop ClaimChest()
    {
        Require(NextChest is null, Refusal.NoMissionChest);
        Require(Current.Values.All(mission => mission.IsCompleted), Refusal.MissionChestIsLocked);
        NextChest = Now + Settings.MissionChestWait;
        return Estate.Loot.Open(ChestKind.Crown, Arena);
    }

    public void SkipWait()
    {
        Require(NextChest is not null, Refusal.MissionChestExists);
        Wallet.SpendGems(Meta.Shop.MissionChestTimer.Cost(SecondsUntil(NextChest)), Refusal.MissionChestNeedsGems);
        // Only ends the wait. The next CatchUp sees a time that is no longer ahead, clears it and
        // draws the new missions.
        NextChest = Now;
    }

    public override void MoveBy(TimeSpan jump) =>
        (NextChest, NextFreeChange) = (Moved(NextChest, jump), Moved(NextFreeChange, jump));

    public override void CatchUp()
    {
        // A null NextChest compares as false, so missions are left alone while no wait is running.
        if (NextChest <= Now)
        {
            NextChest = null;
            // The slots are redrawn one by one, so each draw avoids both the new types already
            // placed and the old ones not yet replaced.
            foreach (var slot in Current.Keys.ToList())
                Draw(slot);
        }
    }

    public override void Show(Inventory inventory)
    {
        foreach (var (slot, mission) in Current)
        {
            inventory.MissionsList[slot] = new(
                mission.Type,
                mission.Goal,
                mission.Progress,
                canComplete: !mission.IsCompleted,
                mission.IsCompleted
            );
        }
        inventory.MissionsList.RefreshTimer = SecondsUntil(NextFreeChange);
        inventory.MissionChest.SetData(
            Arena,
            IsLit(MissionSlot.Easy),
            IsLit(MissionSlot.Medium),
            IsLit(MissionSlot.Hard),
            exists: NextChest is null,
            SecondsUntil(NextChest)
        );

        // The null check comes first, so the old missions, still marked completed, show as unlit
        // during the wait. Otherwise each of the three slots must hold a mission, or the lookup
        // throws.
        bool IsLit(MissionSlot slot) => NextChest is null && Current[slot].IsCompleted;
    }

    void Advance(MissionType type, Func<int, int> next)
    {
        // Progress stops at the goal: with 8 of 10 done, counting 5 more gives 10, not 13.
        foreach (var mission in Current.Values.Where(mission => mission.Type == type && !mission.IsFinished))
            mission.Progress = Math.Min(next(mission.Progress), mission.Goal);
    }

    Mission Uncompleted(MissionSlot slot)
    {
        Require(Current.TryGetValue(slot, out var mission), Refusal.MissionSlotUnknown);
        Require(!mission.IsCompleted, Refusal.MissionCompleted);
        return mission;
    }

    void Change(MissionSlot slot)
    {
        // Uncompleted has already refused an unknown slot or a completed mission; this also
        // refuses one that is finished but not yet completed.
        Require(!Uncompleted(slot).IsFinished, Refusal.MissionFinished);
        Draw(slot);
    }

    /// <summary>The new mission differs from the one that it replaces and from the other two.</summary>
    void Draw(MissionSlot slot) =>
        Current[slot] = Dice.Pick<Mission>([
            .. MissionCatalogue.For(slot, Estate).ExceptBy(Current.Values.Select(m => m.Type), m => m.Type),
        ]);
}

/// <summary>A mission that was issued.</summary>
sealed record Mission(MissionType Type, int Goal)
{
    public int Progress { get; set; }

    /// <summary>The player has added it to the chest.</summary>
    public bool IsCompleted { get; set; }

    public bool IsFinished => Progress >= Goal;
}
