/*
 * Holds the amounts a player can spend and keeps each gain within the capacity of the base level.
 * Gains go through Fitting, which cuts them to the room left, and spending goes through Less,
 * which refuses a price that is not covered. Keys also grow with time: CatchUp turns the time
 * since Estate.CountedAt into keys and keeps the remainder in KeyProgress. BuyShortfall works
 * differently, raising gold and colours to a price without regard to capacity.
 */
namespace Velmora.Server;

/// <summary>The spendable resources, and the base whose level caps them.</summary>
sealed class Wallet : Feature
{
    static readonly TimeSpan KeyTime = TimeSpan.FromSeconds(ResourceTimers.SecondsPerKey);

    public int Gold { get; set; }
    public int Gems { get; set; }
    public int Keys { get; set; }
    /// <summary>
    /// Every colour starts with an entry, since gains and spending index the dictionary directly.
    /// </summary>
    public Dictionary<CardColor, int> Colors { get; init; } = ResourceColors.AllColors.ToDictionary(c => c, _ => 0);
    public int BaseLevel { get; set; } = 1;

    /// <summary>Counted from the current level.</summary>
    public int BaseExp { get; set; }

    /// <summary>How much of the next key's time has run, at the ordinary speed.</summary>
    public TimeSpan KeyProgress { get; set; }

    public MetaBaseCapacity Capacity => Meta.BaseLevel[BaseLevel].Capacity;
    public bool HasRoomForKey => Keys < Capacity.ChestKeys;

    DateTimeOffset KeysFastUntil => Estate.Boosters.EndOf(BoosterKind.KeysSpeedUpx2);

    /// <returns>How much of it fitted.</returns>
    public int GainGold(int amount)
    {
        int gained = Fitting(amount, Gold, Capacity.Gold);
        Gold += gained;
        return gained;
    }

    /// <inheritdoc cref="GainGold"/>
    public int GainGems(int amount)
    {
        int gained = Fitting(amount, Gems, Capacity.Gems);
        Gems += gained;
        return gained;
    }

    public void GainKeys(int amount) => Keys += Fitting(amount, Keys, Capacity.ChestKeys);

    public void GainColor(CardColor color, int amount) =>
        Colors[color] += Fitting(amount, Colors[color], Capacity.Colors);

    public void GainColors(ResourceColors amounts)
    {
        foreach (var color in ResourceColors.AllColors)
            GainColor(color, amounts[color] ?? 0);
    }

    public void GainBaseExp(int exp)
    {
        BaseExp += exp;
        // One gain can pass several levels. If the next two need 100 and 150, a gain of 270 from
        // zero passes both and leaves 20. At the top level no next row is found and the experience
        // just adds up.
        while (Meta.BaseLevel.TryGetValue(BaseLevel + 1, out var next) && BaseExp >= next.LevelUp.Exp)
            (BaseLevel, BaseExp) = (BaseLevel + 1, BaseExp - next.LevelUp.Exp);
    }

    public void SpendGold(int price, Refusal ifShort) => Gold = Less(Gold, price, ifShort);

    public void SpendGems(int price, Refusal ifShort) => Gems = Less(Gems, price, ifShort);

    public void SpendKey() => Keys = Less(Keys, 1, Refusal.NoKeys);

    public void SpendColor(CardColor color, int price, Refusal ifShort) =>
        Colors[color] = Less(Colors[color], price, ifShort);

    public void SpendColors(ResourceColors price, Refusal ifShort)
    {
        foreach (var color in ResourceColors.AllColors)
            SpendColor(color, price[color] ?? 0, ifShort);
    }

    /// <summary>Buys with gems just what is missing of a price.</summary>
    public void BuyShortfall(int gold, ResourceColors colors, Refusal ifShort)
    {
        // The cost is worked out from what is held now, so it must come before the amounts are
        // raised. With 70 gold held and a price of 100, gold becomes 100, and the caller still has
        // to spend it.
        SpendGems(Shortfall.Gems(gold, colors, Gold, color => Colors[color]), ifShort);
        Gold = Math.Max(Gold, gold);
        foreach (var color in ResourceColors.AllColors)
            Colors[color] = Math.Max(Colors[color], colors[color] ?? 0);
    }

    public override void CatchUp()
    {
        var passed = Now - Estate.CountedAt;
        // Time under the speed-up counts twice. If 60 minutes have passed and the bonus covered
        // the first 20, progress grows by 80; a bonus that ended before the last count adds 0.
        KeyProgress += passed + Within(KeysFastUntil - Estate.CountedAt, passed);
        GainKeys((int)(KeyProgress / KeyTime));
        // Has to follow GainKeys, since it asks whether there is still room. A full wallet drops
        // the remainder, so the next key starts from zero.
        KeyProgress = HasRoomForKey ? new(KeyProgress.Ticks % KeyTime.Ticks) : TimeSpan.Zero;
    }

    public override void Show(Inventory inventory)
    {
        (inventory.Gold, inventory.Gems, inventory.ChestKeys) = (Gold, Gems, Keys);
        foreach (var (color, amount) in Colors)
            inventory.Colors[color] = amount;
        (inventory.Base.Level, inventory.Base.Exp) = (BaseLevel, BaseExp);

        var left = KeyTime - KeyProgress;
        // Each fast minute saves one, and at most half of the wait can be saved. With 60 minutes
        // left and 20 fast ones, the first 20 do the work of 40 and 20 more follow, which makes
        // 40.
        var saved = Within(KeysFastUntil - Now, left / 2);
        inventory.Timers.ChestKey = HasRoomForKey ? (left - saved).ToCountdown() : 0;
    }

    static TimeSpan Within(TimeSpan time, TimeSpan most) => new(Math.Clamp(time.Ticks, 0, most.Ticks));

    /// <summary>
    /// Gives 10 for a gain of 25 with 90 held of 100, and 0 when the amount held is already above
    /// the cap. The amount must not be negative, or Clamp throws.
    /// </summary>
    static int Fitting(int amount, int held, int cap) => Math.Clamp(cap - held, 0, amount);

    static int Less(int held, int price, Refusal ifShort)
    {
        Require(held >= price, ifShort);
        return held - price;
    }
}
