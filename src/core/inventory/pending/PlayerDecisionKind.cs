namespace Velmora;

/// <summary>What a pending chest asks the player to decide.</summary>
public enum PlayerDecisionKind
{
    None = 0,
    Empty = 1,
    ChooseCards = 11,
    RerollCards = 12,
}
