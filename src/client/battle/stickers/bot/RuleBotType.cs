namespace Velmora.Client;

/// <summary>The situations in which a bot may have something to say.</summary>
enum RuleBotType
{
    None,
    Hello,
    Boring,
    StrikeToBot,
    StrikeToPlayer,
    BotInCrisis,
    PlayerInCrisis,
    BotFixCrisis,
    PlayerFixCrisis,
    EndBotWinner,
    EndBotLooser,
}
