/*
 * Runs the account's pass from wins to claimed rewards. A rated win is saved by CountWin,
 * ConsumeLevels turns saved wins into levels, and Claim hands out the rewards of each track
 * through Loot. CatchUp moves time on: it resets the daily count, opens the first season and
 * replaces an ended one once nothing in it is left to claim. The state of each reward is not
 * stored but derived from the season's level and one claim counter per track.
 */
namespace Velmora.Server;

/// <summary>
/// Seasons of levels that wins unlock. Each account has seasons of its own, the first beginning when the pass opens,
/// so that nobody meets one that is nearly over.
/// </summary>
sealed class BattlePass : Feature
{
    public PassSeason Season { get; set; } = new(Number: 1, Arena: 1, EndsAt: null);
    public int WinsToday { get; set; }

    /// <summary>
    /// Before the pass opens there is no end date, and a comparison with null is false, so the
    /// season is then neither running nor over.
    /// </summary>
    public bool IsRunning => Season.EndsAt > Now;
    /// <summary>
    /// Follows from the level alone, so reaching that level opens the paid rewards of the lower
    /// levels too.
    /// </summary>
    public bool IsPaid => Season.Level >= InventoryBattlePass.PaidLevel;

    /// <summary>The player's name is shown in colour.</summary>
    public bool IsPaidAndRunning => IsPaid && IsRunning;

    bool IsOver => Season.EndsAt <= Now;
    bool HasLockedLevels => Season.Level < Settings.PassLastLevel;
    bool CanProgress => WinsToday < Settings.PassWinsPerDay;

    /// <summary>
    /// A win beyond the daily limit is not saved for later.
    /// </summary>
    public void CountWin()
    {
        if (IsRunning && CanProgress && HasLockedLevels)
            (Season.Wins, WinsToday) = (Season.Wins + 1, WinsToday + 1);
    }

    /// <summary>Turns saved wins into levels. The client asks for it, so that it can show them unlock.</summary>
    public void ConsumeLevels()
    {
        // Wins left over stay towards the next level: at 3 wins a level, 7 saved wins give two
        // levels and leave 1.
        while (HasLockedLevels && Season.Wins >= Settings.PassWinsPerLevel)
            (Season.Level, Season.Wins) = (Season.Level + 1, Season.Wins - Settings.PassWinsPerLevel);
    }

    /// <returns>The level that was unlocked.</returns>
    public int BuyLevel()
    {
        Require(IsRunning, Refusal.PassNotRunning);
        Require(HasLockedLevels, Refusal.PassAtLastLevel);
        Wallet.SpendGems(Meta.Shop.BattlePassLevel.Cost(1), Refusal.PassLevelNeedsGems);
        return ++Season.Level;
    }

    /// <summary>
    /// Needs a season that has begun, not one still running, so rewards can be collected after its
    /// end. Each track is claimed in level order without gaps.
    /// </summary>
    public PackDrop Claim(int level, BattlePassRewardPaymentType track)
    {
        Require(Season.EndsAt is not null, Refusal.PassNotRunning);
        var levels = Levels();
        Require(levels.ContainsKey(level) && Season.Claimed.ContainsKey(track), Refusal.PassRewardUnknown);
        var reward = levels[level][track];
        Require(!reward.IsLocked, Refusal.PassRewardLocked);
        Require(!reward.IsClaimed, Refusal.PassRewardClaimed);
        Require(level == Season.Claimed[track], Refusal.PassRewardOutOfOrder);
        Season.Claimed[track]++;
        return Estate.Loot.Grant(reward.Body!);
    }

    /// <summary>An ended season stays until all that was earned in it has been claimed.</summary>
    public override void MoveBy(TimeSpan jump) => Season = Season with { EndsAt = Moved(Season.EndsAt, jump) };

    public override void CatchUp()
    {
        if (IsNewDay)
            WinsToday = 0;
        // Wins still saved at the end become levels before the unclaimed rewards are counted
        // below; otherwise the season could be replaced with earned rewards never offered.
        if (IsOver)
            ConsumeLevels();

        if (Season.EndsAt is null && BestArena >= Settings.PassArena)
            Begin(Season.Number);
        else if (IsOver && Levels().UnclaimedCnt == 0)
            Begin(Season.Number + 1);
    }

    /// <summary>
    /// The levels are filled in before the unclaimed rewards are asked for. Until the pass opens,
    /// the time left shows a full season.
    /// </summary>
    public override void Show(Inventory inventory)
    {
        var pass = inventory.BattlePass;
        pass.Levels.SetAll(Levels());
        pass.SetData(
            Season.Number,
            Season.IsSeen,
            timeLeft: SecondsUntil(Season.EndsAt ?? Now + Settings.PassSeason),
            IsPaid,
            forceUnclaimed: IsOver && pass.HasUnclaimedRewards,
            progression: HasLockedLevels ? Season.Wins : 0,
            goal: Settings.PassWinsPerLevel,
            CanProgress,
            nextProgressSeconds: SecondsUntil(Tomorrow)
        );
    }

    /// <summary>
    /// Stores the best arena of this moment with the season, and the rewards are looked up from
    /// that season.
    /// </summary>
    void Begin(int number) => Season = new(number, BestArena, Now + Settings.PassSeason);

    BattlePassLevelsDictionary Levels()
    {
        BattlePassLevelsDictionary levels = [];
        for (int level = 0; level <= Settings.PassLastLevel; level++)
        {
            bool isUnlocked = level <= Season.Level;
            levels[level] = new(
                isUnlocked,
                new(StateOf(level, BattlePassRewardPaymentType.Free, isUnlocked), PassRewards.Free(Season, level)),
                new(
                    StateOf(level, BattlePassRewardPaymentType.Paid, isUnlocked && IsPaid),
                    PassRewards.Paid(Season, level)
                )
            );
        }
        return levels;
    }

    /// <summary>
    /// The track's counter is the next level to claim. With the counter at 3 and levels unlocked up
    /// to 4, levels 0 to 2 are claimed, 3 and 4 can be claimed, and 5 is locked.
    /// </summary>
    BattlePassRewardState StateOf(int level, BattlePassRewardPaymentType track, bool isEarned) =>
        level < Season.Claimed[track] ? BattlePassRewardState.Claimed
        : isEarned ? BattlePassRewardState.CanClaim
        : BattlePassRewardState.Locked;
}
