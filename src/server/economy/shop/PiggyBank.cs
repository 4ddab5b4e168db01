/*
 * Collects wins up to the level's goal, then opens a limited time to buy. CatchUp starts that
 * time, and also ends it by dropping the wins while keeping the level; Buy resets both and moves
 * to the next level.
 */
namespace Velmora.Server;

/// <summary>Wins fill it; once full it can be bought for a while. Each one bought is followed by a larger one.</summary>
sealed class PiggyBank : Feature
{
    public int Level { get; set; } = 1;
    public int Wins { get; set; }

    /// <summary>Null until it is full.</summary>
    public DateTimeOffset? EndsAt { get; set; }

    MetaPiggyBank Row => Meta.PiggyBankLevels[Level];
    bool IsOpen => BestArena >= Settings.PiggyBankArena;

    public void CountWins(int wins)
    {
        if (IsOpen)
            Wins = Math.Min(Wins + wins, Row.Goal);
    }

    public PackDrop Buy()
    {
        Require(EndsAt is not null, Refusal.PiggyBankNotFull);
        Estate.Shop.ChargeGems(Row.PriceGems, Refusal.PiggyBankNeedsGems);
        PackDrop pack = new() { ChestDrop = Estate.Loot.Open(Row.Contents, Arena), Avatar = Row.Avatar };
        // Row follows Level, so the price, contents and avatar have to be read before this step.
        // At the last level the same bank repeats.
        if (pack.Avatar.HasValue)
            Estate.Avatars.Gained.Add(pack.Avatar.Id);
        (Level, Wins, EndsAt) = (Math.Min(Level + 1, Meta.PiggyBankLevels.Count), 0, null);
        return pack;
    }

    public override void MoveBy(TimeSpan jump) => EndsAt = Moved(EndsAt, jump);

    public override void CatchUp()
    {
        // A null EndsAt compares as false and goes on to the goal check, where ??= keeps a
        // deadline already set from being pushed back.
        if (EndsAt <= Now)
            (Wins, EndsAt) = (0, null);
        else if (Wins >= Row.Goal)
            EndsAt ??= Now + Settings.PiggyBankLifetime;
    }

    public override void Show(Inventory inventory) =>
        inventory.PiggyBank.SetData(IsOpen, Level, Wins, isAvailable: EndsAt is not null, SecondsUntil(EndsAt));
}
