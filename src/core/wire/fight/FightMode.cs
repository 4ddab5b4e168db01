namespace Velmora;

/// <summary>What a fight counts towards.</summary>
public enum FightMode
{
    None = 0,
    Generic = 1,
    BattleChallenge = 11,
}
