namespace Velmora;

/// <summary>Why a card deal is closed: <see cref="sysArenas"/> plus the arena that opens it.</summary>
public enum CardDealDenyReason
{
    None = 0,
    sysArenas = 10,
    Arena2NotReached = 12,
    Arena3NotReached = 13,
    Arena4NotReached = 14,
    Arena5NotReached = 15,
}
