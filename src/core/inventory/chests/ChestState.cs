namespace Velmora;

/// <summary>How far a chest has been opened.</summary>
public enum ChestState
{
    Locked = 1,
    CanClaim = 2,
    Claimed = 3,
}
