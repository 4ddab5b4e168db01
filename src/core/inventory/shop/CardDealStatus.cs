namespace Velmora;

/// <summary>Whether a card deal can be bought.</summary>
public enum CardDealStatus
{
    None = 0,
    Available = 1,
    Purchased = 2,
    Denied = 3,
}
