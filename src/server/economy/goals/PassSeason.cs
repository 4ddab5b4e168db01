namespace Velmora.Server;

/// <summary>A player's way through one season of the pass.</summary>
/// <param name="Arena">Where it began, which sets the size of its rewards.</param>
/// <param name="EndsAt">Null until the pass opens.</param>
sealed record PassSeason(int Number, int Arena, DateTimeOffset? EndsAt)
{
    public bool IsSeen { get; set; }

    /// <summary>The highest that is unlocked.</summary>
    public int Level { get; set; }

    /// <summary>Those not yet turned into levels.</summary>
    public int Wins { get; set; }

    /// <summary>How many rewards of each track have been claimed; they are taken in order.</summary>
    public Dictionary<BattlePassRewardPaymentType, int> Claimed { get; init; } =
        new() { [BattlePassRewardPaymentType.Free] = 0, [BattlePassRewardPaymentType.Paid] = 0 };
}
