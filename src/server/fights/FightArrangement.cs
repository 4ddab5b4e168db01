namespace Velmora.Server;

/// <summary>How a player's next fight is to begin, for tests and demonstrations. What is not given stays as usual.</summary>
/// <param name="IsBottom">The player has the side that moves first.</param>
public sealed record FightArrangement(
    int? OwnHP = null,
    int? OpponentHP = null,
    bool? IsBottom = null,
    int? BotDifficulty = null
);
