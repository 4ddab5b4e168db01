namespace Velmora.Server;

/// <summary>The gold mine, which yields once an hour until it is full.</summary>
sealed class Mine : Feature
{
    const int YieldsPerDay = 24;
    static readonly TimeSpan YieldTime = TimeSpan.FromDays(1) / YieldsPerDay;

    public int Level { get; set; } = 1;

    /// <summary>In parts of a coin, <see cref="YieldsPerDay"/> to one, so that no yield is rounded away.</summary>
    public long Stock { get; set; }

    /// <summary>Null while the mine is full.</summary>
    public DateTimeOffset? NextYield { get; set; }

    public int Gold => (int)(Stock / YieldsPerDay);
    public bool IsFull => Gold >= Row.Capacity;

    MetaMineLevel Row => Meta.MineLevel[Level];

    /// <summary>Takes what the wallet has room for; the rest stays in the mine.</summary>
    public int Collect()
    {
        int taken = Wallet.GainGold(Gold);
        Stock -= taken * YieldsPerDay;
        return taken;
    }

    /// <returns>The gold that a video added to the mine.</returns>
    public int FillUp()
    {
        int before = Gold;
        Add(Row.PerAd * YieldsPerDay);
        return Gold - before;
    }

    public void LevelUp(bool withGems = false)
    {
        Require(Meta.MineLevel.TryGetValue(Level + 1, out var next), Refusal.MineAtTopLevel);
        Require(Wallet.BaseLevel >= next.BaseMinLevel, Refusal.MineNeedsBaseLevel);
        if (withGems)
            Wallet.BuyShortfall(next.LevelUp.Gold, next.LevelUp.Colors, Refusal.MineNeedsGems);
        Wallet.SpendGold(next.LevelUp.Gold, Refusal.MineNeedsGold);
        Wallet.SpendColors(next.LevelUp.Colors, Refusal.MineNeedsColors);
        Level++;
    }

    public override void MoveBy(TimeSpan jump) => NextYield = Moved(NextYield, jump);

    public override void CatchUp()
    {
        if (Now - NextYield is { Ticks: >= 0 } overdue)
        {
            long yields = 1 + (long)(overdue / YieldTime);
            Add(yields * Row.YieldPerDay);
            NextYield += yields * YieldTime;
        }
        NextYield = IsFull ? null : NextYield ?? Now + YieldTime;
    }

    public override void Show(Inventory inventory)
    {
        var mine = inventory.GoldMine;
        (mine.Level, mine.Gold, mine.TimerNextDrop) = (Level, Gold, SecondsUntil(NextYield));
    }

    void Add(long parts) => Stock = Math.Min(Stock + parts, Row.Capacity * YieldsPerDay);
}
