namespace Velmora;

/// <summary>What one fight changed in a battle challenge.</summary>
/// <param name="Challenge">The challenge as it stands after the fight.</param>
public sealed record FightResultBattleChallenge(
    BattleChallenge Challenge,
    bool IsWin,
    int ProgressionChange,
    int DefeatsChange,
    ResourceColors Colors
);
